using Engine.Platform;

namespace Engine.Core;

public abstract partial class Component
{
    /// <summary>Calls the named parameterless method of this component after a delay in game
    /// seconds. An unknown name logs a warning and schedules nothing.</summary>
    public void Invoke(string methodName, float delaySeconds) => Schedule(methodName, delaySeconds, 0f);

    /// <summary>Calls the named method after a delay, then every <paramref name="rateSeconds"/>.
    /// The rate must be positive.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float rateSeconds)
    {
        if (!(rateSeconds > 0f))
        {
            Log.Warn($"InvokeRepeating('{methodName}') on '{Name}' needs a positive rate, got {rateSeconds}.");
            return;
        }
        Schedule(methodName, delaySeconds, rateSeconds);
    }

    public void CancelInvoke() => Scene?.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Scene?.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => Scene?.Invokes.IsPending(this, null) ?? false;

    public bool IsInvoking(string methodName) => Scene?.Invokes.IsPending(this, methodName) ?? false;

    private void Schedule(string methodName, float delaySeconds, float rateSeconds)
    {
        Scene? scene = Scene;
        if (scene is null || IsDestroyed)
        {
            Log.Warn($"Invoke('{methodName}') ignored: '{Name}' is not in a scene.");
            return;
        }
        InvokeTarget? target = InvokeTarget.Resolve(this, methodName);
        if (target is null)
        {
            Log.Warn($"Invoke: '{GetType().Name}' has no parameterless method named '{methodName}'.");
            return;
        }
        scene.Invokes.Add(new InvokeEntry(this, methodName, target, scene.Time.TimeAsDouble + Math.Max(0f, delaySeconds), rateSeconds));
    }
}
