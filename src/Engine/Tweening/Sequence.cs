using Engine.Platform;

namespace Engine.Tweening;

/// <summary>
/// A timeline of nested tweens, intervals and callbacks that plays, loops and is killed as one tween.
/// Nested tweens belong to the sequence: they no longer run on their own. Build it before its first
/// tick; once it has started, further additions are ignored.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> entries = new();
    /// <summary>
    /// Start of the tween added last, before its own delay, which is where Join places the next
    /// one. Callbacks and appended intervals leave it alone.
    /// </summary>
    private double lastAddedStart;
    private int loop;
    /// <summary>
    /// Goes up at the start, on a rewind and at each loop change; a callback whose FiredPass equals
    /// it has already fired in this pass.
    /// </summary>
    private int pass;

    internal Sequence(TweenManager manager) : base(manager, 0f, Ease.Linear) { }

    public Sequence Append(Tween tween) => Add(duration, tween);

    /// <summary>Starts the tween together with the tween added last (appended, inserted, joined or prepended).</summary>
    public Sequence Join(Tween tween) => Add(lastAddedStart, tween);

    public Sequence Insert(float atTime, Tween tween) => Add(Math.Max(0d, atTime), tween);

    /// <summary>Puts the tween at the start and moves everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdopt(tween)) return this;
        Adopt(tween);
        // Read after Adopt, which cuts endless loops to one; otherwise the shift could be
        // infinite. A delay of 0.5 and two loops of 1 second move an entry from 3 to 5.5.
        double shift = tween.delay + tween.TotalDuration;
        for (int i = 0; i < entries.Count; i++) entries[i].Start += shift;
        lastAddedStart = 0d;
        duration = (float)(duration + shift);
        entries.Insert(0, new SequenceEntry(tween.delay, tween, null));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // An interval is only extra duration and gets no entry; the next Append starts after it.
        // Zero, negative and NaN lengths are ignored.
        if (Editable() && seconds > 0f) duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (!Editable()) return this;
        double at = Math.Max(0d, atTime);
        Place(new SequenceEntry(at, null, callback));
        if (at > duration) duration = (float)at;
        return this;
    }

    private Sequence Add(double at, Tween tween)
    {
        if (!CanAdopt(tween)) return this;
        Adopt(tween);
        // The entry starts after the tween's delay: added at 2 with delay 0.5 and length 1, it
        // runs from 2.5 to 3.5, while lastAddedStart becomes 2.
        var entry = new SequenceEntry(at + tween.delay, tween, null);
        Place(entry);
        lastAddedStart = at;
        if (entry.End > duration) duration = (float)entry.End;
        return this;
    }

    private bool Editable()
    {
        if (!started && !killed) return true;
        Log.Warn("Sequence: cannot change a sequence that has started or was killed.");
        return false;
    }

    private bool CanAdopt(Tween tween)
    {
        if (!Editable()) return false;
        if (tween == this || tween.parent != null || tween.started || tween.killed || tween.manager != manager || Contains(tween, this))
        {
            Log.Warn("Sequence: a tween can join one sequence only, before it has started.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Walks up from inner through its parents, so a sequence cannot be nested inside itself at any
    /// depth.
    /// </summary>
    private static bool Contains(Tween outer, Sequence inner)
    {
        for (Sequence? s = inner; s != null; s = s.parent)
            if (s == outer) return true;
        return false;
    }

    private void Adopt(Tween tween)
    {
        // With a parent set, the tween's own Play, Pause, Restart and Complete do nothing; Kill
        // still works.
        tween.parent = this;
        if (tween.loops < 0)
        {
            // An endless loop would make the timeline endless; play it once.
            Log.Warn("Sequence: nested tweens cannot loop forever; playing it once.");
            tween.loops = 1;
        }
    }

    /// <summary>Keeps entries ordered by start time, later additions after equal ones, so evaluation order is stable.</summary>
    private void Place(SequenceEntry entry)
    {
        int i = entries.Count;
        while (i > 0 && entries[i - 1].Start > entry.Start) i--;
        entries.Insert(i, entry);
    }

    /// <summary>Kills nested tweens that match; returns how many.</summary>
    internal int KillNested(object targetOrId, bool complete)
    {
        int count = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var child = entries[i].Tween;
            if (child == null || child.killed) continue;
            // A matching nested sequence is killed and counted as one; only a non-matching one is
            // searched further.
            if (TweenManager.Matches(child, targetOrId)) { child.Kill(complete); count++; }
            else if (child is Sequence nested) count += nested.KillNested(targetOrId, complete);
        }
        return count;
    }

    internal bool HasNested(object targetOrId)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var child = entries[i].Tween;
            if (child == null || child.killed) continue;
            if (TweenManager.Matches(child, targetOrId)) return true;
            if (child is Sequence nested && nested.HasNested(targetOrId)) return true;
        }
        return false;
    }

    /// <summary>
    /// Nested tweens are not captured here; MoveChild starts each one when the timeline first
    /// reaches it.
    /// </summary>
    private protected override void Capture()
    {
        loop = 0;
        pass++;
    }

    private protected override void Apply(double from, double to, bool silent)
    {
        if (IsTargetGone) { Kill(); return; }
        if (to >= from) WalkForward(from, to, silent);
        else WalkBackward(from, to, silent);
    }

    private protected override void Rewind()
    {
        // Restart calls this before it resets position, so position and loop still describe where
        // the timeline stands.
        MoveTimeline(TimelineAt(loop, position - (double)loop * duration), 0d, fire: false);
        loop = 0;
        pass++;
    }

    private void WalkForward(double pos, double to, bool silent)
    {
        while (true)
        {
            double loopStart = (double)loop * duration;
            double loopEnd = loopStart + duration;
            double segmentEnd = Math.Min(to, loopEnd);
            // With duration 2 and enough loops, a move from 1.5 to 5 is played as 1.5 to 2, 0 to 2
            // and 0 to 1.
            MoveTimeline(TimelineAt(loop, pos - loopStart), TimelineAt(loop, segmentEnd - loopStart), !silent);
            if (killed) return;
            bool hasNextLoop = loops < 0 || loop + 1 < loops;
            // The last loop rests at its end instead of wrapping. The zero-duration check keeps an
            // endless, empty timeline from spinning here forever. Landing exactly on an inner
            // boundary goes on into the next loop.
            if (segmentEnd < loopEnd || !hasNextLoop || duration <= 0f) return;
            if (!silent)
            {
                onStepComplete?.Invoke();
                if (killed) return;
            }
            loop++;
            pass++;
            // A yoyo loop begins where the last one ended; other loop types first take the nested
            // tweens back to the start without firing callbacks.
            if (loopType != LoopType.Yoyo) MoveTimeline(duration, 0d, fire: false);
            pos = loopEnd;
        }
    }

    private void WalkBackward(double pos, double to, bool silent)
    {
        while (true)
        {
            double loopStart = (double)loop * duration;
            double segmentEnd = Math.Max(to, loopStart);
            MoveTimeline(TimelineAt(loop, pos - loopStart), TimelineAt(loop, segmentEnd - loopStart), !silent);
            if (killed) return;
            // Reaching exactly the start of a loop stays in that loop; only going below it steps
            // back to the previous one.
            if (to >= loopStart || loop == 0) return;
            if (!silent)
            {
                onStepComplete?.Invoke();
                if (killed) return;
            }
            loop--;
            pass++;
            if (loopType != LoopType.Yoyo) MoveTimeline(0d, duration, fire: false);
            pos = loopStart;
        }
    }

    /// <summary>Timeline time for a time inside a loop: mirrored on the way back of a yoyo, eased if asked.</summary>
    private double TimelineAt(int loopIndex, double local)
    {
        if (duration <= 0f) return 0d;
        if (local < 0d) local = 0d; else if (local > duration) local = duration;
        // Odd loops run mirrored: with duration 4, local time 1 in loop 1 becomes 3.
        if (loopType == LoopType.Yoyo && (loopIndex & 1) == 1) local = duration - local;
        if (customEase == null && ease == Ease.Linear) return local;
        return EaseProgress((float)(local / duration)) * (double)duration;
    }

    /// <summary>
    /// Brings every entry to timeline time toT. Entries are visited in time order (reverse order when
    /// going back), so of two tweens on one value the later one writes last, as it does frame by frame.
    /// </summary>
    private void MoveTimeline(double fromT, double toT, bool fire)
    {
        bool forward = toT >= fromT;
        double low = forward ? fromT : toT;
        double high = forward ? toT : fromT;
        int count = entries.Count;
        for (int n = 0; n < count; n++)
        {
            var entry = entries[forward ? n : count - 1 - n];
            if (entry.Tween == null)
            {
                // Both ends of the range are inclusive, so neighbouring moves share an end point;
                // FiredPass stops a callback there from firing twice in one pass.
                if (!fire || entry.FiredPass == pass || entry.Start < low || entry.Start > high) continue;
                entry.FiredPass = pass;
                entry.Callback!();
                // A callback may kill this sequence, and then the remaining entries must not move.
                if (killed) return;
                continue;
            }
            MoveChild(entry, toT, fire);
            if (killed) return;
        }
    }

    private static void MoveChild(SequenceEntry entry, double toT, bool fire)
    {
        var child = entry.Tween!;
        if (child.killed) return;
        if (child.IsTargetGone) { child.Kill(); return; }
        double local = toT - entry.Start;
        bool fresh = false;
        if (!child.started)
        {
            // A tween not yet reached stays unstarted, so it captures its start values only when
            // its turn comes, after earlier entries have written theirs.
            if (local < 0d) return;
            child.Startup();
            if (child.killed) return;
            fresh = true;
        }
        double total = child.TotalDuration;
        // Times outside the tween hold it at its nearer end: with start 2 and length 1, timeline
        // time 5 gives 1.
        if (local < 0d) local = 0d; else if (local > total) local = total;
        // A resting tween is skipped so its update callback does not repeat, but a freshly started
        // one is applied even at 0 to show its start state.
        if (!fresh && local == child.position) return;
        child.Goto(local, silent: !fire);
    }
}
