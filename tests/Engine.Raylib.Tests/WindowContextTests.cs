namespace Engine.Raylib.Tests;

/// <summary>A window test runs on the window's context, from its class's making on, as the jobs
/// on the window thread do: what the host installed is what the test reads.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowContextTests(WindowFixture window)
{
    private readonly EngineContext builtOn = EngineContext.Current;

    [Fact]
    public void AWindowTestSeesTheWindowsContext()
    {
        Assert.Same(window.Context, builtOn);
        Assert.Same(window.Context, EngineContext.Current);
    }
}
