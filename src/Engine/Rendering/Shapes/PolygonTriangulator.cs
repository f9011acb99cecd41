/*
 * Turns an outline of points into triangle indices by repeatedly cutting off a corner that holds
 * no other point. Triangulate keeps a shrinking ring of point indices, asks IsEar about the
 * corners in turn and falls back on FlattestCorner when none qualifies, until three indices are
 * left. Both helpers judge a corner through Cross. SignedArea2 tells a caller the winding, which
 * Triangulate relies on but does not check.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Splits a simple polygon (convex or not, no holes) into triangles by clipping ears.</summary>
public static class PolygonTriangulator
{
    /// <summary>Twice the signed area; positive when the points run counter-clockwise.</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> points)
    {
        // The modulo joins the last point back to the first: the square (0,0), (1,0), (1,1), (0,1)
        // sums to 2.
        float sum = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>Triangles as index triples into <paramref name="points"/>, each counter-clockwise.
    /// The points must run counter-clockwise.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        // n points give n - 2 triangles, so a quad reserves 6 indices. Fewer than two points make
        // the capacity negative, and List throws.
        var result = new List<int>((points.Count - 2) * 3);
        var remaining = Enumerable.Range(0, points.Count).ToList();
        // Each pass removes one index, by ear or by fallback, so n - 3 passes are enough to stay
        // within this bound.
        int guard = points.Count * points.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int prev = remaining[(i - 1 + remaining.Count) % remaining.Count];
                int cur = remaining[i];
                int next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, prev, cur, next))
                    continue;
                result.Add(prev);
                result.Add(cur);
                result.Add(next);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A slightly self-touching outline may leave no clean ear; cut the flattest corner so the
            // cap still closes rather than leaving a hole.
            if (!clipped)
            {
                int best = FlattestCorner(points, remaining);
                int n = remaining.Count;
                result.Add(remaining[(best - 1 + n) % n]);
                result.Add(remaining[best]);
                result.Add(remaining[(best + 1) % n]);
                remaining.RemoveAt(best);
            }
        }
        if (remaining.Count == 3)
            result.AddRange(remaining);
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool IsEar(IReadOnlyList<Vector2> pts, List<int> remaining, int prev, int cur, int next)
    {
        var a = pts[prev];
        var b = pts[cur];
        var c = pts[next];
        if (Cross(a, b, c) <= 0f)
            return false;
        foreach (int k in remaining)
        {
            if (k == prev || k == cur || k == next)
                continue;
            var p = pts[k];
            // Another index may share a corner's position; the inclusive test below would count it
            // as inside and reject the ear.
            if (p == a || p == b || p == c)
                continue;
            if (Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Returns a position in remaining, not a point index: the corner with the greatest signed
    /// cross product, the earliest on a tie.
    /// </summary>
    private static int FlattestCorner(IReadOnlyList<Vector2> pts, List<int> remaining)
    {
        int n = remaining.Count, best = 0;
        float bestCross = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            float c = Cross(pts[remaining[(i - 1 + n) % n]], pts[remaining[i]], pts[remaining[(i + 1) % n]]);
            if (c > bestCross)
            {
                bestCross = c;
                best = i;
            }
        }
        return best;
    }
}
