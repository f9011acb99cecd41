using System.Collections.Concurrent;

namespace PilePick.Monetization.Sdk.Ads;

/// <summary>Hands callbacks from any thread over to the thread that calls <see cref="Deliver"/>.
/// Each delivery runs only what was queued before it began, so a callback that queues another
/// (a failed banner asking for a new one) cannot keep one frame busy forever.</summary>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int Count => pending.Count;

    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        pending.Enqueue(callback);
    }

    /// <summary>Runs the callbacks queued so far, in order; returns how many ran.</summary>
    public int Deliver()
    {
        int count = pending.Count;
        int ran = 0;
        while (ran < count && pending.TryDequeue(out Action? callback))
        {
            ran++;
            callback();
        }
        return ran;
    }
}
