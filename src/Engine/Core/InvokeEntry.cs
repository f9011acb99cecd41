/*
 * Holds one delayed call, whose due time and cancel mark InvokeScheduler updates.
 */
namespace Engine.Core;

/// <summary>One pending delayed call.</summary>
internal sealed class InvokeEntry(Component owner, string methodName, InvokeTarget target, double dueTime, float rate)
{
    public Component Owner { get; } = owner;
    public string MethodName { get; } = methodName;
    public InvokeTarget Target { get; } = target;
    public double DueTime { get; set; } = dueTime;

    /// <summary>Zero for a single call.</summary>
    public float Rate { get; } = rate;

    /// <summary>
    /// Only a mark: Run skips the entry, then removes it after its loop.
    /// </summary>
    public bool Cancelled { get; set; }
}
