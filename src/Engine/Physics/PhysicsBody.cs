using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>One Jitter body and the colliders that share it: those under a <see cref="Rigidbody"/>,
/// or the static colliders of one object.</summary>
internal sealed class PhysicsBody
{
    public readonly PhysicsWorld World;
    public readonly Transform Owner;
    public readonly Rigidbody? Rigidbody;
    public readonly RigidBody Jitter;
    public readonly List<Collider> Colliders = new();
    private readonly List<RigidBodyShape> shapeBuffer = new();

    public int Index;
    public bool GeometryDirty;
    public bool HasTriggers;
    public int Layer;
    /// <summary>Where the centre of mass sits relative to the owner's origin, in the owner's rotated frame.</summary>
    public Vector3 CenterOfMass;

    // The owner's world pose as of the last sync either way; a difference means code moved it.
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;
    public Vector3 SyncedScale;
    /// <summary>The owner's <see cref="Transform.WorldVersion"/> at the last sync; equal means untouched since.</summary>
    public int SyncedVersion = -1;

    private PhysicsMaterial? material;
    private int materialVersion = -1;
    /// <summary>How much of the rigidbody's settle drag the body's damping holds now (0–1).</summary>
    private float settleShare;

    public PhysicsBody(PhysicsWorld world, Transform owner, Rigidbody? rigidbody)
    {
        World = world;
        Owner = owner;
        Rigidbody = rigidbody;
        Jitter = world.Jitter.CreateRigidBody();
        Jitter.Tag = this;
        Layer = owner.GameObject.Layer;
        world.SubscribeContacts(Jitter);
        if (rigidbody is null)
            Jitter.MotionType = MotionType.Static;
        else
        {
            ApplyMotionType();
            ApplyDamping();
            ApplySleep();
            ApplyConstraints();
            Jitter.AffectedByGravity = rigidbody.UseGravity;
        }
        SyncFromTransform(force: true);
    }

    public bool IsStatic => Rigidbody is null;

    public Vector3 OwnerPosition =>
        Jitter.Position.ToNumerics() - Vector3.Transform(CenterOfMass, Jitter.Orientation.ToNumerics());

    public float FixedStepOrDefault => World.LastFixedStep;

    /// <summary>Rebuilds every shape from its collider, re-centres the body on the solid shapes'
    /// centre of mass and re-applies mass and material.</summary>
    public void RebuildShapes()
    {
        GeometryDirty = false;
        var scale = Owner.LossyScale;
        SyncedScale = scale;
        Layer = Owner.GameObject.Layer;

        foreach (var c in Colliders)
        {
            if (c.shape is not null)
                World.ForgetShape(c.shape);
            c.shape = null;
        }
        if (Jitter.Shapes.Count > 0)
            Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);

        // First pass: each collider's shape and pose in the owner's frame, and the mass centre.
        var ownerRotInv = Quaternion.Inverse(Owner.Rotation);
        var ownerPos = Owner.Position;
        Vector3 weighted = Vector3.Zero;
        float totalMass = 0f;
        Span<(Vector3 pos, Quaternion rot)> poses = Colliders.Count <= 16 ? stackalloc (Vector3, Quaternion)[Colliders.Count] : new (Vector3, Quaternion)[Colliders.Count];
        HasTriggers = false;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            var t = c.Transform;
            Vector3 relPos = Vector3.Zero;
            Quaternion relRot = Quaternion.Identity;
            Vector3 colliderScale = scale;
            if (t != Owner)
            {
                relPos = Vector3.Transform(t.Position - ownerPos, ownerRotInv);
                relRot = ownerRotInv * t.Rotation;
                colliderScale = t.LossyScale;
            }
            var core = c.CreateShape(colliderScale, out var center, out var axis);
            c.shape = core;
            var pos = relPos + Vector3.Transform(center, relRot);
            var rot = relRot * axis;
            poses[i] = (pos, rot);
            if (core is null)
                continue;
            HasTriggers |= c.IsTrigger;
            if (!c.IsTrigger)
                AddMass(core, pos, rot, ref weighted, ref totalMass);
        }
        CenterOfMass = !IsStatic && totalMass > 0f ? weighted / totalMass : Vector3.Zero;

        // Second pass: place each shape around the mass centre and attach them all at once.
        shapeBuffer.Clear();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.shape is not { } core)
                continue;
            var (pos, rot) = poses[i];
            var offset = pos - CenterOfMass;
            bool turned = !IsIdentity(rot);
            RigidBodyShape placed = core;
            if (!turned && offset.LengthSquared() < NoOffset)
                placed = core;
            else if (!turned && c is MeshCollider { Hull: { } hull })
                placed = hull.CloneShifted(offset.ToJ());
            else if (core is TransformedShape stretched)
            {
                // One transform, not one inside another: every support query goes through it.
                var turn = JMatrix.CreateFromQuaternion(rot.ToJ());
                placed = new TransformedShape(stretched.OriginalShape, JVector.Transform(stretched.Translation, turn) + offset.ToJ(), turn * stretched.Transformation);
            }
            else
                placed = new TransformedShape(core, offset.ToJ(), JMatrix.CreateFromQuaternion(rot.ToJ()));
            c.shape = placed;
            World.RememberShape(placed, c);
            shapeBuffer.Add(placed);
        }
        if (shapeBuffer.Count > 0)
            Jitter.AddShapes(shapeBuffer, MassInertiaUpdateMode.Preserve);
        shapeBuffer.Clear();
        ApplyMass();
        ApplyMaterial();
        SyncFromTransform(force: true);
    }

    /// <summary>Adds a solid shape placed at <paramref name="pos"/>, turned by <paramref name="rot"/>, to the sums of the mass centre.</summary>
    private static void AddMass(RigidBodyShape core, Vector3 pos, Quaternion rot, ref Vector3 weighted, ref float totalMass)
    {
        core.CalculateMassInertia(out _, out JVector com, out float m);
        weighted += m * (pos + Vector3.Transform(com.ToNumerics(), rot));
        totalMass += m;
    }

    /// <summary>The offset <see cref="RebuildShapes"/> gives a shape that is alone on a moving body,
    /// unturned at the owner's origin: minus its mass centre, to the last bit.</summary>
    internal static Vector3 LoneOffset(RigidBodyShape core)
    {
        Vector3 weighted = Vector3.Zero;
        float totalMass = 0f;
        AddMass(core, Vector3.Zero, Quaternion.Identity, ref weighted, ref totalMass);
        return totalMass > 0f ? Vector3.Zero - weighted / totalMass : Vector3.Zero;
    }

    /// <summary>Below this squared length an offset is no offset.</summary>
    internal const float NoOffset = 1e-12f;

    public void ApplyMass()
    {
        if (Rigidbody is null)
            return;
        if (Jitter.Shapes.Count > 0)
            Jitter.SetMassInertia(Rigidbody.Mass);
        else
            Jitter.SetMassInertia(JSymmetricMatrix.Identity, Rigidbody.Mass);
    }

    public void ApplyMotionType()
    {
        if (Rigidbody is null)
            return;
        if (Rigidbody.IsKinematic)
        {
            Jitter.MotionType = MotionType.Kinematic;
            Jitter.Velocity = JVector.Zero;
            Jitter.AngularVelocity = JVector.Zero;
        }
        else
        {
            Jitter.MotionType = MotionType.Dynamic;
            ApplyMass();
            Jitter.SetActivationState(true);
        }
        Rigidbody.hasMovePosition = false;
    }

    public void ApplyDamping()
    {
        if (Rigidbody is null)
            return;
        float dt = World.LastFixedStep;
        // Per-step factor equal to v ← v / (1 + drag·dt).
        float settle = Rigidbody.SettleDrag * settleShare;
        float linear = 1f - 1f / (1f + (Rigidbody.Drag + settle) * dt);
        float angular = 1f - 1f / (1f + (Rigidbody.AngularDrag + settle) * dt);
        Jitter.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
        ApplySleepSpeeds();
    }

    /// <summary>Before a step: the settle drag follows the body's speed while something holds it
    /// up. Only support counts (a contact facing along gravity), so a body sliding down a wall or
    /// rubbing past a neighbour as it falls is not held in the air.</summary>
    public void UpdateSettle()
    {
        var rb = Rigidbody!;
        float share = 0f;
        if (rb.SettleSpeed > 0f && Jitter.IsActive)
        {
            float slow = 1f - Jitter.Velocity.Length() / rb.SettleSpeed;
            if (slow > 0f)
                share = slow * Support();
        }
        if (share == settleShare)
            return;
        settleShare = share;
        ApplyDamping();
    }

    /// <summary>How squarely the body's contacts bear along gravity: 1 for a flat floor or a body
    /// lying on top, 0 for a wall or no contact at all.</summary>
    private float Support()
    {
        var g = World.Jitter.Gravity;
        float gl = g.Length();
        if (!(gl > 0f))
            return 0f;
        g *= 1f / gl;
        float best = 0f;
        foreach (var arbiter in Jitter.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            uint used = data.UsageMask;
            if ((used & ContactData.MaskContact0) != 0) best = Math.Max(best, Math.Abs(JVector.Dot(data.Contact0.Normal, g)));
            if ((used & ContactData.MaskContact1) != 0) best = Math.Max(best, Math.Abs(JVector.Dot(data.Contact1.Normal, g)));
            if ((used & ContactData.MaskContact2) != 0) best = Math.Max(best, Math.Abs(JVector.Dot(data.Contact2.Normal, g)));
            if ((used & ContactData.MaskContact3) != 0) best = Math.Max(best, Math.Abs(JVector.Dot(data.Contact3.Normal, g)));
        }
        return best;
    }

    public void ApplySleep()
    {
        if (Rigidbody is null)
            return;
        ApplySleepSpeeds();
        Jitter.DeactivationTime = TimeSpan.FromSeconds(Rigidbody.SleepTime);
    }

    /// <summary>Jitter tests a body for sleep before it applies the step's damping, so it sees the
    /// speed the body had before the drag took its share; the thresholds are raised by that share,
    /// so they hold for the speed the body keeps (the one it shows and its scripts read).</summary>
    private void ApplySleepSpeeds()
    {
        var rb = Rigidbody!;
        var (linear, angular) = Jitter.Damping;
        Jitter.DeactivationThreshold = (rb.SleepAngularThreshold / Math.Max(1f - angular, 1e-3f), rb.SleepThreshold / Math.Max(1f - linear, 1e-3f));
    }

    public void ApplyConstraints()
    {
        if (Rigidbody is null)
            return;
        var c = Rigidbody.Constraints;
        var allowed = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        Jitter.AllowedMotion = allowed;
    }

    /// <summary>Friction and bounce come from the first solid collider's material (the solver
    /// keeps one pair of values per body); re-read when the material is edited.</summary>
    public void ApplyMaterial()
    {
        PhysicsMaterial? chosen = null;
        foreach (var c in Colliders)
        {
            if (c.shape is not null && !c.IsTrigger)
            {
                chosen = c.EffectiveMaterial;
                break;
            }
        }
        chosen ??= PhysicsMaterial.Default;
        if (ReferenceEquals(chosen, material) && chosen.Version == materialVersion)
            return;
        material = chosen;
        materialVersion = chosen.Version;
        Jitter.Friction = chosen.DynamicFriction;
        Jitter.Restitution = chosen.Bounciness;
    }

    public void MarkMaterialDirty() => materialVersion = -1;

    public bool MaterialStale => material is null || material.Version != materialVersion;

    /// <summary>Moves the body to its transform when code moved the transform since the last sync.</summary>
    public bool SyncFromTransform(bool force)
    {
        if (!force && Owner.WorldVersion == SyncedVersion)
            return false;
        var pos = Owner.Position;
        var rot = Owner.Rotation;
        SyncedVersion = Owner.WorldVersion; // read after Position: that read leaves it clean
        if (!force && pos == SyncedPosition && rot == SyncedRotation)
            return false;
        SyncedPosition = pos;
        SyncedRotation = rot;
        Jitter.Orientation = rot.ToJ();
        Jitter.Position = (pos + Vector3.Transform(CenterOfMass, rot)).ToJ();
        return true;
    }

    /// <summary>Writes the simulated pose to the transform and remembers what the transform then reports.</summary>
    public void SyncToTransform()
    {
        var rot = Jitter.Orientation.ToNumerics();
        var pos = Jitter.Position.ToNumerics() - Vector3.Transform(CenterOfMass, rot);
        Owner.SetPositionAndRotation(pos, rot);
        SyncedPosition = Owner.Position;
        SyncedRotation = Owner.Rotation;
        SyncedVersion = Owner.WorldVersion;
    }

    private static bool IsIdentity(Quaternion q) =>
        MathF.Abs(q.X) < 1e-6f && MathF.Abs(q.Y) < 1e-6f && MathF.Abs(q.Z) < 1e-6f;
}
