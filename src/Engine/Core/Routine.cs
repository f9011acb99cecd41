using System.Collections;

namespace Engine.Core;

/// <summary>A running routine: an iterator stepped by the scene. What it yields decides when
/// it resumes (see <see cref="Resume"/> for the kinds). A yielded iterator runs nested, its first
/// step at once; a yielded <see cref="Routine"/> is waited for.</summary>
public sealed class Routine
{
    // Small tolerance so a wait made of whole frames is not missed by float rounding.
    private const double Tolerance = 1e-5;

    private enum WaitKind { NextFrame, GameSeconds, RealSeconds, Until, While, OtherRoutine }

    private IEnumerator current;
    private Stack<IEnumerator>? outer;
    private WaitKind wait;
    private int resumeFrame;
    private double resumeAt;
    private Func<bool>? condition;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        current = body;
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end, was stopped, or stopped with its owner.</summary>
    public bool IsDone { get; private set; }

    internal void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        outer = null;
        condition = null;
        awaited = null;
        Owner.ForgetRoutine(this);
    }

    /// <summary>Whether the current wait is over. Nothing resumes in the frame it yielded in.</summary>
    internal bool IsReady(Scene scene)
    {
        GameTime time = scene.Time;
        if (time.FrameCount < resumeFrame)
            return false;
        return wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameSeconds => time.TimeAsDouble + Tolerance >= resumeAt,
            WaitKind.RealSeconds => time.UnscaledTimeAsDouble + Tolerance >= resumeAt,
            WaitKind.Until => condition!(),
            WaitKind.While => !condition!(),
            WaitKind.OtherRoutine => awaited!.IsDone,
            _ => true,
        };
    }

    /// <summary>Runs steps until the routine yields a wait or ends.</summary>
    internal void Step(Scene scene)
    {
        while (!IsDone)
        {
            bool more;
            try
            {
                more = current.MoveNext();
            }
            catch (Exception error)
            {
                Finish();
                scene.Report(error);
                return;
            }
            if (IsDone)
                return; // stopped from inside its own step
            if (!more)
            {
                if (outer is { Count: > 0 })
                {
                    current = outer.Pop();
                    continue;
                }
                Finish();
                return;
            }
            if (!Accept(current.Current, scene))
                return;
        }
    }

    /// <summary>Sets up the wait for a yielded value; true when the routine should go on at once.</summary>
    private bool Accept(object? yielded, Scene scene)
    {
        GameTime time = scene.Time;
        resumeFrame = time.FrameCount + 1;
        condition = null;
        awaited = null;
        switch (yielded)
        {
            case null:
                wait = WaitKind.NextFrame;
                return false;
            case WaitForSeconds seconds:
                wait = WaitKind.GameSeconds;
                resumeAt = time.TimeAsDouble + seconds.Seconds;
                return false;
            case WaitForSecondsRealtime seconds:
                wait = WaitKind.RealSeconds;
                resumeAt = time.UnscaledTimeAsDouble + seconds.Seconds;
                return false;
            case WaitUntil until:
                wait = WaitKind.Until;
                condition = until.Condition;
                return false;
            case WaitWhile whileTrue:
                wait = WaitKind.While;
                condition = whileTrue.Condition;
                return false;
            case Routine other:
                if (other.IsDone)
                    return true;
                wait = WaitKind.OtherRoutine;
                awaited = other;
                return false;
            case IEnumerator nested:
                (outer ??= new Stack<IEnumerator>(2)).Push(current);
                current = nested;
                return true;
            default:
                wait = WaitKind.NextFrame; // anything else counts as one frame
                return false;
        }
    }
}
