/*
 * Rasterises triangles, flattened onto the x–z plane, into a grid of cells and returns the
 * fraction whose centres are hit. Overlapping triangles mark a cell once, so depth and hidden
 * faces don't inflate the share.
 */
using System.Numerics;

namespace PilePick.Playfield;

/// <summary>The outline of a triangle soup seen along −y, on a coarse grid: what a camera straight
/// above would cover.</summary>
internal static class Silhouette
{
    public const int Grid = 48;

    /// <summary>The share of the rectangle from min to max (x, z) that the triangles cover.</summary>
    public static float Coverage(IReadOnlyList<Vector3> triangles, Vector2 min, Vector2 max)
    {
        Vector2 size = max - min;
        // An empty or inverted rectangle covers nothing; leaving here also keeps the divisions by
        // cell size below from dividing by zero.
        if (size.X <= 0f || size.Y <= 0f)
            return 0f;
        var covered = new bool[Grid * Grid];
        Vector2 cell = size / Grid;
        for (int t = 0; t + 2 < triangles.Count; t += 3)
        {
            Vector2 a = Flat(triangles[t]), b = Flat(triangles[t + 1]), c = Flat(triangles[t + 2]);
            // Twice the signed area: near zero means the triangle is seen edge-on, and the sign
            // gives its winding.
            float area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-9f)
                continue;
            Vector2 lo = Vector2.Min(a, Vector2.Min(b, c)), hi = Vector2.Max(a, Vector2.Max(b, c));
            // Clamped because a point on max lands at index 48, one past the last cell.
            int x0 = Math.Max(0, (int)((lo.X - min.X) / cell.X)), x1 = Math.Min(Grid - 1, (int)((hi.X - min.X) / cell.X));
            int y0 = Math.Max(0, (int)((lo.Y - min.Y) / cell.Y)), y1 = Math.Min(Grid - 1, (int)((hi.Y - min.Y) / cell.Y));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    if (covered[y * Grid + x])
                        continue;
                    var p = min + new Vector2((x + 0.5f) * cell.X, (y + 0.5f) * cell.Y);
                    float w0 = Cross(b - a, p - a), w1 = Cross(c - b, p - b), w2 = Cross(a - c, p - c);
                    // The edge signs must match the winding, so triangles facing either way count;
                    // zero counts too, leaving no gaps along shared edges.
                    bool inside = area > 0f ? w0 >= 0f && w1 >= 0f && w2 >= 0f : w0 <= 0f && w1 <= 0f && w2 <= 0f;
                    if (inside)
                        covered[y * Grid + x] = true;
                }
            }
        }
        int count = 0;
        foreach (bool hit in covered)
        {
            if (hit)
                count++;
        }
        // The float cast avoids integer division: 1152 hits of 2304 give 0.5, not 0.
        return count / (float)(Grid * Grid);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
