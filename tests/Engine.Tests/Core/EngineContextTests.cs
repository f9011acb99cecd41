/*
 * Checks that the engine's static-looking state (input, log, clock, screen, layers, events)
 * belongs to the current EngineContext and not to the process. One test plays two sessions side by
 * side, each on a pushed context, with a Barrier holding them in lock step; each returns a Seen
 * record, and the test compares these and then its own context. The others check that a pushed
 * context starts from defaults and hides the outer one only until disposed, and that reading the
 * shared values allocates nothing.
 */
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests.Core;

using Input = Engine.Input.Input;
using Platform = Engine.Platform.Platform;

public class EngineContextTests
{
    /// <summary>
    /// Limits each wait for the other flow, so a session that throws makes its partner fail instead
    /// of hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>What one flow saw of the engine, from its own frames and from a task it started.</summary>
    private sealed record Seen(int Clicks, string[] ClickedButtons, string[] LogLines, int Layers, bool OwnLayer,
        bool OwnEvents, DateTime Now, int ScreenWidth, bool TaskSawOwnPointer, bool TaskSawOwnLayer, DateTime TaskNow);

    /// <summary>One player's session: its own context, a screen-wide button, then frames in lock
    /// step with the other flow, tapping the button on one of them.</summary>
    private static Seen Session(string name, DateTime today, int width, int tapFrame, Barrier turns)
    {
        // Has to come first: all that is set below lands in this context, and it is popped when
        // the session returns or throws.
        using var context = EngineContext.Push();
        var lines = new List<string>();
        Log.Sink = (_, message) => lines.Add(message);
        Platform.Clock = new ManualLocalClock(today);
        Screen.SetSize(width, 960);
        var ui = new UiFixture();
        Image face = ui.Box(name, Vector2.Zero, new Vector2(1080f, 1920f));
        int clicks = 0;
        face.GameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        var clicked = new List<string>();
        Button.AnyClicked += b => clicked.Add(b.GameObject.Name);

        for (int frame = 0; frame < 6; frame++)
        {
            // SignalAndWait returns false on a timeout. Both sessions must run the same number of
            // frames, or one would wait for a partner that has finished.
            if (!turns.SignalAndWait(Patience))
                throw new TimeoutException("the other flow stopped taking turns");
            // The tap is queued before ui.Frame so that this same frame handles it.
            if (frame == tapFrame)
                ui.InputState.Tap(ui.At(0f, 0f));
            ui.Frame();
            Log.Info($"{name} frame {frame}");
        }

        // Task.Run carries the caller's execution context along, so the task should see this
        // session's values. Reading Result waits for it before the using above pops the context.
        var fromTask = Task.Run(() => (Input.Pointer == ui.InputState, UiLayers.All.Contains(ui.Canvas), Platform.Clock.Now)).Result;
        // The spreads copy the lists into arrays, so the record holds what was seen up to this
        // point.
        return new Seen(clicks, [.. clicked], [.. lines], UiLayers.All.Count, UiLayers.All.Contains(ui.Canvas),
            EventSystem.current == ui.Events, Platform.Clock.Now, Screen.Width, fromTask.Item1, fromTask.Item2, fromTask.Now);
    }

    [Fact]
    public async Task TwoFlowsInLockStepEachSeeOnlyTheirOwnInputLogClockScreenAndLayers()
    {
        using var turns = new Barrier(2);
        var today = new DateTime(2026, 3, 1, 9, 0, 0);
        var tomorrow = today.AddDays(1);
        // The two taps fall on different frames: a shared pointer would hand one flow's tap to the other.
        Task<Seen> first = Task.Run(() => Session("first", today, 540, 1, turns));
        Task<Seen> second = Task.Run(() => Session("second", tomorrow, 720, 3, turns));
        Seen[] seen = await Task.WhenAll(first, second);

        // Each expected row pairs one session with the name, day and width it was given; a value
        // leaked from the other flow would differ in at least one of them.
        foreach ((Seen s, string name, DateTime day, int width) in new[] { (seen[0], "first", today, 540), (seen[1], "second", tomorrow, 720) })
        {
            Assert.Equal(1, s.Clicks);
            Assert.Equal([name], s.ClickedButtons);
            Assert.Equal(Enumerable.Range(0, 6).Select(f => $"{name} frame {f}"), s.LogLines);
            Assert.Equal((1, true, true), (s.Layers, s.OwnLayer, s.OwnEvents));
            Assert.Equal((day, width), (s.Now, s.ScreenWidth));
            Assert.Equal((true, true, day), (s.TaskSawOwnPointer, s.TaskSawOwnLayer, s.TaskNow));
        }
        // And neither session reached the test's own context.
        Assert.Empty(UiLayers.All);
        // 540 is the default width and also the first session's, so here only a leak of the second
        // session's 720 would show.
        Assert.Null(EventSystem.current);
        Assert.Equal(540, Screen.Width);
    }

    [Fact]
    public void AFreshContextStartsFromTheDefaultsAndTheOuterOneComesBackWhole()
    {
        var outerInput = new ManualInput();
        Input.Install(outerInput);
        Screen.SetSize(800, 600);
        int resizes = 0;
        // Subscribed after the resize to 800 x 600, so the count stays 0 unless the inner
        // context's resize to 1024 x 768 reaches this handler.
        Screen.Resized += () => resizes++;
        Layers.Register(8, "Model");
        Application.SetFocused(false);

        using (EngineContext.Push())
        {
            // Compared by reference: the inner context must not inherit the input installed
            // outside.
            Assert.NotSame(outerInput, Input.Pointer);
            Assert.Equal((540, 960), (Screen.Width, Screen.Height));
            Assert.Equal(-1, Layers.NameToLayer("Model"));
            Assert.True(Application.IsFocused);
            Screen.SetSize(1024, 768);
        }

        // One installed object serves as both pointer and keyboard, so both must come back.
        Assert.Same(outerInput, Input.Pointer);
        Assert.Same(outerInput, Input.Keyboard);
        Assert.Equal((800, 600, 0), (Screen.Width, Screen.Height, resizes));
        Assert.Equal(8, Layers.NameToLayer("Model"));
        Assert.False(Application.IsFocused);
    }

    // The game reads these every frame; a getter that builds something would cost garbage each time.
    [Fact]
    public void ReadingTheSharedValuesAllocatesNothing()
    {
        var ui = new UiFixture();
        ui.Frame();
        // Folds each group of values into a number, so each getter is really called. The value
        // tuples live on the stack, so the reading code adds no garbage of its own to the
        // measurement.
        int ReadAll()
        {
            int seen = 0;
            seen += (Platform.Clock, Platform.Random, Platform.Prefs, Platform.Assets, Platform.Prefabs).GetHashCode() & 1;
            seen += (Devices.Audio, Devices.Url, Devices.KeepAwake, Log.Sink).GetHashCode() & 1;
            seen += Input.GetMouseButton(0) || Input.GetKey(KeyCode.Escape) || Input.MousePosition.X > 0 ? 1 : 0;
            seen += Screen.Width + Screen.Height + (int)Screen.Aspect + UiLayers.All.Count + Layers.NameToLayer("UI");
            seen += Application.IsFocused && !Application.QuitRequested ? 1 : 0;
            seen += (DebugStats.Physics, RenderRegistry.Current, Camera.Main, EventSystem.current).GetHashCode() & 1;
            seen += (Textures.Loader, UiDrawListRenderer.Current, PhysicsMaterial.Default).GetHashCode() & 1;
            return seen;
        }
        // Run once unmeasured, so values made on first use do not count against the getters.
        ReadAll();

        // Counts this thread's allocations only, so tests running beside this one do not disturb
        // it. Over 1000 rounds even one small object per read would show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            ReadAll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
