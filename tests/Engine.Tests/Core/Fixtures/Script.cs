/*
 * Supplies iterator methods that leave a trace each time they are resumed, so a test can tell how
 * far a routine has run.
 */
using System.Collections;

namespace Engine.Tests.Core.Fixtures;

/// <summary>Routine bodies the tests start; each appends marks to a journal.</summary>
public static class Script
{
    /// <summary>
    /// With name "a" and two yields the journal gets a0, a1, a2. Nothing is written before the
    /// first MoveNext, and a1 only once the first yield is over.
    /// </summary>
    public static IEnumerator Marks(List<string> journal, string name, params object?[] yields)
    {
        journal.Add(name + "0");
        for (int i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            journal.Add(name + (i + 1));
        }
    }

    /// <summary>
    /// Never ends by itself; the owner has to stop it.
    /// </summary>
    public static IEnumerator CountFrames(Counter counter)
    {
        while (true)
        {
            counter.Value++;
            yield return null;
        }
    }
}
