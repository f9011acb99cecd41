using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Makes its object (and the colliders on it and below it) a simulated body. Dynamic
/// bodies write their pose to the transform after each physics step; kinematic ones follow
/// their transform, or <see cref="MovePosition"/>, and push dynamic bodies out of the way.</summary>
public sealed partial class Rigidbody : Component
{
    private float mass = PhysicsDefaults.Mass;
    private float drag = PhysicsDefaults.Drag;
    private float angularDrag = PhysicsDefaults.AngularDrag;
    private bool useGravity = true;
    private bool isKinematic;
    private RigidbodyConstraints constraints;
    private float sleepThreshold = PhysicsDefaults.SleepLinearSpeed;
    private float sleepAngularThreshold = PhysicsDefaults.SleepAngularSpeed;
    private float sleepTime = PhysicsDefaults.SleepTime;
    private float settleDrag;
    private float settleSpeed;

    internal PhysicsWorld? world;
    internal PhysicsBody? body;

    private RigidBody? Jitter => body?.Jitter;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive and finite.");
            mass = value;
            body?.ApplyMass();
        }
    }

    /// <summary>Linear drag per second.</summary>
    public float Drag
    {
        get => drag;
        set { drag = NonNegative(value); body?.ApplyDamping(); }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = NonNegative(value); body?.ApplyDamping(); }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Jitter is { } j) j.AffectedByGravity = value; }
    }

    /// <summary>A kinematic body ignores forces and contacts and moves only where it is put.
    /// Turning kinematic stops the body.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            body?.ApplyMotionType();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; body?.ApplyConstraints(); }
    }

    /// <summary>Linear speed (m/s) under which this body may fall asleep.</summary>
    public float SleepThreshold
    {
        get => sleepThreshold;
        set { sleepThreshold = NonNegative(value); body?.ApplySleep(); }
    }

    /// <summary>Angular speed (rad/s) under which this body may fall asleep.</summary>
    public float SleepAngularThreshold
    {
        get => sleepAngularThreshold;
        set { sleepAngularThreshold = NonNegative(value); body?.ApplySleep(); }
    }

    /// <summary>Seconds below both thresholds before the body's island sleeps.</summary>
    public float SleepTime
    {
        get => sleepTime;
        set { sleepTime = NonNegative(value); body?.ApplySleep(); }
    }

    /// <summary>Extra drag per second, linear and angular, while the body touches something and
    /// moves slower than <see cref="SettleSpeed"/>, growing to its whole as the body slows. The
    /// solver lets a heap creep where friction and interlocking would hold it; this holds it
    /// without touching the velocity of a falling or pushed body.</summary>
    public float SettleDrag
    {
        get => settleDrag;
        set { settleDrag = NonNegative(value); body?.ApplyDamping(); }
    }

    /// <summary>Linear speed (m/s) under which <see cref="SettleDrag"/> starts to hold the body.</summary>
    public float SettleSpeed
    {
        get => settleSpeed;
        set { settleSpeed = NonNegative(value); body?.ApplyDamping(); }
    }

    public Vector3 Velocity
    {
        get => Jitter?.Velocity.ToNumerics() ?? Vector3.Zero;
        set { if (Jitter is { } j) j.Velocity = value.ToJ(); }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Jitter?.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set { if (Jitter is { } j) j.AngularVelocity = value.ToJ(); }
    }

    /// <summary>World position of the body (its transform's, as of the last sync).</summary>
    public Vector3 Position => body?.OwnerPosition ?? Transform.Position;

    public Quaternion Rotation => Jitter?.Orientation.ToNumerics() ?? Transform.Rotation;

    public bool IsSleeping() => Jitter is { } j && !j.IsActive;

    /// <summary>Puts the body's island to sleep at the start of the next step.</summary>
    public void Sleep() => Jitter?.SetActivationState(false);

    public void WakeUp() => Jitter?.SetActivationState(true);

    protected override void OnEnable()
    {
        if (Scene is { } scene)
            PhysicsWorld.AttachTo(scene).AddRigidbody(this);
    }

    protected override void OnDisable() => world?.RemoveRigidbody(this);

    protected override void OnDestroy() => world?.RemoveRigidbody(this);

    private static float NonNegative(float value) => float.IsFinite(value) && value > 0f ? value : 0f;
}
