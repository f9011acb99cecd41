using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class MeshBuilder
{
    private const float PoleEpsilon = 1e-5f;

    /// <summary>Surface of revolution about the y axis. The profile runs from the bottom to the top
    /// (outside on its right when drawn with the radius to the right and height up); a first or last
    /// point on the axis closes that end. A closed profile is a loop (a torus-like ring).</summary>
    public MeshBuilder Lathe(IReadOnlyList<ProfilePoint> profile, ShapePart part, int segments = 20, bool closed = false)
    {
        if (profile.Count < 2)
            throw new ArgumentException("a profile needs at least two points", nameof(profile));
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), "at least three segments");
        int firstVertex = positions.Count, firstIndex = indices.Count;
        int count = profile.Count;
        int edges = closed ? count : count - 1;

        // Outward normal of each profile edge in the (radius, height) plane.
        var edgeNormals = new Vector2[edges];
        for (int e = 0; e < edges; e++)
        {
            var a = profile[e];
            var b = profile[(e + 1) % count];
            var n = new Vector2(b.Height - a.Height, -(b.Radius - a.Radius));
            edgeNormals[e] = n.LengthSquared() > 0f ? Vector2.Normalize(n) : Vector2.UnitY;
        }

        // Each profile point becomes one ring, or two when sharp: "below" serves the edge before it,
        // "above" the edge after it.
        var ringBelow = new int[count];
        var ringAbove = new int[count];
        var poles = new bool[count];
        for (int i = 0; i < count; i++)
        {
            var p = profile[i];
            bool hasBefore = closed || i > 0, hasAfter = closed || i < count - 1;
            var nBefore = hasBefore ? edgeNormals[(i - 1 + edges) % edges] : edgeNormals[i];
            var nAfter = hasAfter ? edgeNormals[i % edges] : nBefore;
            if (!closed && (i == 0 || i == count - 1) && p.Radius < PoleEpsilon)
            {
                poles[i] = true;
                float up = (i == 0 ? nAfter : nBefore).Y >= 0f ? 1f : -1f;
                ringBelow[i] = ringAbove[i] = AddVertex(new Vector3(0f, p.Height, 0f), new Vector3(0f, up, 0f));
                continue;
            }
            if (p.Sharp && hasBefore && hasAfter)
            {
                ringBelow[i] = AddRing(p, nBefore, segments);
                ringAbove[i] = AddRing(p, nAfter, segments);
            }
            else
            {
                var n = nBefore + nAfter;
                ringBelow[i] = ringAbove[i] = AddRing(p, n.LengthSquared() > 0f ? Vector2.Normalize(n) : nAfter, segments);
            }
        }

        for (int e = 0; e < edges; e++)
        {
            int i = e, j = (e + 1) % count;
            int lower = ringAbove[i], upper = ringBelow[j];
            for (int k = 0; k < segments; k++)
            {
                int k1 = (k + 1) % segments;
                if (poles[i])
                    AddTriangle(lower, upper + k, upper + k1);
                else if (poles[j])
                    AddTriangle(lower + k, upper, lower + k1);
                else
                {
                    AddTriangle(lower + k, upper + k, upper + k1);
                    AddTriangle(lower + k, upper + k1, lower + k1);
                }
            }
        }
        FinishPart(part, firstVertex, firstIndex);
        return this;
    }

    private int AddRing(ProfilePoint p, Vector2 normal2D, int segments)
    {
        int first = positions.Count;
        for (int k = 0; k < segments; k++)
        {
            float angle = MathF.Tau * k / segments;
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            AddVertex(new Vector3(p.Radius * c, p.Height, p.Radius * s), new Vector3(normal2D.X * c, normal2D.Y, normal2D.X * s));
        }
        return first;
    }

    /// <summary>Sphere about the origin; scale the part unevenly for an ellipsoid.</summary>
    public MeshBuilder Sphere(float radius, ShapePart part, int segments = 16, int rings = 10) =>
        Lathe(ArcProfile(Vector2.Zero, radius, -90f, 90f, Math.Max(2, rings)), part, segments);

    public MeshBuilder Ellipsoid(Vector3 radii, ShapePart part, int segments = 16, int rings = 10)
    {
        // The ellipsoid's own scale goes first, under the part's placement.
        var placed = part with { Transform = Matrix4x4.CreateScale(radii) * part.Transform };
        return Sphere(1f, placed, segments, rings);
    }

    /// <summary>Capsule along y: <paramref name="height"/> is the whole length, caps included.</summary>
    public MeshBuilder Capsule(float radius, float height, ShapePart part, int segments = 16, int capRings = 4)
    {
        float half = height * 0.5f - radius;
        capRings = Math.Max(1, capRings);
        if (half <= 0f)
            return Lathe(ArcProfile(Vector2.Zero, radius, -90f, 90f, 2 * capRings), part, segments);
        var profile = ArcProfile(new Vector2(0f, -half), radius, -90f, 0f, capRings);
        profile.AddRange(ArcProfile(new Vector2(0f, half), radius, 0f, 90f, capRings));
        return Lathe(profile, part, segments);
    }

    /// <summary>Upright cylinder centred on the origin; a bevel rounds both rims.</summary>
    public MeshBuilder Cylinder(float radius, float height, ShapePart part, int segments = 20, float bevel = 0f, int bevelSegments = 2) =>
        Frustum(radius, radius, height, part, segments, bevel, bevelSegments);

    /// <summary>Upright cone (top radius 0) or frustum centred on the origin.</summary>
    public MeshBuilder Cone(float radius, float height, ShapePart part, int segments = 20) =>
        Frustum(radius, 0f, height, part, segments);

    public MeshBuilder Frustum(float bottomRadius, float topRadius, float height, ShapePart part, int segments = 20,
        float bevel = 0f, int bevelSegments = 2)
    {
        float h = height * 0.5f;
        bevel = MathF.Min(bevel, MathF.Min(h, MathF.Min(bottomRadius, topRadius > 0f ? topRadius : bottomRadius)) * 0.95f);
        var profile = new List<ProfilePoint> { new(0f, -h) };
        if (bevel > 0f)
        {
            profile.AddRange(ArcProfile(new Vector2(bottomRadius - bevel, -h + bevel), bevel, -90f, 0f, bevelSegments));
            if (topRadius > 0f)
                profile.AddRange(ArcProfile(new Vector2(topRadius - bevel, h - bevel), bevel, 0f, 90f, bevelSegments));
        }
        else
        {
            profile.Add(new ProfilePoint(bottomRadius, -h, Sharp: true));
            if (topRadius > 0f)
                profile.Add(new ProfilePoint(topRadius, h, Sharp: true));
        }
        profile.Add(new ProfilePoint(0f, h));
        return Lathe(profile, part, segments);
    }

    /// <summary>Ring about the y axis: tube of <paramref name="minorRadius"/> around a circle of <paramref name="majorRadius"/>.</summary>
    public MeshBuilder Torus(float majorRadius, float minorRadius, ShapePart part, int segments = 24, int sides = 10)
    {
        var profile = new List<ProfilePoint>(sides);
        for (int i = 0; i < sides; i++)
        {
            // Counter-clockwise from the bottom of the tube, so the outside stays on the right.
            float a = -MathF.PI / 2f + MathF.Tau * i / sides;
            profile.Add(new ProfilePoint(majorRadius + minorRadius * MathF.Cos(a), minorRadius * MathF.Sin(a)));
        }
        return Lathe(profile, part, segments, closed: true);
    }

    /// <summary>Points of a circular arc in the (radius, height) plane, from one angle to another in degrees
    /// (0 points away from the axis, 90 straight up). Handy for building lathe profiles.</summary>
    public static List<ProfilePoint> ArcProfile(Vector2 center, float radius, float fromDeg, float toDeg, int steps)
    {
        var list = new List<ProfilePoint>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            float r = center.X + radius * MathF.Cos(a);
            list.Add(new ProfilePoint(MathF.Abs(r) < PoleEpsilon ? 0f : r, center.Y + radius * MathF.Sin(a)));
        }
        return list;
    }
}
