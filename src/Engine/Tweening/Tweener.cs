namespace Engine.Tweening;

/// <summary>
/// A tween of one value reached through a getter and a setter. The start value is read when the
/// tween really starts (after its delay), so chained animations pick up where earlier ones left off.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly ITweenPlugin<T> plugin;
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endArgument;
    private bool relative;
    private bool isFrom;
    private T startValue = default!;
    private T endValue = default!;
    private T change = default!;

    internal Tweener(TweenManager manager, ITweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration, Ease ease)
        : base(manager, duration, ease)
    {
        this.plugin = plugin;
        this.getter = getter;
        this.setter = setter;
        endArgument = endValue;
    }

    /// <summary>Value at the start of the first loop; known once the tween has started.</summary>
    public T StartValue => startValue;

    /// <summary>Value at the end of the first loop; known once the tween has started.</summary>
    public T EndValue => endValue;

    /// <summary>The end value given is an offset from the value read at the start.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        if (!started) relative = isRelative;
        return this;
    }

    /// <summary>Plays from the given value to the current one (read at the start) instead.</summary>
    public Tweener<T> From(bool isRelative = false)
    {
        if (!started)
        {
            isFrom = true;
            relative = isRelative;
        }
        return this;
    }

    private protected override void Capture()
    {
        T current = getter();
        T given = relative ? plugin.Add(current, endArgument) : endArgument;
        if (isFrom)
        {
            startValue = given;
            endValue = current;
        }
        else
        {
            startValue = current;
            endValue = given;
        }
        change = plugin.Subtract(endValue, startValue);
    }

    private protected override void Apply(double from, double to, bool silent)
    {
        if (IsTargetGone) { Kill(); return; }
        setter(ValueAt(to));
        if (silent || onStepComplete == null) return;
        int steps = duration <= 0f
            ? (completeFired || to < from ? 0 : 1)
            : Math.Abs(CompletedLoopsAt(to) - CompletedLoopsAt(from));
        for (int i = 0; i < steps && !killed; i++) onStepComplete();
    }

    private protected override void Rewind()
    {
        if (IsTargetGone) { Kill(); return; }
        setter(ValueAt(0d));
    }

    private T ValueAt(double pos)
    {
        int loop = LoopAt(pos, out double local);
        float t = (float)local;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        float eased = EaseProgress(t);
        if (loopType != LoopType.Incremental || loop == 0) return plugin.Lerp(startValue, endValue, eased);
        T shift = plugin.Repeat(change, loop);
        return plugin.Lerp(plugin.Add(startValue, shift), plugin.Add(endValue, shift), eased);
    }
}
