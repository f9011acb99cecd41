using Engine;
using PilePick.Services;
using PilePick.Tests;

namespace PilePick.App.Tests;

/// <summary>Runs a piece of headless play as the app starts it, on engine and game contexts of its
/// own: the shipped assets handed over and the tables loaded, nothing another run (in the same
/// test, too) left behind seen, its log kept off the test output.</summary>
internal static class FreshContexts
{
    public static T Run<T>(Func<T> play)
    {
        using IDisposable engine = EngineContext.Push();
        using IDisposable game = new FreshGameContextAttribute().Push();
        using var log = new LogCapture();
        ConfigTables.LoadTables();
        return play();
    }
}
