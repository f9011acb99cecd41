namespace Engine.UI;

/// <summary>The listener bookkeeping of both UI events: a call runs over the listeners as they
/// stood when it began, so a listener added or removed meanwhile takes effect from the next call.</summary>
internal sealed class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = [];
    private TListener[] snapshot = [];
    private bool dirty;

    public int Count => listeners.Count;

    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes one registration of the listener; false when it was not there.</summary>
    public bool Remove(TListener listener)
    {
        bool removed = listeners.Remove(listener);
        dirty |= removed;
        return removed;
    }

    public void Clear()
    {
        listeners.Clear();
        dirty = true;
    }

    /// <summary>The listeners for the call about to run; rebuilt only after a change.</summary>
    public TListener[] ForCall()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        return snapshot;
    }

    public ListenerList<TListener> Copy()
    {
        var copy = new ListenerList<TListener>();
        copy.listeners.AddRange(listeners);
        copy.dirty = true;
        return copy;
    }
}
