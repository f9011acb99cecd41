using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Common timing of value tweens and sequences. A tween is data: its position on its own timeline
/// (time played after the delay, loops included) is the only moving state, and every value is
/// evaluated from that position, so one long tick lands exactly where many short ones do.
/// Created through <see cref="TweenManager"/>; configured with the fluent <see cref="TweenExtensions"/>.
/// </summary>
public abstract class Tween
{
    internal readonly TweenManager manager;
    internal Sequence? parent;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal Func<float, float>? customEase;
    internal bool unscaled;
    internal bool autoKill = true;
    internal object? target;
    internal object? id;

    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill, onRewind;

    internal double position;
    internal double delayElapsed;
    internal bool started;
    internal bool killed;
    internal bool playing = true;
    internal bool backwards;
    internal bool completeFired;

    private protected Tween(TweenManager manager, float duration, Ease ease)
    {
        this.manager = manager;
        this.duration = duration > 0f ? duration : 0f;
        this.ease = ease;
    }

    public object? Target => target;
    public object? Id => id;

    /// <summary>False once killed (also after an automatic kill on completion).</summary>
    public bool IsActive => !killed;

    /// <summary>Active, not paused and not resting at an end.</summary>
    public bool IsPlaying => !killed && playing;

    public bool IsBackwards => backwards;

    /// <summary>True when the timeline stands at its end (never for endless loops).</summary>
    public bool IsComplete => loops >= 0 && position >= TotalDuration && started;

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => duration;

    public float Delay => delay;

    /// <summary>Number of loops; -1 means endless.</summary>
    public int Loops => loops;

    /// <summary>Length of all loops together, without the delay; infinite for endless loops.</summary>
    public double TotalDuration => duration <= 0f ? 0d : loops < 0 ? double.PositiveInfinity : (double)duration * loops;

    /// <summary>Seconds played after the delay, loops included.</summary>
    public double Elapsed => position;

    /// <summary>Loops finished at the current position.</summary>
    public int CompletedLoops => CompletedLoopsAt(position);

    /// <summary>Resumes a paused tween in its current direction.</summary>
    public void Play()
    {
        if (killed || parent != null) return;
        if (!backwards && IsComplete) return;
        if (backwards && started && position <= 0d) return;
        playing = true;
    }

    public void Pause()
    {
        if (parent == null) playing = false;
    }

    public void PlayForward()
    {
        if (killed || parent != null) return;
        backwards = false;
        Play();
    }

    /// <summary>Plays back towards the start; stops there and reports OnRewind. Needs auto-kill off to outlive completion.</summary>
    public void PlayBackwards()
    {
        if (killed || parent != null) return;
        backwards = true;
        Play();
    }

    /// <summary>Back to the start values (captured once, at the first start) and playing forward.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed || parent != null) return;
        backwards = false;
        playing = true;
        if (includeDelay) delayElapsed = 0d;
        if (started) Rewind();
        position = 0d;
        completeFired = false;
    }

    /// <summary>Jumps to the end, firing what lies on the way and OnComplete. Endless loops have no end: nothing happens.</summary>
    public void Complete()
    {
        if (killed || parent != null || loops < 0) return;
        if (!started)
        {
            delayElapsed = delay;
            Startup();
            if (killed) return;
        }
        backwards = false;
        Goto(TotalDuration, silent: false);
    }

    /// <summary>Stops the tween for good; with complete it first jumps to the end. Fires OnKill once.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) Complete();
        if (killed) return;
        killed = true;
        playing = false;
        onKill?.Invoke();
    }

    internal bool IsTargetGone => target is GameObject { IsDestroyed: true } or ITweenTarget { IsTweenTargetAlive: false };

    /// <summary>One frame of a tween that runs on its own (not inside a sequence).</summary>
    internal void Advance(double dt)
    {
        if (killed || !playing) return;
        if (IsTargetGone) { Kill(); return; }
        if (backwards)
        {
            if (started) Goto(position - dt, silent: false);
            return;
        }
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        if (!started)
        {
            Startup();
            if (killed) return;
        }
        Goto(position + dt, silent: false);
    }

    /// <summary>The real start: capture values, then OnStart (once in the tween's life).</summary>
    internal void Startup()
    {
        started = true;
        Capture();
        if (!killed) onStart?.Invoke();
    }

    /// <summary>Moves the timeline to a position and fires what the move crosses (unless silent).</summary>
    internal void Goto(double to, bool silent)
    {
        double total = TotalDuration;
        if (!(to > 0d)) to = 0d;
        if (to > total) to = total;
        double from = position;
        position = to;
        Apply(from, to, silent);
        if (killed) return;
        if (silent)
        {
            completeFired = to >= total;
            return;
        }
        onUpdate?.Invoke();
        if (killed) return;
        if (position < total)
        {
            completeFired = false;
            if (backwards && parent == null && position <= 0d && from > 0d)
            {
                playing = false;
                onRewind?.Invoke();
            }
            return;
        }
        if (completeFired || to < from) return;
        completeFired = true;
        if (parent == null) playing = false;
        onComplete?.Invoke();
        // A completion callback may restart the tween; only a tween still resting at its end is auto-killed.
        if (!killed && parent == null && autoKill && position >= TotalDuration && !playing) Kill();
    }

    /// <summary>Loop index and progress 0..1 inside that loop at a timeline position.</summary>
    internal int LoopAt(double pos, out double local)
    {
        if (duration <= 0f) { local = 1d; return loops > 0 ? loops - 1 : 0; }
        if (loops >= 0 && pos >= TotalDuration) { local = 1d; return loops - 1; }
        double k = Math.Floor(pos / duration);
        if (k > int.MaxValue - 1) k = int.MaxValue - 1;
        local = (pos - k * duration) / duration;
        if (local < 0d) local = 0d; else if (local > 1d) local = 1d;
        return (int)k;
    }

    internal int CompletedLoopsAt(double pos)
    {
        if (duration <= 0f) return completeFired ? Math.Max(loops, 1) : 0;
        if (loops >= 0 && pos >= TotalDuration) return loops;
        double k = Math.Floor(pos / duration);
        return k > int.MaxValue ? int.MaxValue : (int)k;
    }

    internal float EaseProgress(float t) => customEase != null ? customEase(t) : EaseFunctions.Evaluate(ease, t);

    /// <summary>Reads the start state at the real start.</summary>
    private protected abstract void Capture();

    /// <summary>Shows the state at position to, having come from position from.</summary>
    private protected abstract void Apply(double from, double to, bool silent);

    /// <summary>Back to position 0 without callbacks.</summary>
    private protected abstract void Rewind();
}
