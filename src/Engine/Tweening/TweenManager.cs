using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Owns the running tweens and advances them once per frame. Tweens created or killed by callbacks
/// during a tick are safe: new ones start ticking on the next frame, killed ones are dropped after the tick.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> running = new(64);
    private readonly List<Tween> created = new(16);
    private bool ticking;

    /// <summary>Ease of new value tweens that are given none; sequences default to linear timing.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens running on their own (not nested, not killed).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < running.Count; i++) if (IsLive(running[i])) count++;
            for (int i = 0; i < created.Count; i++) if (IsLive(created[i])) count++;
            return count;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(FloatPlugin.Instance, getter, setter, endValue, duration);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(Vector2Plugin.Instance, getter, setter, endValue, duration);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(Vector3Plugin.Instance, getter, setter, endValue, duration);

    public Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        To(Vector4Plugin.Instance, getter, setter, endValue, duration);

    /// <summary>Orientation tween by spherical interpolation (the short way round).</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(QuaternionPlugin.Instance, getter, setter, endValue, duration);

    /// <summary>Tween of any value type with its own arithmetic.</summary>
    public Tweener<T> To<T>(ITweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(plugin);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = new Tweener<T>(this, plugin, getter, setter, endValue, duration, DefaultEase);
        Register(tween);
        return tween;
    }

    /// <summary>Shorthand for To(...).From(): plays from fromValue to the value read at the start.</summary>
    public Tweener<float> From(Func<float> getter, Action<float> setter, float fromValue, float duration) =>
        To(getter, setter, fromValue, duration).From();

    public Tweener<Vector3> From(Func<Vector3> getter, Action<Vector3> setter, Vector3 fromValue, float duration) =>
        To(getter, setter, fromValue, duration).From();

    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        Register(sequence);
        return sequence;
    }

    /// <summary>Runs callback once after delay seconds (game time unless SetUpdate(true)).</summary>
    public Sequence DelayedCall(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Sequence().AppendInterval(delay).AppendCallback(callback);
    }

    /// <summary>
    /// Advances every tween by its own clock: game time by default, real time for SetUpdate(true).
    /// Called once per frame by the scene.
    /// </summary>
    public void Tick(float scaledDelta, float unscaledDelta)
    {
        if (ticking) return;
        double scaled = scaledDelta > 0f ? scaledDelta : 0d;
        double unscaledDt = unscaledDelta > 0f ? unscaledDelta : 0d;
        ticking = true;
        try
        {
            // Tweens made during this tick go to 'created', so the count cannot change under the loop.
            for (int i = 0; i < running.Count; i++)
            {
                var tween = running[i];
                if (tween.killed || tween.parent != null) continue;
                if (tween.IsTargetGone) { tween.Kill(); continue; }
                tween.Advance(tween.unscaled ? unscaledDt : scaled);
            }
        }
        finally
        {
            ticking = false;
            Sweep();
        }
    }

    /// <summary>Kills every tween (nested ones included) whose target or id equals targetOrId; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return KillIn(running, targetOrId, complete) + KillIn(created, targetOrId, complete);
    }

    public int KillAll(bool complete = false)
    {
        int count = KillAllIn(running, complete) + KillAllIn(created, complete);
        if (!ticking) Sweep();
        return count;
    }

    /// <summary>True while a live tween (nested ones included) has this target or id.</summary>
    public bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return AnyIn(running, targetOrId) || AnyIn(created, targetOrId);
    }

    internal static bool Matches(Tween tween, object targetOrId) =>
        (tween.target != null && tween.target.Equals(targetOrId)) || (tween.id != null && tween.id.Equals(targetOrId));

    private void Register(Tween tween) => (ticking ? created : running).Add(tween);

    private static bool IsLive(Tween tween) => !tween.killed && tween.parent == null;

    private static int KillIn(List<Tween> list, object targetOrId, bool complete)
    {
        int count = 0;
        // Index loop over a count that may grow: OnKill and OnComplete callbacks may create tweens.
        for (int i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (!IsLive(tween)) continue;
            if (Matches(tween, targetOrId)) { tween.Kill(complete); count++; }
            else if (tween is Sequence sequence) count += sequence.KillNested(targetOrId, complete);
        }
        return count;
    }

    private static int KillAllIn(List<Tween> list, bool complete)
    {
        int count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (!IsLive(tween)) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    private static bool AnyIn(List<Tween> list, object targetOrId)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (!IsLive(tween)) continue;
            if (Matches(tween, targetOrId)) return true;
            if (tween is Sequence sequence && sequence.HasNested(targetOrId)) return true;
        }
        return false;
    }

    /// <summary>Drops killed and adopted tweens in place and admits the ones created during the tick.</summary>
    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (IsLive(tween)) running[kept++] = tween;
        }
        running.RemoveRange(kept, running.Count - kept);
        for (int i = 0; i < created.Count; i++)
            if (IsLive(created[i])) running.Add(created[i]);
        created.Clear();
    }
}
