/*
 * Captures an element's rest pose once, then derives each start pose from that capture, so
 * repeated showings do not drift. Awake must store the rest values before PutStartPose first moves
 * the element. Becoming visible, switching type and looping all go through PutStartPose, which
 * hands over to StartPlay when autoPlay is set. While isstart is on, Update calls Step once per
 * frame until it returns true, which sets isplaydone and ends the run.
 */
using System.Numerics;
using Engine;

namespace PilePick.UI.Framework;

/// <summary>A small procedural entrance or attention animation of one interface element. Each
/// time the element becomes visible it is put at the animation's start pose and, with
/// <see cref="autoPlay"/>, played frame by frame. Speeds are per frame and grow by their
/// acceleration per game second; nothing moves while game time is frozen.</summary>
public partial class UIAnimation : Component
{
    public AnimationType animtype = AnimationType.MoveLeftIn;
    public float movespeed = 50f;
    public float addspeed;
    public float rotateangle;
    public int rotatecount;
    public float rotatespeed;
    public float rotateaddspeed;
    public int rotateppzstep;
    public int rotateppziter;
    public float bouncesize;
    public int bouncecount;
    public int bounncstep;
    public int bounceiter;
    public GameObject? panel;
    public GameObject? swing;
    public float alphspeed;
    public float alphaddspeed;
    public float scalespeed;
    public float scaleaddspeed;
    public float bouncespeed;
    public float bounceaddspeed;
    public Graphic? colorobj;
    public bool isloop;
    public bool isgoandback;
    public bool autoPlay;
    public bool isplaydone;
    public bool isstart;
    public AnimationState state;

    public float srcposx, srcposy;
    public float startposx, startposy;
    public float srcrectw, srcrecth;
    public float srcscalex, srcscaley, srcscalez;
    public float srcrotatex, srcrotatey, srcrotatez;

    /// <summary>
    /// Configured speeds as read in Awake. StartPlay copies them back over the public fields, so a
    /// public speed changed after Awake lasts only until the next start.
    /// </summary>
    private float _mvoespeed, _rotatespeed, _alphspeed, _scalespeed, _bouncespeed;
    private int _bouncestep;
    private bool _initdata;
    private Color srccolor;
    private RectTransform? layoutrect;

    protected override void Awake()
    {
        // The rest pose is captured once; a second capture could take a displaced start pose for
        // the rest pose.
        if (_initdata)
            return;
        layoutrect = Transform as RectTransform;
        Vector2 pos = Position;
        srcposx = pos.X;
        srcposy = pos.Y;
        // Without a RectTransform the size stays 0, so the slide-in motions start at the rest
        // position itself.
        if (layoutrect is not null)
        {
            srcrectw = layoutrect.rect.Width;
            srcrecth = layoutrect.rect.Height;
        }
        Vector3 scale = Transform.LocalScale;
        (srcscalex, srcscaley, srcscalez) = (scale.X, scale.Y, scale.Z);
        Vector3 euler = Transform.LocalEulerAngles;
        (srcrotatex, srcrotatey, srcrotatez) = (euler.X, euler.Y, euler.Z);
        // A graphic assigned beforehand wins, then an Image on this object, then another Graphic;
        // with none, srccolor keeps its default value.
        colorobj ??= (Graphic?)GetComponent<Image>() ?? GetComponent<Graphic>();
        if (colorobj is not null)
            srccolor = colorobj.color;
        _mvoespeed = movespeed;
        _rotatespeed = rotatespeed;
        _alphspeed = alphspeed;
        _scalespeed = scalespeed;
        _bouncespeed = bouncespeed;
        _bouncestep = 0;
        Enabled = true;
        _initdata = true;
    }

    protected override void OnEnable() => PutStartPose();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Frozen time also holds back loop restarts; the negated test rejects NaN as well as zero
        // and negative values.
        if (!(dt > 0f))
            return;
        if (isstart)
        {
            bool done = Step(dt);
            isplaydone = done;
            isstart = !done;
            if (done)
                state = AnimationState.Ended;
        }
        else if (isloop)
        {
            // A loop restarts on the first running frame after the one that finished, and the
            // first step follows a frame later. This branch also starts a looping element that was
            // never played.
            PutStartPose();
            // With autoPlay on, PutStartPose has already started the run.
            if (!isstart)
                StartPlay();
        }
    }

    /// <summary>Switches the animation type and restarts as on becoming visible.</summary>
    public void SetAnimData(AnimationType t)
    {
        // Only the properties the new type uses are reset: switching from ZoomIn to MoveLeftIn
        // midway leaves the scale where it was.
        animtype = t;
        PutStartPose();
    }

    /// <summary>Starts a run from the current pose with the configured speeds.</summary>
    public void StartPlay()
    {
        // Needs Awake to have run, since the stored speeds are 0 before that. It does not move the
        // element.
        _bouncestep = 0;
        isplaydone = false;
        isstart = true;
        movespeed = _mvoespeed;
        rotatespeed = _rotatespeed;
        alphspeed = _alphspeed;
        scalespeed = _scalespeed;
        bouncespeed = _bouncespeed;
        state = AnimationState.Play;
    }

    public bool GetAnimIsDone() => isplaydone;

    /// <summary>The rest colour of the faded element, as captured.</summary>
    public Color RestColor => srccolor;

    private GameTime Time => Scene!.Time;

    private void PutStartPose()
    {
        // Types without a case here keep whatever pose the element has.
        switch (animtype)
        {
            case AnimationType.MoveLeftIn:
            case AnimationType.MoveX:
                // One element width left of rest: with srcposx 100 and srcrectw 400 the start is
                // -300, while MoveRightIn would start at 500.
                startposx = srcposx - srcrectw;
                Position = new Vector2(startposx, srcposy);
                break;
            case AnimationType.MoveRightIn:
                startposx = srcposx + srcrectw;
                Position = new Vector2(startposx, srcposy);
                break;
            case AnimationType.MoveTopIn:
                startposy = srcposy + srcrecth;
                Position = new Vector2(srcposx, startposy);
                break;
            case AnimationType.MoveBottomIn:
                startposy = srcposy - srcrecth;
                Position = new Vector2(srcposx, startposy);
                break;
            case AnimationType.ZoomIn:
                Transform.LocalScale = Vector3.Zero;
                break;
            case AnimationType.ZoomOut:
                Transform.LocalScale = new Vector3(srcscalex, srcscaley, srcscalez);
                break;
            case AnimationType.Bounce:
                // StartPlay leaves these two counters alone, so only passing through here begins
                // the bounces afresh.
                bounncstep = 0;
                bounceiter = 0;
                break;
            case AnimationType.RotateZ:
                Transform.LocalEulerAngles = Vector3.Zero;
                break;
            case AnimationType.Alpha:
                // Starts from full opacity, whatever alpha srccolor holds.
                if (colorobj is not null)
                    colorobj.color = colorobj.color.WithAlpha(1f);
                break;
            case AnimationType.RotatePPZ:
                Transform.LocalEulerAngles = Vector3.Zero;
                rotateppzstep = 0;
                rotateppziter = 0;
                break;
            case AnimationType.RotateIn:
                // Turns the panel object, not this element; swing and panel are each optional.
                swing?.SetActive(true);
                if (panel is not null)
                    panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, -180f);
                break;
        }
        // Comes after the pose, so the run begins from it; otherwise the element waits there for
        // StartPlay or a loop.
        if (autoPlay)
            StartPlay();
    }

    /// <summary>The element's position in layout units (the anchored position of UI elements).</summary>
    private Vector2 Position
    {
        // Reads the local position until Awake has set layoutrect, and for elements without a
        // RectTransform; the setter then keeps the existing Z.
        get => layoutrect?.anchoredPosition ?? new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set
        {
            if (layoutrect is not null)
                layoutrect.anchoredPosition = value;
            else
                Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
        }
    }
}
