using System.Numerics;

namespace Engine.Rendering;

public sealed partial class MeshBuilder
{
    // Each face: its outward axis and two in-face axes whose cross product is that axis.
    private static readonly (Vector3 N, Vector3 A, Vector3 B)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>Box centred on the origin whose edges and corners are rounded with radius
    /// <paramref name="bevel"/>; a bevel of 0 gives a crisp box of 24 vertices.</summary>
    public MeshBuilder RoundedBox(Vector3 size, float bevel, ShapePart part, int bevelSegments = 3)
    {
        var half = size * 0.5f;
        // Just short of the half size, so no flat span collapses into slivers.
        bevel = Math.Clamp(bevel, 0f, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (bevel <= 0f)
            bevelSegments = 0;
        var inner = half - new Vector3(bevel);
        int firstVertex = positions.Count, firstIndex = indices.Count;
        foreach (var (n, a, b) in BoxFaces)
        {
            float[] us = AxisSteps(Vector3.Dot(Vector3.Abs(a), half), bevel, bevelSegments);
            float[] vs = AxisSteps(Vector3.Dot(Vector3.Abs(b), half), bevel, bevelSegments);
            int start = positions.Count;
            float depth = Vector3.Dot(Vector3.Abs(n), half);
            foreach (float u in us)
            {
                foreach (float v in vs)
                {
                    // A point on the sharp box is pulled onto the rounded one: the nearest point of the
                    // shrunken box plus the bevel radius along the way out.
                    var p = n * depth + a * u + b * v;
                    var core = Vector3.Clamp(p, -inner, inner);
                    var outward = p - core;
                    var normal = bevel > 0f && outward.LengthSquared() > 0f ? Vector3.Normalize(outward) : n;
                    AddVertex(bevel > 0f ? core + normal * bevel : p, normal);
                }
            }
            int stride = vs.Length;
            for (int i = 0; i + 1 < us.Length; i++)
            {
                for (int j = 0; j + 1 < vs.Length; j++)
                {
                    int p00 = start + i * stride + j, p10 = p00 + stride, p01 = p00 + 1, p11 = p10 + 1;
                    AddTriangle(p00, p10, p11);
                    AddTriangle(p00, p11, p01);
                }
            }
        }
        FinishPart(part, firstVertex, firstIndex);
        return this;
    }

    /// <summary>Grid coordinates along one face axis: dense across the rounded rims, one span across the flat middle.</summary>
    private static float[] AxisSteps(float half, float bevel, int bevelSegments)
    {
        if (bevelSegments == 0)
            return [-half, half];
        var steps = new float[2 * bevelSegments + 2];
        for (int j = 0; j <= bevelSegments; j++)
        {
            float t = bevel * MathF.Cos(MathF.PI / 2f * j / bevelSegments);
            steps[j] = -(half - bevel) - t;
            steps[steps.Length - 1 - j] = half - bevel + t;
        }
        return steps;
    }
}
