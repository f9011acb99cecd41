using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Applies the layer matrix before any shape test.</summary>
    private sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
                return true;
            if (a.RigidBody?.Tag is not PhysicsBody ba || b.RigidBody?.Tag is not PhysicsBody bb)
                return true;
            return world.LayerCollisions.Collides(ba.Layer, bb.Layer);
        }
    }

    /// <summary>Turns overlaps involving a trigger into trigger reports instead of contacts.</summary>
    private sealed class TriggerFilter(PhysicsWorld world) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            // Most pairs involve no trigger at all; keep their path to two field reads.
            var ba = shapeA.RigidBody?.Tag as PhysicsBody;
            var bb = shapeB.RigidBody?.Tag as PhysicsBody;
            if (ba is null || bb is null || (!ba.HasTriggers && !bb.HasTriggers))
                return true;
            var ca = world.ColliderOf(shapeA.ShapeId);
            var cb = world.ColliderOf(shapeB.ShapeId);
            if (ca is null || cb is null || (!ca.IsTrigger && !cb.IsTrigger))
                return true;
            if (penetration >= 0f)
                world.SeeTriggerPair(shapeA.ShapeId, shapeB.ShapeId, ca, cb);
            return false;
        }
    }
}
