using System.Numerics;

namespace Engine.Rendering;

/// <summary>Measurements of a triangle mesh: enclosed volume, whether it is closed, and how well its
/// triangles agree with its normals.</summary>
public static class MeshMeasure
{
    /// <summary>Volume enclosed by the triangles; positive when they face outward.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        double sum = 0;
        for (int i = 0; i + 2 < idx.Length; i += 3)
            sum += Vector3.Dot(v[idx[i]], Vector3.Cross(v[idx[i + 1]], v[idx[i + 2]]));
        return (float)(sum / 6.0);
    }

    /// <summary>How many edges, after welding vertices closer than <paramref name="weld"/>, do not have
    /// exactly one partner edge running the other way. Zero for a watertight, consistently wound mesh.</summary>
    public static int OpenEdgeCount(Mesh mesh, float weld = 1e-4f)
    {
        var ids = WeldedIds(mesh.Vertices, weld);
        var directed = new Dictionary<(int, int), int>();
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            for (int e = 0; e < 3; e++)
            {
                int a = ids[idx[t + e]], b = ids[idx[t + (e + 1) % 3]];
                if (a == b)
                    continue;
                directed[(a, b)] = directed.GetValueOrDefault((a, b)) + 1;
            }
        }
        int open = 0;
        foreach (var ((a, b), count) in directed)
        {
            int back = directed.GetValueOrDefault((b, a));
            if (count != 1 || back != 1)
                open++;
        }
        return open;
    }

    /// <summary>Share of the (non-degenerate) triangles whose face normal points the same way as the
    /// average of its vertex normals.</summary>
    public static float WindingAgreement(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        int agree = 0, total = 0;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            int a = idx[i], b = idx[i + 1], c = idx[i + 2];
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (face.LengthSquared() < 1e-14f)
                continue;
            total++;
            if (Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f)
                agree++;
        }
        return total == 0 ? 0f : (float)agree / total;
    }

    private static int[] WeldedIds(Vector3[] vertices, float weld)
    {
        var ids = new int[vertices.Length];
        var cells = new Dictionary<(long, long, long), int>();
        float inv = 1f / weld;
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i];
            var key = ((long)MathF.Round(p.X * inv), (long)MathF.Round(p.Y * inv), (long)MathF.Round(p.Z * inv));
            if (!cells.TryGetValue(key, out int id))
            {
                id = cells.Count;
                cells[key] = id;
            }
            ids[i] = id;
        }
        return ids;
    }
}
