namespace Engine.Core;

/// <summary>The scene's delayed calls, run on game time once per frame after Update.</summary>
internal sealed class InvokeScheduler
{
    // Small tolerance so a delay made of whole frames is not missed by float rounding.
    private const double Tolerance = 1e-5;

    private readonly List<InvokeEntry> entries = new();
    private bool hasCancelled;

    public void Add(InvokeEntry entry) => entries.Add(entry);

    public void Cancel(Component owner, string? methodName)
    {
        foreach (InvokeEntry entry in entries)
        {
            if (entry.Owner == owner && (methodName is null || entry.MethodName == methodName))
            {
                entry.Cancelled = true;
                hasCancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, string? methodName)
    {
        foreach (InvokeEntry entry in entries)
        {
            if (!entry.Cancelled && entry.Owner == owner && (methodName is null || entry.MethodName == methodName))
                return true;
        }
        return false;
    }

    /// <summary>Calls every entry that is due; each entry fires at most once per frame.
    /// Entries added during the pass wait for the next one.</summary>
    public void Run(Scene scene, double now)
    {
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            InvokeEntry entry = entries[i];
            if (entry.Cancelled)
                continue;
            if (entry.Owner.IsDestroyed)
            {
                entry.Cancelled = hasCancelled = true;
                continue;
            }
            if (now + Tolerance < entry.DueTime)
                continue;
            if (entry.Rate > 0f)
                entry.DueTime += entry.Rate;
            else
                entry.Cancelled = hasCancelled = true;
            scene.Guard(entry, static e => e.Target.Call());
        }
        if (hasCancelled)
        {
            entries.RemoveAll(static e => e.Cancelled);
            hasCancelled = false;
        }
    }
}
