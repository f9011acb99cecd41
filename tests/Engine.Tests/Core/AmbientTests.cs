/*
 * Tests Ambient, a value that a flow can override for a while and that otherwise falls back to one
 * made by a factory. Pushes nest like a stack and are undone by disposing, and each async flow
 * sees its own.
 */
namespace Engine.Tests.Core;

public class AmbientTests
{
    private sealed class Box(string name)
    {
        public string Name { get; } = name;
    }

    [Fact]
    public void PushHoldsUntilDisposedThenTheOuterValueReturns()
    {
        var ambient = new Ambient<Box>(() => new Box("process"));
        Assert.Equal("process", ambient.Current.Name);
        using (ambient.Push(new Box("outer")))
        {
            using (ambient.Push(new Box("inner")))
                Assert.Equal("inner", ambient.Current.Name);
            Assert.Equal("outer", ambient.Current.Name);
        }
        Assert.Equal("process", ambient.Current.Name);
        Assert.False(ambient.IsPushed);
    }

    [Fact]
    public async Task ParallelFlowsEachSeeTheirOwnValue()
    {
        var ambient = new Ambient<Box>(() => new Box("process"));
        // Makes both flows hold their pushed value at the same time before either reads it; the
        // timeout keeps a lone flow from waiting forever.
        using var gate = new Barrier(2);
        async Task<string> Flow(string name)
        {
            using var _ = ambient.Push(new Box(name));
            // The code may resume on another thread, so the value has to follow the flow, not the
            // thread.
            await Task.Yield();
            gate.SignalAndWait(TimeSpan.FromSeconds(5));
            await Task.Yield();
            return ambient.Current.Name;
        }
        var seen = await Task.WhenAll(Task.Run(() => Flow("a")), Task.Run(() => Flow("b")));
        // WhenAll returns results in task order, whichever flow ends first.
        Assert.Equal(["a", "b"], seen);
        Assert.Equal("process", ambient.Current.Name);
    }

    [Fact]
    public void TheProcessValueIsMadeOnceAndShared()
    {
        int made = 0;
        var ambient = new Ambient<Box>(() => new Box($"process {++made}"));
        var first = ambient.Current;
        Assert.Same(first, ambient.Current);
        Assert.Equal(1, made);
    }
}
