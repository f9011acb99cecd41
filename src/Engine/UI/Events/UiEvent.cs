namespace Engine.UI;

/// <summary>Listeners a control calls when something happens (a click, a submit). A listener
/// added or removed while the event runs takes effect from the next call.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes one registration of the listener; false when it was not there.</summary>
    public bool RemoveListener(Action listener)
    {
        bool removed = listeners.Remove(listener);
        dirty |= removed;
        return removed;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        foreach (Action listener in snapshot)
            listener();
    }

    /// <summary>A separate event with the same listeners (copies of controls must not share one).</summary>
    public UiEvent Copy()
    {
        var copy = new UiEvent();
        copy.listeners.AddRange(listeners);
        copy.dirty = true;
        return copy;
    }
}
