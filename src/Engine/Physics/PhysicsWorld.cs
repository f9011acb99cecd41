using Engine.Core;
using Engine.Device;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>The rigid-body simulation of one scene, stepped single-threaded in the scene's fixed
/// step (so a time scale of 0 stops it). The scene owns it as one of its systems: colliders and
/// rigidbodies find it through their own scene (creating it there on first use), never through a
/// registry shared by every scene; <see cref="AttachTo"/> does it explicitly.</summary>
public sealed partial class PhysicsWorld : ISceneSystem, IPhysicsStats, IDisposable
{
    public const float DefaultFixedStep = 0.02f;

    private readonly List<PhysicsBody> bodies = new();
    private readonly Dictionary<GameObject, PhysicsBody> staticBodies = new();
    private readonly List<Collider> colliders = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private int matrixVersion;

    private PhysicsWorld(Scene scene)
    {
        Scene = scene;
        // Regular mode solves contacts in whatever order the arbiters came: a pile of 100+ bodies then
        // drifts apart between two runs of the same seed. The repeatable order costs a little speed.
        Jitter = new World { Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f), SolveMode = SolveMode.Deterministic };
        Jitter.BroadPhaseFilter = new LayerFilter(this);
        Jitter.NarrowPhaseFilter = new TriggerFilter(this);
        onBeginCollide = OnBeginCollide;
        onEndCollide = OnEndCollide;
    }

    /// <summary>The physics of a scene, created and added to it on first use.</summary>
    public static PhysicsWorld AttachTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.GetSystem<PhysicsWorld>() is { } existing)
            return existing;
        var world = new PhysicsWorld(scene);
        scene.AddSystem(world);
        DebugStats.Physics = world;
        return world;
    }

    /// <summary>The scene's physics, or null when nothing attached it yet.</summary>
    public static PhysicsWorld? Of(Scene scene) => scene.GetSystem<PhysicsWorld>();

    public Scene Scene { get; }

    internal World Jitter { get; }

    public LayerCollisionMatrix LayerCollisions { get; } = new();

    public System.Numerics.Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJ();
    }

    /// <summary>The fixed step last simulated (the default before the first).</summary>
    public float LastFixedStep { get; private set; } = DefaultFixedStep;

    public PhysicsStats Stats { get; private set; }

    double IPhysicsStats.StepMilliseconds => Stats.LastStepMilliseconds;
    int IPhysicsStats.BodyCount => Stats.BodyCount;
    int IPhysicsStats.AwakeCount => Stats.AwakeCount;

    /// <summary>Steps simulated so far.</summary>
    public long StepCount { get; private set; }

    public void Frame(float scaledDeltaTime, float unscaledDeltaTime) { }

    public void Dispose()
    {
        if (ReferenceEquals(DebugStats.Physics, this))
            DebugStats.Physics = null;
        Jitter.Dispose();
    }

    // ---- registration ----

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.body is not null)
            return;
        rb.world = this;
        var body = new PhysicsBody(this, rb.Transform, rb);
        AddBody(body);
        rb.body = body;
        // Colliders that came up first sit on a static body or an outer rigidbody; bring them over.
        foreach (var c in colliders.ToArray())
        {
            if (c.body != body && IsSelfOrBelow(c.Transform, rb.Transform) && FindOwner(c) == body)
                MoveCollider(c, body);
        }
        if (body.GeometryDirty)
            Rebuild(body);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.body is not { } body)
            return;
        rb.body = null;
        rb.ClearPending();
        DropTriggerPairs(body, null);
        // Colliders going away with their object leave with the body; the others stay as static shapes.
        for (int i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var c = body.Colliders[i];
            if (!IsLeaving(c.GameObject))
                continue;
            body.Colliders.RemoveAt(i);
            colliders.Remove(c);
            c.body = null;
            c.shape = null;
        }
        if (body.Colliders.Count > 0)
        {
            foreach (var c in body.Colliders.ToArray())
                MoveCollider(c, FindOwner(c));
        }
        DropAllContacts(body, bodyLeaves: true);
        RemoveBody(body);
    }

    /// <summary>Being switched off or destroyed, itself or through a parent.</summary>
    private static bool IsLeaving(GameObject go)
    {
        if (!go.ActiveInHierarchy)
            return true;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.DestroyQueued)
                return true;
        }
        return false;
    }

    internal void AddCollider(Collider c)
    {
        if (c.body is not null)
            return;
        c.world = this;
        colliders.Add(c);
        MoveCollider(c, FindOwner(c));
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.body is null)
            return;
        colliders.Remove(c);
        MoveCollider(c, null);
    }

    internal void MarkGeometryDirty(Collider c)
    {
        if (c.body is { } body)
            Rebuild(body);
    }

    internal void OnColliderTriggerChanged(Collider c) => MarkGeometryDirty(c);

    internal void MarkMaterialDirty(Collider c) => c.body?.MarkMaterialDirty();

    internal void RememberShape(RigidBodyShape shape, Collider c) => shapeOwners[shape.ShapeId] = c;

    internal void ForgetShape(RigidBodyShape shape)
    {
        shapeOwners.Remove(shape.ShapeId);
        DropTouchingOf(shape.ShapeId);
    }

    internal Collider? ColliderOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    /// <summary>The body a collider belongs on: the nearest live rigidbody at or above it, else
    /// its object's static body.</summary>
    private PhysicsBody FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb?.body is { } body && rb.IsActiveAndEnabled)
                return body;
        }
        var go = c.GameObject;
        if (!staticBodies.TryGetValue(go, out var stat))
        {
            stat = new PhysicsBody(this, go.Transform, null);
            staticBodies.Add(go, stat);
            AddBody(stat);
        }
        return stat;
    }

    private void MoveCollider(Collider c, PhysicsBody? target)
    {
        if (c.body is { } old)
        {
            DropTriggerPairs(old, c);
            old.Colliders.Remove(c);
            c.body = null;
            Rebuild(old);
            if (old.IsStatic && old.Colliders.Count == 0)
            {
                staticBodies.Remove(old.Owner.GameObject);
                DropAllContacts(old, bodyLeaves: true);
                RemoveBody(old);
            }
        }
        if (target is null)
        {
            if (c.shape is not null)
                ForgetShape(c.shape);
            c.shape = null;
            return;
        }
        c.body = target;
        target.Colliders.Add(c);
        Rebuild(target);
    }

    private void Rebuild(PhysicsBody body)
    {
        // Old shapes go with their contacts; report the ends so no one is left "touching".
        DropAllContacts(body);
        DropTriggerPairs(body, null);
        body.RebuildShapes();
    }

    private void AddBody(PhysicsBody body)
    {
        body.Index = bodies.Count;
        bodies.Add(body);
    }

    private void RemoveBody(PhysicsBody body)
    {
        int i = body.Index;
        if (i < 0 || i >= bodies.Count || bodies[i] != body)
            return;
        int last = bodies.Count - 1;
        bodies[i] = bodies[last];
        bodies[i].Index = i;
        bodies.RemoveAt(last);
        body.Index = -1;
        foreach (var s in body.Jitter.Shapes)
            ForgetShape(s);
        Jitter.Remove(body.Jitter);
    }

    private static bool IsSelfOrBelow(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == ancestor)
                return true;
        }
        return false;
    }
}
