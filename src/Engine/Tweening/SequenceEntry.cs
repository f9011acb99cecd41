namespace Engine.Tweening;

/// <summary>One item on a sequence's timeline: a nested tween or a callback at a time.</summary>
internal sealed class SequenceEntry
{
    public SequenceEntry(double start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    /// <summary>Timeline time at which the tween begins (its own delay included) or the callback fires.</summary>
    public double Start;
    public readonly Tween? Tween;
    public readonly Action? Callback;

    /// <summary>The pass in which the callback last fired, so it fires once per pass however far a tick jumps.</summary>
    public int FiredPass = -1;

    public double End => Tween == null ? Start : Start + Tween.TotalDuration;
}
