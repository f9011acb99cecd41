using System.Diagnostics;
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
#pragma warning disable RS0030 // times the step for the overlay; the step never reads it
    private readonly Stopwatch stepWatch = new();
#pragma warning restore RS0030

    /// <summary>One simulation step: bodies take code-moved transforms, forces turn into velocity,
    /// Jitter steps, dynamic bodies write their transforms, then contact callbacks go out.</summary>
    public void FixedStep(float fixedDeltaTime)
    {
        // Written as a negation so NaN is refused along with zero and negative steps. A refused
        // call does nothing at all, not even deliver queued reports.
        if (!(fixedDeltaTime > 0f) || !float.IsFinite(fixedDeltaTime))
            return;
        // The overlay's figure covers our syncing too, not just Jitter's solver.
#pragma warning disable RS0030 // times the step for the overlay
        stepWatch.Restart();
#pragma warning restore RS0030
        // Damping works per step, so it depends on the step length: drag 0.5 at 0.02 s divides
        // velocity by 1.01 each step.
        if (fixedDeltaTime != LastFixedStep)
        {
            LastFixedStep = fixedDeltaTime;
            foreach (var b in bodies)
                b.ApplyDamping();
        }
        if (matrixVersion != LayerCollisions.Version)
        {
            matrixVersion = LayerCollisions.Version;
            DropIgnoredContacts();
        }
        for (int i = 0; i < bodies.Count; i++)
            BeforeStep(bodies[i], fixedDeltaTime);

        // Must stay single-threaded: the contact events and trigger filter write to plain lists
        // and dictionaries without locks.
        Jitter.Step(fixedDeltaTime, multiThread: false);
        // CollectTriggerPairs subtracts one from this counter, so it has to rise exactly once
        // between the solver and that call.
        StepCount++;

        // Jitter keeps its awake bodies at the front of its set, so a resting pile costs nothing here.
        var jitterBodies = Jitter.RigidBodies;
        int awake = 0;
        for (int i = 0; i < jitterBodies.ActiveCount; i++)
        {
            if (jitterBodies[i].Tag is not PhysicsBody b || b.Rigidbody is null)
                continue;
            awake++;
            b.SyncToTransform();
        }
        CollectTriggerPairs();
#pragma warning disable RS0030 // times the step for the overlay
        stepWatch.Stop();
        Stats = new PhysicsStats(stepWatch.Elapsed.TotalMilliseconds, bodies.Count, awake);
#pragma warning restore RS0030
        // Called after the watch has stopped, so time spent in handlers is not part of the figure.
        DispatchEvents();
    }

    private void BeforeStep(PhysicsBody b, float dt)
    {
        var owner = b.Owner;
        // Scale only changes with the world version (its own or a parent's change).
        if (owner.WorldVersion != b.SyncedVersion && owner.LossyScale != b.SyncedScale)
            Rebuild(b);
        int layer = owner.GameObject.Layer;
        if (layer != b.Layer)
        {
            // Stale contacts would keep pushing across a pair the new layer no longer collides with.
            b.Layer = layer;
            DropAllContacts(b);
        }
        if (b.MaterialStale)
            b.ApplyMaterial();

        // True when code has moved the transform; bodies without a rigidbody need nothing beyond
        // this sync.
        bool moved = b.SyncFromTransform(force: false);
        var rb = b.Rigidbody;
        if (rb is null)
            return;
        if (rb.IsKinematic)
        {
            MoveKinematic(b, rb, dt, moved);
            // Forces do not act on a kinematic body; clearing them keeps them from piling up and
            // firing if it later turns dynamic.
            rb.ClearPending();
            return;
        }
        if (rb.hasPendingForces)
        {
            ApplyPending(b, rb, dt);
            rb.ClearPending();
        }
        if (rb.SettleDrag > 0f)
            b.UpdateSettle();
    }

    private static void MoveKinematic(PhysicsBody b, Rigidbody rb, float dt, bool teleported)
    {
        var j = b.Jitter;
        var velocity = JVector.Zero;
        if (rb.hasMovePosition)
        {
            velocity = ((rb.movePosition - b.OwnerPosition) / dt).ToJ();
            rb.hasMovePosition = false;
        }
        // A transform moved by code is a teleport; only MovePosition sweeps the body along.
        if (teleported && velocity == JVector.Zero)
        {
            j.Velocity = JVector.Zero;
            j.AngularVelocity = JVector.Zero;
            return;
        }
        if (j.Velocity != velocity)
            j.Velocity = velocity;
        if (j.AngularVelocity != JVector.Zero)
            j.AngularVelocity = JVector.Zero;
    }

    private static void ApplyPending(PhysicsBody b, Rigidbody rb, float dt)
    {
        var j = b.Jitter;
        var dv = rb.pendingLinearDelta + rb.pendingForce * (dt / rb.Mass);
        if (dv != Vector3.Zero)
            j.Velocity = (j.Velocity.ToNumerics() + dv).ToJ();
    }
}
