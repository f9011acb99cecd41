/*
 * Triangulates convex and concave outlines, all counter-clockwise, and checks the result by
 * triangle count, turning direction and total area.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Shapes;

public class PolygonTriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "triangle", [new(0, 0), new(1, 0), new(0, 1)] },
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "L shape", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void TrianglesCoverThePolygonExactlyAndTurnCounterClockwise(string name, Vector2[] polygon)
    {
        var tris = PolygonTriangulator.Triangulate(polygon);

        // A simple polygon with n corners splits into n - 2 triangles: the L shape has 6 corners,
        // so 4 triangles and 12 indices.
        Assert.Equal((polygon.Length - 2) * 3, tris.Count);
        float area = 0f;
        for (int i = 0; i < tris.Count; i += 3)
        {
            float a2 = PolygonTriangulator.SignedArea2([polygon[tris[i]], polygon[tris[i + 1]], polygon[tris[i + 2]]]);
            Assert.True(a2 > 0f, $"{name}: triangle {i / 3} turns clockwise");
            area += a2;
        }
        // Since each triangle counts as positive, a lone gap would lower the sum and a lone
        // overlap raise it.
        Assert.Equal(PolygonTriangulator.SignedArea2(polygon), area, 4);
    }
}
