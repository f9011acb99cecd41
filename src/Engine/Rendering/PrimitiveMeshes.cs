using System.Numerics;

namespace Engine.Rendering;

/// <summary>Simple closed meshes (unit-sized, centred on the origin, outward counter-clockwise
/// faces) for placeholders, floors and demos.</summary>
public static class PrimitiveMeshes
{
    /// <summary>A box with the given full size; flat-shaded faces.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        var h = size * 0.5f;
        var vertices = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var indices = new List<int>(36);
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes spanning the face, ordered so (u x v) = n keeps the winding outward.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            u = Vector3.Cross(v, n);
            int start = vertices.Count;
            var centre = n * h;
            var du = u * h;
            var dv = v * h;
            vertices.AddRange([centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv]);
            normals.AddRange([n, n, n, n]);
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        var mesh = new Mesh(name) { Vertices = vertices.ToArray(), Normals = normals.ToArray(), Indices = indices.ToArray() };
        mesh.MarkChanged();
        return mesh;
    }

    public static Mesh Sphere(float radius, int rings = 12, int segments = 18, string name = "sphere") =>
        Capsule(radius, 0f, rings, segments, name);

    /// <summary>A capsule along Y: two hemispheres of the radius joined by a cylinder of the
    /// given straight length (0 makes a sphere).</summary>
    public static Mesh Capsule(float radius, float straightLength, int rings = 12, int segments = 18, string name = "capsule")
    {
        rings = Math.Max(rings, 2) & ~1; // even, so the seam falls on the equator
        segments = Math.Max(segments, 3);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        float half = straightLength * 0.5f;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings; // 0 at the top
            float y = MathF.Cos(phi), ring = MathF.Sin(phi);
            float offset = r <= rings / 2 ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(ring * MathF.Cos(theta), y, ring * MathF.Sin(theta));
                normals.Add(n);
                vertices.Add(n * radius + new Vector3(0, offset, 0));
            }
            if (r == rings / 2 && half > 0f)
            {
                // Repeat the equator lower down to close the cylinder.
                for (int s = 0; s <= segments; s++)
                {
                    float theta = MathF.Tau * s / segments;
                    var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                    normals.Add(n);
                    vertices.Add(n * radius - new Vector3(0, half, 0));
                }
            }
        }
        int rows = vertices.Count / (segments + 1) - 1;
        var indices = new List<int>(rows * segments * 6);
        for (int r = 0; r < rows; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + segments + 1;
                indices.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }
        var mesh = new Mesh(name) { Vertices = vertices.ToArray(), Normals = normals.ToArray(), Indices = indices.ToArray() };
        mesh.MarkChanged();
        return mesh;
    }
}
