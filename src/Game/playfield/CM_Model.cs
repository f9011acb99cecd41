using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>One play object: its match id, life state, body and shape, and every move it makes
/// between the floor, the tray and its removal.</summary>
public partial class CM_Model : Component, ICollisionHandler
{
    public int id;
    public ColliderType colliderType = ColliderType.Mesh;
    public float startScale = 1f;
    public float dragScale;
    /// <summary>How the kind lies on the floor: a returned object turns back to it.</summary>
    public Vector3 modelRotation;
    public ModelState modelState;

    /// <summary>The object is a win-screen display piece, not part of the field.</summary>
    public bool isAward;
    public bool isOnBucket;
    public Vector3 endPos;
    public Vector3 bucketPos;
    public Vector3 targetPos;
    public bool isPopupBucket;
    public static float moveSpeed { get => GameContext.Current.ModelMoveSpeed; set => GameContext.Current.ModelMoveSpeed = value; }
    /// <summary>Sways gently in its slot.</summary>
    public bool isOnRate;
    public Rigidbody? rigidbody;

    /// <summary>How the kind shows itself in a slot; measured on the template, so all copies agree.</summary>
    public TrayPose trayPose = TrayPose.Unmeasured;

    /// <summary>The kind's high-visibility mark, shown while the setting is on.</summary>
    public GameObject? m_Symbol_Obj;
    public Quaternion bucketRotation = Quaternion.Identity;
    public float bucketScale = 1f;
    private Vector3 bucketAxis = Vector3.UnitY;
    private float bucketSince;

    /// <summary>Half the sway in the slot, in degrees, and the time of one sway.</summary>
    public const float SwayDegrees = 7f;
    public const float SwayPeriod = 2.4f;

    private int wallLayer = -1;

    protected override void Awake()
    {
        startScale = Transform.LocalScale.X * FieldHooks.ObjectScale;
        dragScale = startScale * StaticData.dragScaleVar;
        modelRotation = Transform.EulerAngles;
        rigidbody = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        int modelLayer = Layers.NameToLayer(StaticData.Model);
        // A display piece keeps the layer only the award camera draws.
        if (modelLayer >= 0 && !isAward)
            GameObject.Layer = modelLayer;
        wallLayer = Layers.NameToLayer(StaticData.Wall);
        Transform.LocalScale = new Vector3(startScale);
    }

    protected override void Update()
    {
        OnIsShowInCamera();
        // The sway waits for the flight into the slot to end, so it never fights that turn.
        float now = Scene!.Time.Time;
        // Under reduced motion it rests in its display pose.
        if (isOnRate && now - bucketSince > StaticData.modelMoveAnimTime && !UserData.IsReducedMotion())
        {
            float angle = SwayDegrees * (MathF.PI / 180f) * MathF.Sin(MathF.Tau * (now - bucketSince) / SwayPeriod);
            Transform.Rotation = Quaternion.Concatenate(bucketRotation, Quaternion.CreateFromAxisAngle(bucketAxis, angle));
        }
    }

    void ICollisionHandler.OnCollisionExit(Collision collision)
    {
        if (isOnBucket || rigidbody is null || wallLayer < 0 || collision.GameObject.Layer != wallLayer || IsResting(rigidbody))
            return;
        Vector3 v = rigidbody.Velocity;
        if (v.LengthSquared() > 0f)
            rigidbody.Velocity = Vector3.Normalize(v) * StaticData.collisionWallForceVar;
    }

    /// <summary>Objects knocked out of the visible floor drop back in above its centre, over the pile.</summary>
    public void OnIsShowInCamera()
    {
        if (modelState != ModelState.OnFloor || isOnBucket || isAward || UI_Config.InstanceOrNull is not { } hub)
            return;
        Vector3 p = Transform.Position;
        float w = hub.ScreenWidth, h = hub.ScreenHeight;
        if (p.Y > -10f && p.X <= w && p.X >= -w && p.Z <= h && p.Z >= -h)
            return;
        if (rigidbody is not null)
        {
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
        }
        Transform.Position = new Vector3(0f, AbovePile, 0f);
    }

    public void Init(int _id)
    {
        id = _id + 1;
        m_Symbol_Obj?.SetActive(UserData.IsHighVisibility());
        SetModelState(ModelState.OnFloor);
        OnAdd_PhysicMaterial();
        OnCollider_Enabled_True();
        OnCollider_IsTrigger_False();
    }

    private Tween? floorScale;

    public void SetModelState(ModelState _state)
    {
        modelState = _state;
        switch (_state)
        {
            case ModelState.OnFloor:
                floorScale?.Kill();
                floorScale = Transform.DOScale(startScale, 0.5f);
                if (isOnBucket)
                    SetModelState(ModelState.OnBucket);
                if (isPopupBucket)
                    StartRoutine(IOnPopupBucket());
                break;
            case ModelState.OnBucket:
                OnBucket();
                break;
        }
    }

    public void SetBucket_True(Vector3 _endPos)
    {
        isOnBucket = true;
        Transform? eye = UI_Config.InstanceOrNull?.MainCamera?.Transform;
        Quaternion facing = eye is null ? Quaternion.Identity : TrayPose.FacingOf(eye);
        Vector3 toEye = eye is null ? Vector3.UnitY : Vector3.Normalize(eye.Position - _endPos);
        float trayScale = CM_Trash.instance?.Transform.LossyScale.X ?? 1f;
        var slotSize = FieldBuilder.SlotMarkSize * trayScale;
        // The slot lies on the floor, so a tilted camera sees it shorter than it is deep.
        slotSize.Y *= MathF.Abs(Vector3.Transform(Vector3.UnitZ, facing).Z);
        (bucketPos, bucketRotation, bucketScale) = trayPose.InSlot(_endPos, slotSize, facing, toEye);
        bucketAxis = Vector3.Transform(Vector3.UnitY, facing);
        if (modelState == ModelState.OnFloor)
            SetModelState(ModelState.OnBucket);
    }

    /// <summary>Flies into the tray slot and turns to its kind's display pose: a kinematic trigger from here on.</summary>
    public void OnBucket()
    {
        OnCollider_IsTrigger_True();
        // A pick within the floor's half second of settling would otherwise end at the floor's size.
        floorScale?.Kill();
        floorScale = null;
        float t = StaticData.modelMoveAnimTime;
        bucketSince = Scene?.Time.Time ?? 0f;
        Transform.DOMove(bucketPos, t);
        Transform.DORotate(bucketRotation, t);
        Transform.DOScale(bucketScale, t);
    }

    /// <summary>How long a picked object squashes before it stretches out on its way to the tray.</summary>
    public const float SquashSeconds = 0.06f;

    /// <summary>The tapped object's flight: as <see cref="OnBucket"/>, with a small squash as it
    /// lifts off first, in the same time; reduced motion flies it plain.</summary>
    public void OnPicked()
    {
        OnBucket();
        if (UserData.IsReducedMotion() || Scene is null)
            return;
        float t = StaticData.modelMoveAnimTime;
        Vector3 from = Transform.LocalScale;
        Transform.DOKill();
        Transform.DORotate(bucketRotation, t);
        Scene.Tweens.Sequence().SetTarget(GameObject)
            .Append(Transform.DOMove(new Vector3(0f, 0.4f, 0f), SquashSeconds).SetRelative())
            .Join(Transform.DOScale(from * new Vector3(1.15f, 0.8f, 1.15f), SquashSeconds))
            .Append(Transform.DOMove(bucketPos, t - SquashSeconds))
            .Join(Transform.DOScale(bucketScale, t - SquashSeconds));
    }

    public void OnMove() => Transform.DOMove(bucketPos, StaticData.modelMoveAnimTime);

    public void SetPopupBucket_True()
    {
        isPopupBucket = true;
        if (modelState == ModelState.OnFloor)
            StartRoutine(IOnPopupBucket());
    }

    public void OnDestroyAnim(Vector3 _endPos) => StartRoutine(IOnDestroyAnim(_endPos));

    public void OnMagnet(Vector3 pos) => StartRoutine(IOnMagnetAnim(pos));

    public void OnShake()
    {
        FieldHooks.Feedback?.OnPlay_Game_MatchFail(1f);
        StartRoutine(IOnShake());
    }

    /// <summary>The catch zone's test: a slow floor object above the tray drifting towards it (faster
    /// than a body at rest would) loses its horizontal motion.</summary>
    public bool IsModelSpeed()
    {
        if (isOnBucket || rigidbody is null || IsResting(rigidbody))
            return false;
        Vector3 v = rigidbody.Velocity;
        if (!(v.Length() < StaticData.modelSpeed))
            return false;
        float trayZ = CM_Trash.instance is { } tray ? tray.Transform.Position.Z : float.PositiveInfinity;
        // Only a real drift: a body settling against its neighbours moves a little every step, and
        // calming it every step pumps it instead of letting it rest.
        if (!(Transform.Position.Z > trayZ && v.Z < -rigidbody.SleepThreshold))
            return false;
        rigidbody.Velocity = new Vector3(0f, v.Y, 0f);
        rigidbody.AngularVelocity = Vector3.Zero;
        return true;
    }

    private static void SetLayer(GameObject obj, int layer)
    {
        obj.Layer = layer;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            SetLayer(obj.Transform.GetChild(i).GameObject, layer);
    }

    /// <summary>Slow enough in both motions to fall asleep (a sleeping body does not move at all): a
    /// velocity written now would only restart its wait for sleep, and a pile written to every
    /// step never sleeps.</summary>
    private static bool IsResting(Rigidbody body) =>
        body.Velocity.Length() <= body.SleepThreshold && body.AngularVelocity.Length() <= body.SleepAngularThreshold;

    /// <summary>A display piece for the win screen, which parents it first.</summary>
    public void OnInit_Award(Vector3 _pos)
    {
        // A display piece stands wherever the win screen puts it, far from the field's bounds.
        isAward = true;
        if (rigidbody is not null)
            rigidbody.IsKinematic = true;
        OnCollider_Enabled_False();
        Transform.LocalScale = new Vector3(startScale);
        Transform.LocalPosition = _pos;
        SetLayer(GameObject, FieldLayers.Award);
        // Its display face towards the camera it stands before (which looks along its own z), its up
        // up: the turntable starts from the view the tray shows.
        Transform.LocalRotation = Quaternion.Concatenate(trayPose.Turn, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        Transform.DOLocalRotateEuler(new Vector3(0f, 100f, 0f), 1f)
            .SetRelative()
            .SetLoops(-1, LoopType.Incremental)
            .SetEase(Ease.Linear);
    }
}
