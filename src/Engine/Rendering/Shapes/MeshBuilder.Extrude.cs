using System.Numerics;

namespace Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A flat 2D outline (x, z) raised into a slab of <paramref name="depth"/> along y, centred
    /// on y = 0, with rims rounded by <paramref name="bevel"/>. Corners sharper than
    /// <paramref name="sharpAngleDeg"/> keep crisp side edges; gentler ones are smoothed, so a densely
    /// sampled curve reads as round. The outline must be simple (no crossing) and have no holes.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, ShapePart part, float bevel = 0f,
        int bevelSegments = 2, float sharpAngleDeg = 35f)
    {
        var pts = CleanOutline(outline);
        if (pts.Count < 3)
            throw new ArgumentException("an outline needs at least three distinct points", nameof(outline));
        if (PolygonTriangulator.SignedArea2(pts) < 0f)
            pts.Reverse();
        int n = pts.Count;
        float h = depth * 0.5f;
        bevel = Math.Clamp(bevel, 0f, 0.95f * h);
        if (bevel <= 0f)
            bevelSegments = 0;
        int firstVertex = positions.Count, firstIndex = indices.Count;

        // Outward normal of edge i (from point i to point i + 1); outside is on the right of a
        // counter-clockwise outline.
        var edgeNormals = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var e = pts[(i + 1) % n] - pts[i];
            edgeNormals[i] = Vector2.Normalize(new Vector2(e.Y, -e.X));
        }

        float cosSharp = MathF.Cos(sharpAngleDeg * MathF.PI / 180f);
        var columnNormals = new List<Vector2>();
        var colIn = new int[n];
        var colOut = new int[n];
        var miters = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var nIn = edgeNormals[(i - 1 + n) % n];
            var nOut = edgeNormals[i];
            float d = Vector2.Dot(nIn, nOut);
            var miter = (nIn + nOut) / MathF.Max(1f + d, 1e-3f);
            // Very sharp tips would push the inset far inward; cap it to keep the cap simple.
            if (miter.Length() > 3f)
                miter = Vector2.Normalize(miter) * 3f;
            miters[i] = miter;
            if (d < cosSharp)
            {
                colIn[i] = columnNormals.Count;
                columnNormals.Add(nIn);
                colOut[i] = columnNormals.Count;
                columnNormals.Add(nOut);
            }
            else
            {
                colIn[i] = colOut[i] = columnNormals.Count;
                var avg = nIn + nOut;
                columnNormals.Add(avg.LengthSquared() > 0f ? Vector2.Normalize(avg) : nOut);
            }
        }

        // The rings from bottom to top: how far in from the outline, at what height, and how far the
        // normal leans up (sin) or out (cos).
        var rings = new List<(float Inset, float Y, float Cos, float Sin)>();
        if (bevelSegments == 0)
        {
            rings.Add((0f, -h, 1f, 0f));
            rings.Add((0f, h, 1f, 0f));
        }
        else
        {
            for (int k = 0; k <= bevelSegments; k++)
            {
                float phi = (-90f + 90f * k / bevelSegments) * MathF.PI / 180f;
                rings.Add((bevel * (1f - MathF.Cos(phi)), -h + bevel + bevel * MathF.Sin(phi), MathF.Cos(phi), MathF.Sin(phi)));
            }
            for (int k = 0; k <= bevelSegments; k++)
            {
                float phi = 90f * k / bevelSegments * MathF.PI / 180f;
                rings.Add((bevel * (1f - MathF.Cos(phi)), h - bevel + bevel * MathF.Sin(phi), MathF.Cos(phi), MathF.Sin(phi)));
            }
        }

        int stride = columnNormals.Count;
        int sideStart = positions.Count;
        foreach (var ring in rings)
        {
            for (int i = 0; i < n; i++)
            {
                var p = pts[i] - miters[i] * ring.Inset;
                var pos = new Vector3(p.X, ring.Y, p.Y);
                AddColumnVertex(pos, columnNormals[colIn[i]], ring.Cos, ring.Sin);
                if (colOut[i] != colIn[i])
                    AddColumnVertex(pos, columnNormals[colOut[i]], ring.Cos, ring.Sin);
            }
        }
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            int lower = sideStart + r * stride, upper = lower + stride;
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                int a = lower + colOut[i], b = lower + colIn[j], c = upper + colIn[j], d = upper + colOut[i];
                AddTriangle(a, c, b);
                AddTriangle(a, d, c);
            }
        }

        // Flat caps over the inset outline, with their own crisp normals.
        var capOutline = new Vector2[n];
        for (int i = 0; i < n; i++)
            capOutline[i] = pts[i] - miters[i] * bevel;
        var tris = PolygonTriangulator.Triangulate(capOutline);
        int top = positions.Count;
        foreach (var p in capOutline)
            AddVertex(new Vector3(p.X, h, p.Y), Vector3.UnitY);
        int bottom = positions.Count;
        foreach (var p in capOutline)
            AddVertex(new Vector3(p.X, -h, p.Y), -Vector3.UnitY);
        // A counter-clockwise turn in (x, z) faces down the y axis, so the top cap takes the reverse order.
        for (int t = 0; t < tris.Count; t += 3)
        {
            AddTriangle(top + tris[t], top + tris[t + 2], top + tris[t + 1]);
            AddTriangle(bottom + tris[t], bottom + tris[t + 1], bottom + tris[t + 2]);
        }
        FinishPart(part, firstVertex, firstIndex);
        return this;
    }

    private void AddColumnVertex(Vector3 pos, Vector2 outward, float cos, float sin) =>
        AddVertex(pos, new Vector3(outward.X * cos, sin, outward.Y * cos));

    private static List<Vector2> CleanOutline(IReadOnlyList<Vector2> outline)
    {
        var pts = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            if (pts.Count == 0 || Vector2.DistanceSquared(pts[^1], p) > 1e-10f)
                pts.Add(p);
        }
        while (pts.Count > 1 && Vector2.DistanceSquared(pts[0], pts[^1]) <= 1e-10f)
            pts.RemoveAt(pts.Count - 1);
        return pts;
    }
}
