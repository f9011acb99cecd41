/*
 * Passes one value to each listener in the order they were added, looping over the array from
 * ForCall so that listeners may change the list meanwhile.
 */
namespace Engine.UI;

/// <summary>Listeners called with a value (a slider's new value, an input field's text).</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> listeners;

    public UiEvent() : this(new ListenerList<Action<T>>()) { }

    private UiEvent(ListenerList<Action<T>> listeners) => this.listeners = listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public bool RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (Action<T> listener in listeners.ForCall())
            listener(value);
    }

    /// <summary>
    /// The copy gets its own list, so adding or removing listeners on either event leaves the other
    /// as it was.
    /// </summary>
    public UiEvent<T> Copy() => new(listeners.Copy());
}
