using Engine;

namespace PilePick.Testing;

/// <summary>A test class that runs on an engine context of its own. xunit builds the class once
/// per test in that test's flow, so the context pushed here is the one its method, its Dispose
/// and the tasks it starts see: tests side by side never share input, log, screen or layers.
/// Build engine fixtures in the constructor body: field initialisers of a derived class run
/// before this constructor, on whatever context was current.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly IDisposable context;

    /// <summary>Pushes <paramref name="shared"/>, or a fresh default context when null.</summary>
    protected EngineTest(EngineContext? shared = null) => context = EngineContext.Push(shared);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Derived classes clean up their own fixtures here, then call the base.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
            context.Dispose();
    }
}
