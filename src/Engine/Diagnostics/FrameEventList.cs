namespace Engine.Diagnostics;

/// <summary>The events of one frame, in the order they came, each once; a frame that has more
/// than fit keeps the first and counts the rest.</summary>
public sealed class FrameEventList
{
    public const int Capacity = 12;
    private readonly string[] whats = new string[Capacity];
    private readonly string?[] details = new string?[Capacity];

    public int Count { get; private set; }

    /// <summary>Events that did not fit.</summary>
    public int Dropped { get; private set; }

    public void Add(string what, string? detail)
    {
        ArgumentNullException.ThrowIfNull(what);
        // The list is written into a CSV column.
        if (what.Contains(',') || detail?.Contains(',') == true)
            throw new ArgumentException("An event's name is written into a CSV column: no commas.", nameof(what));
        for (int i = 0; i < Count; i++)
        {
            if (ReferenceEquals(whats[i], what) && ReferenceEquals(details[i], detail))
                return;
        }
        if (Count == Capacity)
        {
            Dropped++;
            return;
        }
        whats[Count] = what;
        details[Count] = detail;
        Count++;
    }

    public void Clear()
    {
        Array.Clear(whats, 0, Count);
        Array.Clear(details, 0, Count);
        Count = 0;
        Dropped = 0;
    }

    /// <summary>Takes the other list's events in place of this one's, leaving the other empty.</summary>
    public void TakeFrom(FrameEventList other)
    {
        Clear();
        for (int i = 0; i < other.Count; i++)
            Add(other.whats[i], other.details[i]);
        Dropped += other.Dropped;
        other.Clear();
    }

    /// <summary>The events as "what detail|what|…", and "+N" for those that did not fit.</summary>
    public bool TryWrite(Span<char> destination, out int written)
    {
        written = 0;
        for (int i = 0; i < Count; i++)
        {
            if (i > 0 && !Append(destination, ref written, "|"))
                return false;
            if (!Append(destination, ref written, whats[i]))
                return false;
            if (details[i] is { } detail && !(Append(destination, ref written, " ") && Append(destination, ref written, detail)))
                return false;
        }
        if (Dropped > 0)
        {
            if (!destination[written..].TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"{(Count > 0 ? "|" : "")}+{Dropped}", out int more))
                return false;
            written += more;
        }
        return true;
    }

    private static bool Append(Span<char> destination, ref int written, string text)
    {
        if (!text.AsSpan().TryCopyTo(destination[written..]))
            return false;
        written += text.Length;
        return true;
    }
}
