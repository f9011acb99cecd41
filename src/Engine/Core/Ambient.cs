namespace Engine.Core;

/// <summary>One swappable value that every caller in a flow of execution sees: the process-wide
/// value until someone pushes their own, which then holds for that flow (and the tasks it starts)
/// until the push is disposed. Tests running side by side each push theirs and never see another's.</summary>
public sealed class Ambient<T> where T : class
{
    private readonly AsyncLocal<T?> pushed = new();
    private readonly Func<T> makeProcessValue;
    private T? processValue;

    public Ambient(Func<T> makeProcessValue) => this.makeProcessValue = makeProcessValue;

    /// <summary>The value pushed in this flow, or the process-wide one when nothing is pushed.</summary>
    public T Current => pushed.Value ?? ProcessValue;

    /// <summary>True while this flow sees a value of its own rather than the process-wide one.</summary>
    public bool IsPushed => pushed.Value is not null;

    private T ProcessValue
    {
        get
        {
            if (processValue is { } value)
                return value;
            Interlocked.CompareExchange(ref processValue, makeProcessValue(), null);
            return processValue;
        }
    }

    /// <summary>Makes <paramref name="value"/> current for this flow; disposing the result brings
    /// back what was current before.</summary>
    public IDisposable Push(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var previous = pushed.Value;
        pushed.Value = value;
        return new Restore(this, previous);
    }

    private sealed class Restore(Ambient<T> owner, T? previous) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            owner.pushed.Value = previous;
        }
    }
}
