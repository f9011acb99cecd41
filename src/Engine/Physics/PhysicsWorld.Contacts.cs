using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private enum ContactEvent : byte { CollisionEnter, CollisionExit, TriggerEnter, TriggerStay, TriggerExit }

    private readonly record struct PendingEvent(ContactEvent Kind, Collider A, Collider B);

    /// <summary>
    /// Holds the colliders found when contact began, so the exit report can name them without
    /// looking up shape ids again.
    /// </summary>
    private readonly record struct CollisionEntry(Collider A, Collider B);

    /// <summary>A trigger overlap; kept in a list so reports go out in the order overlaps began.</summary>
    private sealed class TriggerPair(ArbiterKey key, Collider a, Collider b)
    {
        public readonly ArbiterKey Key = key;
        public readonly Collider A = a;
        public readonly Collider B = b;
        /// <summary>
        /// Value of StepCount when the overlap was last seen; SeeTriggerPair stamps it as soon as
        /// the pair is made.
        /// </summary>
        public long SeenStep = -1;
        /// <summary>
        /// Set once the enter report is queued. It separates enter from stay, and a pair dropped
        /// before that reports no exit.
        /// </summary>
        public bool Entered;
    }

    private readonly Action<Arbiter> onBeginCollide;
    private readonly Action<Arbiter> onEndCollide;
    private readonly Dictionary<ArbiterKey, CollisionEntry> touching = new();
    private readonly Dictionary<ArbiterKey, TriggerPair> triggerLookup = new();
    private readonly List<TriggerPair> triggerPairs = new();
    private readonly List<PendingEvent> pending = new();
    private readonly List<Arbiter> arbiterBuffer = new();
    private readonly List<ArbiterKey> staleKeys = new();
    private readonly List<ICollisionHandler> collisionHandlers = new();
    private readonly List<ITriggerHandler> triggerHandlers = new();
    private readonly Collision collision = new();
    private bool dispatching;

    /// <summary>Pairs of colliders reported touching and not yet apart.</summary>
    public int TouchingPairCount => touching.Count;

    internal void SubscribeContacts(RigidBody body)
    {
        body.BeginCollide += onBeginCollide;
        body.EndCollide += onEndCollide;
    }

    // Jitter raises each event on both bodies; the key set keeps one report per pair.
    private void OnBeginCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (touching.ContainsKey(key))
            return;
        // A shape id without a collider leaves the pair unrecorded, which also keeps its end event
        // silent.
        var a = ColliderOf(key.Key1);
        var b = ColliderOf(key.Key2);
        if (a is null || b is null)
            return;
        touching.Add(key, new CollisionEntry(a, b));
        pending.Add(new PendingEvent(ContactEvent.CollisionEnter, a, b));
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (touching.Remove(arbiter.Handle.Data.Key, out var entry))
            pending.Add(new PendingEvent(ContactEvent.CollisionExit, entry.A, entry.B));
    }

    /// <summary>Removes the body's contacts (removal by hand raises no end event, so report it here).
    /// A body about to leave the world keeps them: Jitter drops them with the body.</summary>
    private void DropAllContacts(PhysicsBody body, bool bodyLeaves = false)
    {
        arbiterBuffer.Clear();
        foreach (var arbiter in body.Jitter.Contacts)
            arbiterBuffer.Add(arbiter);
        foreach (var arbiter in arbiterBuffer)
        {
            if (touching.Remove(arbiter.Handle.Data.Key, out var entry))
                pending.Add(new PendingEvent(ContactEvent.CollisionExit, entry.A, entry.B));
            if (!bodyLeaves)
                Jitter.Remove(arbiter);
        }
        arbiterBuffer.Clear();
    }

    /// <summary>Ends every pair a shape leaving the world was touching. Whichever way its contacts
    /// went, none may stay listed: an entry left behind would hold both colliders, and their
    /// objects, for as long as the world lives.</summary>
    private void DropTouchingOf(ulong shapeId)
    {
        foreach (var (key, _) in touching)
        {
            if (key.Key1 == shapeId || key.Key2 == shapeId)
                staleKeys.Add(key);
        }
        foreach (var key in staleKeys)
        {
            if (touching.Remove(key, out var entry))
                pending.Add(new PendingEvent(ContactEvent.CollisionExit, entry.A, entry.B));
        }
        staleKeys.Clear();
    }

    /// <summary>
    /// Runs after the layer matrix changes and ends contacts between layers that no longer collide.
    /// An arbiter can be reached from both of its bodies, so the Contains check keeps it from being
    /// removed twice.
    /// </summary>
    private void DropIgnoredContacts()
    {
        arbiterBuffer.Clear();
        foreach (var body in bodies)
        {
            foreach (var arbiter in body.Jitter.Contacts)
            {
                if (arbiter.Body1.Tag is PhysicsBody a && arbiter.Body2.Tag is PhysicsBody b
                    && !LayerCollisions.Collides(a.Layer, b.Layer) && !arbiterBuffer.Contains(arbiter))
                    arbiterBuffer.Add(arbiter);
            }
        }
        foreach (var arbiter in arbiterBuffer)
        {
            if (touching.Remove(arbiter.Handle.Data.Key, out var entry))
                pending.Add(new PendingEvent(ContactEvent.CollisionExit, entry.A, entry.B));
            Jitter.Remove(arbiter);
        }
        arbiterBuffer.Clear();
    }

    /// <summary>Ends the overlaps of the body's colliders and of one collider leaving it.</summary>
    private void DropTriggerPairs(PhysicsBody body, Collider? leaving)
    {
        // Walks backwards so that removing an entry does not skip the next one; exits are
        // therefore queued newest overlap first.
        for (int i = triggerPairs.Count - 1; i >= 0; i--)
        {
            var p = triggerPairs[i];
            // The leaving collider is compared on its own, so its pairs end whether or not the
            // body still lists it.
            bool involved = p.A == leaving || p.B == leaving || body.Colliders.Contains(p.A) || body.Colliders.Contains(p.B);
            if (!involved)
                continue;
            RemoveTriggerPair(i);
            if (p.Entered)
                pending.Add(new PendingEvent(ContactEvent.TriggerExit, p.A, p.B));
        }
    }

    private void RemoveTriggerPair(int index)
    {
        triggerLookup.Remove(triggerPairs[index].Key);
        triggerPairs.RemoveAt(index);
    }

    /// <summary>
    /// Called by the trigger filter during Jitter's step, before StepCount is raised. A known pair
    /// only gets a new stamp and keeps its place in the list.
    /// </summary>
    internal void SeeTriggerPair(ulong shapeA, ulong shapeB, Collider a, Collider b)
    {
        var key = new ArbiterKey(shapeA, shapeB);
        if (!triggerLookup.TryGetValue(key, out var pair))
        {
            pair = new TriggerPair(key, a, b);
            triggerLookup.Add(key, pair);
            triggerPairs.Add(pair);
        }
        pair.SeenStep = StepCount;
    }

    /// <summary>Turns this step's overlaps into enter, stay and exit reports.</summary>
    private void CollectTriggerPairs()
    {
        // The step counter was bumped after Jitter's step; overlaps seen in it carry the old value.
        long step = StepCount - 1;
        for (int i = 0; i < triggerPairs.Count; i++)
        {
            var p = triggerPairs[i];
            // A pair seen in steps 7 and 8 but not in 9 yields enter, stay and exit, provided one
            // of its bodies is still awake in step 9.
            if (p.SeenStep == step)
            {
                pending.Add(new PendingEvent(p.Entered ? ContactEvent.TriggerStay : ContactEvent.TriggerEnter, p.A, p.B));
                p.Entered = true;
                continue;
            }
            // Sleeping bodies are not tested; an overlap between two resting bodies still holds.
            if (p.A.body is { } ba && p.B.body is { } bb && !ba.Jitter.IsActive && !bb.Jitter.IsActive)
                continue;
            // Stepping the index back after the removal keeps the remaining pairs in the order
            // they began.
            RemoveTriggerPair(i);
            i--;
            if (p.Entered)
                pending.Add(new PendingEvent(ContactEvent.TriggerExit, p.A, p.B));
        }
    }

    /// <summary>Delivers queued reports to both sides. Handlers may destroy, disable or change
    /// colliders: new reports they cause are appended and delivered in the same pass.</summary>
    private void DispatchEvents()
    {
        // A handler that starts another dispatch returns here; the outer loop reads Count afresh
        // each turn and delivers whatever was added.
        if (dispatching)
            return;
        dispatching = true;
        try
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var e = pending[i];
                Deliver(e.Kind, e.A, e.B);
                Deliver(e.Kind, e.B, e.A);
            }
        }
        finally
        {
            // Runs even when a handler throws: the reports not yet delivered are dropped, and the
            // next step can dispatch again.
            pending.Clear();
            collision.Clear();
            dispatching = false;
        }
    }

    /// <summary>
    /// Called twice per report with the roles swapped. Only the receiving side is tested for
    /// destruction, so an exit can name a collider that is already gone. When the collider sits on
    /// a different object from its body, the body's object is told as well.
    /// </summary>
    private void Deliver(ContactEvent kind, Collider self, Collider other)
    {
        if (self.IsDestroyed || self.GameObject.IsDestroyed)
            return;
        var own = self.GameObject;
        var bodyObject = self.body?.Owner.GameObject;
        if (kind is ContactEvent.CollisionEnter or ContactEvent.CollisionExit)
        {
            // Other minus self, so the two sides get opposite vectors: self moving at 2 along X
            // towards a resting collider gets -2. Velocities are read at delivery, after the
            // solver has run, not at the moment of impact.
            var relative = Velocity(other) - Velocity(self);
            DeliverCollision(own, kind, other, relative);
            if (bodyObject is not null && bodyObject != own)
                DeliverCollision(bodyObject, kind, other, relative);
        }
        else
        {
            DeliverTrigger(own, kind, other);
            if (bodyObject is not null && bodyObject != own)
                DeliverTrigger(bodyObject, kind, other);
        }
    }

    private void DeliverCollision(GameObject target, ContactEvent kind, Collider other, Vector3 relative)
    {
        if (target.IsDestroyed)
            return;
        target.GetComponents(collisionHandlers);
        foreach (var h in collisionHandlers)
        {
            // An earlier handler in this same list may have destroyed this one.
            if (h is Component { IsDestroyed: true })
                continue;
            collision.Set(other, relative);
            if (kind == ContactEvent.CollisionEnter)
                h.OnCollisionEnter(collision);
            else
                h.OnCollisionExit(collision);
        }
        collisionHandlers.Clear();
    }

    private void DeliverTrigger(GameObject target, ContactEvent kind, Collider other)
    {
        if (target.IsDestroyed)
            return;
        target.GetComponents(triggerHandlers);
        foreach (var h in triggerHandlers)
        {
            if (h is Component { IsDestroyed: true })
                continue;
            switch (kind)
            {
                case ContactEvent.TriggerEnter: h.OnTriggerEnter(other); break;
                case ContactEvent.TriggerStay: h.OnTriggerStay(other); break;
                // Only TriggerExit gets here, since Deliver sends the collision kinds elsewhere.
                default: h.OnTriggerExit(other); break;
            }
        }
        triggerHandlers.Clear();
    }

    /// <summary>
    /// Colliders without a rigidbody count as standing still.
    /// </summary>
    private static Vector3 Velocity(Collider c) =>
        c.body?.Rigidbody is { } rb ? rb.Velocity : Vector3.Zero;
}
