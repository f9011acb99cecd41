using System.Diagnostics;

namespace Engine.Tests.Prefs;

/// <summary>Polls for something the code does on its own thread. The limit only keeps a broken build
/// from hanging the run; it is far above the expected wait.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public static bool Holds(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
                return false;
            Thread.Sleep(20);
        }
        return true;
    }
}
