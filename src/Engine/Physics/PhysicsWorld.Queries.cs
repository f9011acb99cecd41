/*
 * Answers ray queries against Jitter's broad-phase tree. Both casts first go through TryPrepare,
 * which turns away unusable input, normalises the direction and stores the layer mask and trigger
 * choice in fields. AcceptProxy reads those fields to screen candidates; Raycast then takes the
 * tree's nearest hit, while RaycastAll lets CollectHit gather them and sorts afterwards. Because
 * the query lives in fields, two casts must not overlap on the same world.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Query state read by the cached filter delegates, so a cast allocates nothing.
    private int queryMask;
    private bool queryTriggers;
    /// <summary>
    /// The caller's list, set only while RaycastAll is running.
    /// </summary>
    private List<RaycastHit>? queryAll;
    /// <summary>
    /// Ray start and unit direction, from which CollectHit works out each hit point.
    /// </summary>
    private Vector3 queryOrigin, queryDirection;
    private DynamicTree.RayCastFilterPre? preFilter;
    private DynamicTree.RayCastFilterPost? collectAll;

    /// <summary>The nearest collider on a layer in the mask that the ray meets within maxDistance.
    /// Triggers count unless told otherwise; disabled colliders never do.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool includeTriggers = true)
    {
        hit = default;
        if (!TryPrepare(direction, maxDistance, layerMask, includeTriggers, out var dir))
            return false;
        preFilter ??= AcceptProxy;
        // An unlimited ray takes the overload without a length. As dir has length one, maxDistance
        // and lambda are both plain distances.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), preFilter, null, out var proxy, out var normal, out float lambda)
            : Jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, preFilter, null, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape.ShapeId) is not { } collider)
            return false;
        hit = new RaycastHit(origin + dir * lambda, normal.ToNumerics(), lambda, collider);
        return true;
    }

    /// <summary>Every collider the ray meets, nearest first, appended to <paramref name="results"/>
    /// after clearing it; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!TryPrepare(direction, maxDistance, layerMask, includeTriggers, out var dir))
            return 0;
        preFilter ??= AcceptProxy;
        collectAll ??= CollectHit;
        queryAll = results;
        queryOrigin = origin;
        queryDirection = dir;
        try
        {
            // Rejecting every exact hit makes the tree visit them all.
            if (float.IsPositiveInfinity(maxDistance))
                Jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), preFilter, collectAll, out _, out _, out _);
            else
                Jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, preFilter, collectAll, out _, out _, out _);
        }
        finally
        {
            // Lets go of the caller's list even if the cast throws.
            queryAll = null;
        }
        // Hits arrive in the tree's visiting order. The sort is not stable, so hits at equal
        // distance may come out in either order.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    private bool TryPrepare(Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out Vector3 dir)
    {
        dir = default;
        float length = direction.Length();
        // The negated comparisons also catch NaN. A direction of almost no length, or a distance
        // that is zero, negative or NaN, counts as a miss and not an error.
        if (!(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance > 0f) || float.IsNaN(maxDistance))
            return false;
        // With direction (0, 0, 5) and a surface 3 units away, lambda comes out as 3 and not 0.6.
        dir = direction / length;
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        return true;
    }

    /// <summary>
    /// Runs before the exact shape test, so rejected colliders neither block the ray nor hide what
    /// lies behind them.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || ColliderOf(shape.ShapeId) is not { } c)
            return false;
        if (!queryTriggers && c.IsTrigger)
            return false;
        // Layer 3 tests bit 8 of the mask; the default ~0 has every bit set.
        return (queryMask & (1 << c.GameObject.Layer)) != 0;
    }

    /// <summary>
    /// Records the hit, then returns false so that the tree does not settle on it as the nearest
    /// and cut the search short.
    /// </summary>
    private bool CollectHit(DynamicTree.RayCastResult result)
    {
        if (queryAll is not null && result.Entity is RigidBodyShape shape && ColliderOf(shape.ShapeId) is { } c)
            queryAll.Add(new RaycastHit(queryOrigin + queryDirection * result.Lambda, result.Normal.ToNumerics(), result.Lambda, c));
        return false;
    }
}
