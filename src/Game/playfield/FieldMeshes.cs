using System.Numerics;

namespace PilePick.Playfield;

/// <summary>Meshes of the field's own furniture: rounded slabs for the tray, its slot marks and the floor mat.</summary>
internal static class FieldMeshes
{
    /// <summary>A slab with rounded corners, its bottom at y = 0 and its top at <paramref name="height"/>,
    /// centred on x and z. The bottom face is left out: it is never seen from above.</summary>
    public static Mesh RoundedSlab(float width, float depth, float height, float radius, int cornerSegments = 6, string name = "slab")
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(width, depth) / 2f);
        cornerSegments = Math.Max(1, cornerSegments);
        Vector2[] outline = RoundedOutline(width / 2f, depth / 2f, radius, cornerSegments);
        int n = outline.Length;
        var vertices = new List<Vector3>(1 + n * 3);
        var normals = new List<Vector3>(1 + n * 3);
        var indices = new List<int>(n * 9);

        // Top: a fan round the centre (the outline is convex).
        vertices.Add(new Vector3(0f, height, 0f));
        normals.Add(Vector3.UnitY);
        for (int i = 0; i < n; i++)
        {
            vertices.Add(new Vector3(outline[i].X, height, outline[i].Y));
            normals.Add(Vector3.UnitY);
        }
        for (int i = 0; i < n; i++)
        {
            int a = 1 + i, b = 1 + (i + 1) % n;
            // The outline turns from +x towards -z, so (centre, a, b) winds about +y.
            indices.AddRange([0, a, b]);
        }

        // Sides: a band of quads with outward normals.
        int side = vertices.Count;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = outline[i];
            Vector2 normal = OutwardNormal(outline, i);
            var nrm = new Vector3(normal.X, 0f, normal.Y);
            vertices.Add(new Vector3(p.X, height, p.Y));
            normals.Add(nrm);
            vertices.Add(new Vector3(p.X, 0f, p.Y));
            normals.Add(nrm);
        }
        for (int i = 0; i < n; i++)
        {
            int top0 = side + 2 * i, bottom0 = top0 + 1;
            int top1 = side + 2 * ((i + 1) % n), bottom1 = top1 + 1;
            indices.AddRange([top0, bottom0, top1, bottom0, bottom1, top1]);
        }

        return new Mesh(name)
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Indices = [.. indices],
        };
    }

    /// <summary>Corner arcs of a rounded rectangle in the x-z plane, as (x, z) points turning from +x
    /// towards -z (a positive turn about +y), starting with the corner at (+x, -z).</summary>
    internal static Vector2[] RoundedOutline(float halfWidth, float halfDepth, float radius, int segments)
    {
        var points = new List<Vector2>(4 * (segments + 1));
        // Corner centres in the order the outline visits them.
        (float cx, float cz, float startAngle)[] corners =
        [
            (halfWidth - radius, -(halfDepth - radius), 0f),
            (-(halfWidth - radius), -(halfDepth - radius), MathF.PI / 2f),
            (-(halfWidth - radius), halfDepth - radius, MathF.PI),
            (halfWidth - radius, halfDepth - radius, 1.5f * MathF.PI),
        ];
        foreach (var (cx, cz, start) in corners)
        {
            for (int s = 0; s <= segments; s++)
            {
                float a = start + s * (MathF.PI / 2f) / segments;
                // Angle measured from +x towards -z.
                points.Add(new Vector2(cx + radius * MathF.Cos(a), cz - radius * MathF.Sin(a)));
            }
        }
        return [.. points];
    }

    private static Vector2 OutwardNormal(Vector2[] outline, int i)
    {
        int n = outline.Length;
        Vector2 tangent = outline[(i + 1) % n] - outline[(i - 1 + n) % n];
        if (tangent.LengthSquared() < 1e-12f)
            return Vector2.UnitX;
        // The loop runs clockwise in (x, z), so outward is the tangent turned a quarter counter-clockwise.
        return Vector2.Normalize(new Vector2(-tangent.Y, tangent.X));
    }
}
