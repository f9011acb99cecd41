/*
 * Checks delayed calls by method name: one-shot, repeating, cancelled and rejected ones. Each test
 * puts a Host on its own object, schedules calls on it, moves the headless engine forward and
 * reads the Calls counter. Time only moves through Frame, RunFrames and Advance, so the number of
 * calls can be predicted exactly.
 */
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public class InvokeTests
{
    private readonly HeadlessEngine engine = new();

    private T Make<T>() where T : Component, new() => engine.Scene.CreateObject("h").AddComponent<T>();

    /// <summary>
    /// At the default 1/60 s per frame, 29 frames are about 0.483 s and too early; the 30th reaches
    /// 0.5 s. A delay of 0 fires in the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, 0)]
    [InlineData(0.5f, 30, 1)]
    [InlineData(0f, 1, 1)]
    public void InvokeCallsOnceAfterTheDelay(float delay, int frames, int expectedCalls)
    {
        var host = Make<DerivedHost>(); // the method is private on the base class
        host.Invoke("Tick", delay);
        engine.RunFrames(frames);
        Assert.Equal(expectedCalls, host.Calls);
        engine.RunFrames(60);
        Assert.Equal(1, host.Calls);
        Assert.False(host.IsInvoking("Tick"));
    }

    [Fact]
    public void MethodsWithAResultCanBeInvokedToo()
    {
        var host = Make<Host>();
        host.Invoke(nameof(Host.CountedReturn), 0f);
        engine.Frame();
        // CountedReturn adds 10 where Tick adds 1, so the total shows which method ran.
        Assert.Equal(10, host.Calls);
    }

    [Fact]
    public void InvokeRepeatingKeepsItsRateUntilCancelled()
    {
        var host = Make<Host>();
        host.InvokeRepeating("Tick", 0.1f, 0.25f);
        engine.Advance(1.0f, 0.05f); // calls at 0.1, 0.35, 0.6, 0.85
        Assert.Equal(4, host.Calls);
        Assert.True(host.IsInvoking("Tick"));
        host.CancelInvoke("Tick");
        // The next call would fall at 1.1 s, inside this stretch, so an unchanged count proves the
        // cancellation.
        engine.Advance(1.0f, 0.05f);
        Assert.Equal(4, host.Calls);
        Assert.False(host.IsInvoking());
    }

    [Fact]
    public void CancelWithoutNameCancelsEverythingOfThatComponentOnly()
    {
        var host = Make<Host>();
        var other = Make<Host>();
        host.Invoke("Tick", 0.1f);
        host.Invoke(nameof(Host.CountedReturn), 0.1f);
        other.Invoke("Tick", 0.1f);
        host.CancelInvoke();
        engine.Advance(0.5f);
        Assert.Equal(0, host.Calls);
        Assert.Equal(1, other.Calls);
    }

    [Fact]
    public void DestroyingTheComponentCancelsItsCalls()
    {
        var host = Make<Host>();
        host.InvokeRepeating("Tick", 0f, 0.1f);
        engine.Frame();
        EngineObject.Destroy(host.GameObject);
        engine.Frame();
        // Destruction waits for the end of the frame, so a last call may still happen in it; the
        // count is taken only afterwards.
        int calls = host.Calls;
        engine.Advance(1f);
        Assert.Equal(calls, host.Calls);
        Assert.False(host.IsInvoking());
    }

    [Fact]
    public void DelayedCallsRunOnInactiveObjects()
    {
        var host = Make<Host>();
        host.Invoke("Tick", 0.1f);
        // Switching the object off before the delay is over does not stop the call, unlike Update.
        host.GameObject.SetActive(false);
        engine.Advance(0.2f);
        Assert.Equal(1, host.Calls);
    }

    /// <summary>
    /// A bad request is refused as a whole: even the first call, due at once, is not made. It logs
    /// one warning and does not throw.
    /// </summary>
    [Theory]
    [InlineData("NoSuchMethod", 0.1f)]
    [InlineData("", 0.1f)]
    [InlineData("Tick", 0f)] // repeating at rate 0
    public void BadRequestsWarnAndScheduleNothing(string name, float rate)
    {
        var host = Make<Host>();
        using var log = new LogCapture();
        host.InvokeRepeating(name, 0f, rate);
        engine.Advance(0.5f);
        Assert.Equal(0, host.Calls);
        Assert.False(host.IsInvoking());
        Assert.Equal(1, log.Warnings);
    }
}
