using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Reduces a mesh's vertices to a bounded set of points on their convex hull, so the
/// hull's support search stays cheap however detailed the render mesh is.</summary>
internal static class HullPoints
{
    public const int MaxPoints = 64;

    /// <summary>Distinct vertices, sampled down onto the hull when there are too many.</summary>
    public static JVector[] Build(ReadOnlySpan<Vector3> vertices)
    {
        var distinct = new HashSet<Vector3>();
        var points = new List<JVector>(Math.Min(vertices.Length, 1024));
        foreach (var v in vertices)
        {
            if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && distinct.Add(v))
                points.Add(v.ToJ());
        }
        if (points.Count <= MaxPoints)
            return [.. points];
        // Finer sampling keeps more of the outline; step down until the bound holds.
        for (int subdivisions = 4; subdivisions >= 1; subdivisions--)
        {
            var sampled = ShapeHelper.SampleHull(points, subdivisions).ToArray();
            if (sampled.Length <= MaxPoints)
                return sampled;
        }
        return [.. ShapeHelper.SampleHull(points, 1).Take(MaxPoints)];
    }
}
