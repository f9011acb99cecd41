using System.Numerics;

namespace Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A round tube swept along a path, with its own radius at each path point. Both ends
    /// are closed by rounded caps; a radius of 0 at an end makes a point instead. The path needs at
    /// least two distinct points and should not turn back on itself within one radius.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, ShapePart part, int sides = 10, int capRings = 2)
    {
        if (path.Count < 2)
            throw new ArgumentException("a path needs at least two points", nameof(path));
        if (radii.Count != path.Count)
            throw new ArgumentException("one radius per path point", nameof(radii));
        if (sides < 3)
            throw new ArgumentOutOfRangeException(nameof(sides), "at least three sides");
        int n = path.Count;
        var tangents = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var t = path[Math.Min(i + 1, n - 1)] - path[Math.Max(i - 1, 0)];
            if (t.LengthSquared() < 1e-12f)
                throw new ArgumentException("path points must be distinct", nameof(path));
            tangents[i] = Vector3.Normalize(t);
        }

        // Parallel transport: each ring's frame is the last one turned just enough to follow the
        // tangent, so the tube does not twist.
        var normals0 = new Vector3[n];
        var seed = MathF.Abs(tangents[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        normals0[0] = Vector3.Normalize(Vector3.Cross(Vector3.Cross(tangents[0], seed), tangents[0]));
        for (int i = 1; i < n; i++)
        {
            var projected = normals0[i - 1] - tangents[i] * Vector3.Dot(normals0[i - 1], tangents[i]);
            normals0[i] = projected.LengthSquared() > 1e-10f
                ? Vector3.Normalize(projected)
                : Vector3.Normalize(Vector3.Cross(Vector3.Cross(tangents[i], seed), tangents[i]));
        }

        int firstVertex = positions.Count, firstIndex = indices.Count;
        // Rings of the whole tube, caps included: centre, radius, frame normal, frame tangent and
        // how far the surface normal leans along the tangent (for the round caps).
        var rings = new List<(Vector3 C, float R, Vector3 N, Vector3 T, float Lean)>();
        AddCapRings(rings, path[0], radii[0], normals0[0], -tangents[0], capRings, reverse: true);
        for (int i = 0; i < n; i++)
        {
            // A pointed end is the pole itself, not a ring of coincident points.
            if ((i == 0 || i == n - 1) && radii[i] <= 0f)
                continue;
            rings.Add((path[i], radii[i], normals0[i], tangents[i], 0f));
        }
        AddCapRings(rings, path[n - 1], radii[n - 1], normals0[n - 1], tangents[n - 1], capRings, reverse: false);

        int startPole = AddVertex(path[0] - tangents[0] * radii[0], -tangents[0]);
        int ringStart = positions.Count;
        foreach (var ring in rings)
        {
            var binormal = Vector3.Cross(ring.T, ring.N);
            float cosLean = MathF.Sqrt(MathF.Max(0f, 1f - ring.Lean * ring.Lean));
            for (int k = 0; k < sides; k++)
            {
                float a = MathF.Tau * k / sides;
                var radial = ring.N * MathF.Cos(a) + binormal * MathF.Sin(a);
                AddVertex(ring.C + radial * ring.R, Vector3.Normalize(radial * cosLean + ring.T * ring.Lean));
            }
        }
        int endPole = AddVertex(path[n - 1] + tangents[n - 1] * radii[n - 1], tangents[n - 1]);

        for (int k = 0; k < sides; k++)
            AddTriangle(startPole, ringStart + (k + 1) % sides, ringStart + k);
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            int lower = ringStart + r * sides, upper = lower + sides;
            for (int k = 0; k < sides; k++)
            {
                int k1 = (k + 1) % sides;
                AddTriangle(lower + k, lower + k1, upper + k1);
                AddTriangle(lower + k, upper + k1, upper + k);
            }
        }
        int last = ringStart + (rings.Count - 1) * sides;
        for (int k = 0; k < sides; k++)
            AddTriangle(endPole, last + k, last + (k + 1) % sides);
        FinishPart(part, firstVertex, firstIndex);
        return this;
    }

    /// <summary>A tube of one radius along the path.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, ShapePart part, int sides = 10, int capRings = 2)
    {
        var radii = new float[path.Count];
        Array.Fill(radii, radius);
        return Tube(path, radii, part, sides, capRings);
    }

    /// <summary>Points along a circular arc in the x-y plane about <paramref name="center"/>, from one angle
    /// to another in degrees (0 along +x, 90 along +y). Handy as a tube path.</summary>
    public static Vector3[] ArcPath(Vector2 center, float radius, float fromDeg, float toDeg, int steps)
    {
        var list = new Vector3[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            list[i] = new Vector3(center.X + radius * MathF.Cos(a), center.Y + radius * MathF.Sin(a), 0f);
        }
        return list;
    }

    /// <summary>Shrinking rings that round off one end of a tube; the pole itself is added by the caller.</summary>
    private static void AddCapRings(List<(Vector3 C, float R, Vector3 N, Vector3 T, float Lean)> rings,
        Vector3 end, float radius, Vector3 normal, Vector3 outward, int capRings, bool reverse)
    {
        if (radius <= 0f)
            return;
        var cap = new List<(Vector3, float, Vector3, Vector3, float)>(capRings);
        for (int j = 1; j <= capRings; j++)
        {
            // From the rim towards the pole; the pole sits one radius beyond the end point.
            float phi = MathF.PI / 2f * j / (capRings + 1);
            float lean = MathF.Sin(phi);
            var tangent = reverse ? -outward : outward;
            // The ring frame keeps the tube's tangent direction so the winding matches the body.
            cap.Add((end + outward * radius * lean, radius * MathF.Cos(phi), normal, tangent, reverse ? -lean : lean));
        }
        // The start cap runs from its pole towards the body, the end cap away from it.
        if (reverse)
            cap.Reverse();
        rings.AddRange(cap);
    }
}
