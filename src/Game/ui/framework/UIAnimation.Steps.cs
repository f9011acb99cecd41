/*
 * Advances whichever animation animtype selects by one frame, with progress kept in fields between
 * calls. Step passes the frame time to one handler, and each handler moves its value, clamps it to
 * the exact end value on reaching or passing it, and returns true once the run is over. Handlers
 * use the current speed first and only then add acceleration times dt, so a change shows from the
 * next call. Speeds, phase numbers and round counters are not reset here, so a new run needs them
 * set beforehand.
 */
using System.Numerics;

namespace PilePick.UI.Framework;

public partial class UIAnimation
{
    /// <summary>One frame of the running animation; true when the run has ended.</summary>
    private bool Step(float dt) => animtype switch
    {
        AnimationType.MoveLeftIn => Slide(dt, Vector2.UnitX),
        AnimationType.MoveRightIn => Slide(dt, -Vector2.UnitX),
        AnimationType.MoveTopIn => Slide(dt, -Vector2.UnitY),
        AnimationType.MoveBottomIn => Slide(dt, Vector2.UnitY),
        AnimationType.MoveX => StepMoveX(dt),
        AnimationType.ZoomIn => StepZoom(dt, grow: true),
        AnimationType.ZoomOut => StepZoom(dt, grow: false),
        AnimationType.Bounce => StepBounce(dt),
        AnimationType.RotateZ => StepRotateZ(dt),
        AnimationType.RotatePPZ => StepRotatePPZ(dt),
        AnimationType.RotateIn => StepRotateIn(dt),
        AnimationType.Alpha => StepAlpha(dt),
        _ => false, // the motionless types stay started and never finish
    };

    /// <summary>Moves towards the rest position along dir; on arrival the settle takes over.</summary>
    private bool Slide(float dt, Vector2 dir)
    {
        float v = movespeed;
        movespeed += addspeed * dt;
        var rest = new Vector2(srcposx, srcposy);
        Vector2 p = Position + dir * v;
        // The dot product is the signed distance past rest along dir, so one test serves all four
        // directions. With rest at 0, x at -5 and a speed of 10, the step would land at 5 and is
        // pulled back to 0.
        if (Vector2.Dot(p - rest, dir) >= 0f)
        {
            Position = rest;
            // Once at rest, each later call passes this test again and lands here, so _bouncestep
            // alone carries the settle forward. The arrival call and the next return false, and
            // the third returns true.
            return Settle(v, dir);
        }
        Position = p;
        return false;
    }

    /// <summary>The settle after a slide: on past the rest position, back to it, then done. The
    /// overshoot is zero, so each phase snaps to rest and takes a frame.</summary>
    private bool Settle(float v, Vector2 dir)
    {
        var rest = new Vector2(srcposx, srcposy);
        const float overshoot = 0f;
        switch (_bouncestep)
        {
            case 0:
            {
                Vector2 p = Position + dir * (v / 3f);
                Position = Vector2.Dot(p - rest, dir) >= overshoot ? rest : p;
                if (Position == rest)
                    _bouncestep = 1;
                return false;
            }
            case 1:
            {
                Vector2 p = Position - dir * (v / 3f);
                // Position is assigned rest itself, which is what lets the exact equality test
                // below succeed.
                Position = Vector2.Dot(p - rest, dir) <= 0f ? rest : p;
                if (Position == rest)
                    _bouncestep = 2;
                return false;
            }
            default:
                return true;
        }
    }

    /// <summary>
    /// Moves right until X reaches srcrectw, leaving Y alone, and ends there without a settle.
    /// </summary>
    private bool StepMoveX(float dt)
    {
        float v = movespeed;
        movespeed += addspeed * dt;
        Vector2 p = Position;
        p.X += v;
        if (p.X >= srcrectw)
        {
            Position = p with { X = srcrectw };
            return true;
        }
        Position = p;
        return false;
    }

    /// <summary>
    /// X stands for all three axes in the end test, so the scale is expected to be uniform. Growing
    /// ends at exactly one and shrinking at exactly zero, whatever the last step would have
    /// overshot.
    /// </summary>
    private bool StepZoom(float dt, bool grow)
    {
        float v = scalespeed;
        scalespeed += scaleaddspeed * dt;
        Vector3 s = Transform.LocalScale + new Vector3(grow ? v : -v);
        if (grow ? s.X >= 1f : s.X <= 0f)
        {
            Transform.LocalScale = grow ? Vector3.One : Vector3.Zero;
            return true;
        }
        Transform.LocalScale = s;
        return false;
    }

    /// <summary>
    /// Phase 0 grows to bouncesize and phase 1 shrinks back to 1, which completes one bounce. The
    /// speed keeps building across phases and bounces, so later bounces run faster when
    /// bounceaddspeed is positive.
    /// </summary>
    private bool StepBounce(float dt)
    {
        float v = bouncespeed;
        bouncespeed += bounceaddspeed * dt;
        Vector3 s = Transform.LocalScale;
        if (bounncstep == 0)
        {
            s += new Vector3(v);
            if (s.X >= bouncesize)
            {
                s = new Vector3(bouncesize);
                bounncstep = 1;
            }
        }
        else
        {
            s -= new Vector3(v);
            if (s.X <= 1f)
            {
                s = Vector3.One;
                bounceiter++;
                bounncstep = 0;
            }
        }
        Transform.LocalScale = s;
        return bounceiter >= bouncecount;
    }

    /// <summary>
    /// Makes one turn up to 360 degrees, then writes zero, the same pose, so that the angle does
    /// not build up.
    /// </summary>
    private bool StepRotateZ(float dt)
    {
        float v = TakeRotateSpeed(dt);
        Vector3 e = Transform.LocalEulerAngles;
        e.Z += v;
        if (e.Z >= 360f)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            return true;
        }
        Transform.LocalEulerAngles = e;
        return false;
    }

    /// <summary>
    /// A round is counted on reaching the low end, 360 - rotateangle, which is 330 for a
    /// rotateangle of 30.
    /// </summary>
    private bool StepRotatePPZ(float dt)
    {
        float v = TakeRotateSpeed(dt);
        Vector3 e = Transform.LocalEulerAngles;
        if (rotateppzstep == 0)
        {
            e.Z += v;
            if (e.Z >= rotateangle)
            {
                e.Z = rotateangle;
                rotateppzstep = 1;
            }
        }
        else
        {
            e.Z -= v;
            if (e.Z <= 360f - rotateangle)
            {
                e.Z = 360f - rotateangle;
                rotateppziter++;
                rotateppzstep = 0;
            }
        }
        // Checked after the phase change, so the last round finishes upright at zero and its end
        // angle is never written.
        if (rotateppziter >= rotatecount)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            return true;
        }
        Transform.LocalEulerAngles = e;
        return false;
    }

    /// <summary>
    /// Turns panel down to zero and then hides swing. The panel needs a positive starting angle,
    /// since from zero the first step already ends the run.
    /// </summary>
    private bool StepRotateIn(float dt)
    {
        float v = TakeRotateSpeed(dt);
        // With nothing to turn, the run still hides swing and reports its end, so it does not stay
        // running.
        if (panel is null)
        {
            swing?.SetActive(false);
            return true;
        }
        Vector3 e = panel.Transform.LocalEulerAngles;
        e.Z -= v;
        if (e.Z <= 0f)
        {
            panel.Transform.LocalEulerAngles = Vector3.Zero;
            swing?.SetActive(false);
            return true;
        }
        panel.Transform.LocalEulerAngles = e;
        return false;
    }

    /// <summary>
    /// Only fades out: opacity falls to exactly 0 and the other colour channels are kept. Without a
    /// colorobj the run ends at once.
    /// </summary>
    private bool StepAlpha(float dt)
    {
        if (colorobj is null)
            return true;
        float v = alphspeed;
        alphspeed += alphaddspeed * dt;
        float a = colorobj.color.a - v;
        if (a <= 0f)
        {
            colorobj.color = colorobj.color.WithAlpha(0f);
            return true;
        }
        colorobj.color = colorobj.color.WithAlpha(a);
        return false;
    }

    /// <summary>
    /// Shared by the three rotations. With rotatespeed 4, rotateaddspeed 10 and dt 0.1 it returns 4
    /// and leaves 5 for the next call, so call it once per step.
    /// </summary>
    private float TakeRotateSpeed(float dt)
    {
        float v = rotatespeed;
        rotatespeed += rotateaddspeed * dt;
        return v;
    }
}
