namespace PilePick.Services;

/// <summary>The one live object of each kind the game names through a static instance: the
/// screens, the field's parts, the services. A kind gets its slot the first time it is named, so
/// a read is an array load and allocates nothing.</summary>
internal sealed class GameInstances
{
    private static int kinds;
    private object?[] slots = new object?[32];

    public T? Get<T>() where T : class
    {
        int slot = Slot<T>.Index;
        object?[] held = slots;
        return slot < held.Length ? (T?)held[slot] : null;
    }

    public void Set<T>(T? value) where T : class
    {
        int slot = Slot<T>.Index;
        if (slot >= slots.Length)
            Array.Resize(ref slots, Math.Max(slot + 1, slots.Length * 2));
        slots[slot] = value;
    }

    /// <summary>Empties the kind's slot only while it still names <paramref name="value"/>: an
    /// object left over from a scene that is gone must not unseat its successor.</summary>
    public void Release<T>(T value) where T : class
    {
        if (ReferenceEquals(Get<T>(), value))
            Set<T>(null);
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref kinds) - 1;
    }
}
