namespace Engine.Core;

/// <summary>Components that get one per-frame callback, in the order they were enabled.
/// Removal leaves a hole so passes can run while callbacks change the list; holes are
/// compacted at the end of the frame.</summary>
internal sealed class CallbackList
{
    private readonly List<Component?> items = new();
    private bool hasHoles;

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component component) => items.Add(component);

    public void Remove(Component component)
    {
        int index = items.IndexOf(component);
        if (index < 0)
            return;
        items[index] = null;
        hasHoles = true;
    }

    public void Compact()
    {
        if (!hasHoles)
            return;
        items.RemoveAll(static c => c is null);
        hasHoles = false;
    }
}
