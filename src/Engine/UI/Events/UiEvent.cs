namespace Engine.UI;

/// <summary>Listeners a control calls when something happens (a click, a submit). A listener
/// added or removed while the event runs takes effect from the next call.</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> listeners;

    public UiEvent() : this(new ListenerList<Action>()) { }

    private UiEvent(ListenerList<Action> listeners) => this.listeners = listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one registration of the listener; false when it was not there.</summary>
    public bool RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (Action listener in listeners.ForCall())
            listener();
    }

    /// <summary>A separate event with the same listeners (copies of controls must not share one).</summary>
    public UiEvent Copy() => new(listeners.Copy());
}
