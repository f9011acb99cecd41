/*
 * Builds meshes with MeshBuilder and judges them by measurement, not by stored vertex lists.
 * MeshMeasure supplies the common checks: no open edges, winding that agrees with the normals, and
 * a signed volume that is positive when the surface faces outward. The main theory takes names,
 * vertex counts and volumes from Primitives and has Make build the shape, so the names in the two
 * must match. The other tests look at rounding, extrusion, transforms, colours, appending, refused
 * input and flat shading.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Shapes;

public class MeshBuilderTests
{
    private static readonly ShapePart White = ShapePart.Of(Color.White);

    private static readonly Vector2[] Star = StarOutline(5, 0.5f, 0.22f);
    /// <summary>
    /// Counter-clockwise with an area of 1, so a slab's volume equals its thickness.
    /// </summary>
    private static readonly Vector2[] Square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>
    /// Gives two corners per point, alternating between the outer and inner radius, in
    /// counter-clockwise order from the top.
    /// </summary>
    private static Vector2[] StarOutline(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, points * 2).Select(i =>
        {
            // For 5 points the step is 36°: corner 0 lies at 90° on the outer radius, corner 1 at
            // 126° on the inner one.
            float a = MathF.PI / 2f + MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        })];

    // name, builder, expected vertices, expected volume (NaN: not checked)
    public static TheoryData<string, int, float> Primitives => new()
    {
        { "sphere 16x10", 16 * 9 + 2, 4f / 3f * MathF.PI },
        { "sphere 8x4", 8 * 3 + 2, float.NaN },   // too coarse for the volume bound
        { "capsule", 16 * 8 + 2, MathF.PI * (2f + 4f / 3f) },
        { "cylinder", 2 + 4 * 20, MathF.PI * 2f },
        { "bevelled cylinder", 2 + 6 * 20, float.NaN },
        { "cone", 2 + 2 * 20, MathF.PI * 2f / 3f },   // the crisp rim has a ring for each side
        { "torus", 24 * 10, 2f * MathF.PI * MathF.PI * 2f * 0.25f },
        { "box", 24, 2f * 3f * 4f },
        { "rounded box 3", 6 * 8 * 8, float.NaN },
        { "square slab", 8 * 2 + 8, 0.5f },
        { "bevelled star", 10 * 2 * 6 + 20, float.NaN },
        // a straight tube of radius 0.5 and length 2 is a capsule: cylinder plus one whole ball
        { "straight tube", (2 + 3 + 2) * 12 + 2, MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f },
        { "bent tube", (2 + 9 + 2) * 10 + 2, float.NaN },
        { "pointed tube", 1 * 8 + 2, float.NaN },   // pointed ends are poles, not rings
    };

    /// <summary>
    /// The table's numbers follow from these sizes. The 16 by 10 sphere has 9 rings of 16 between
    /// two poles, 146 vertices. The capsule's 4 is its whole height, so radius 1 leaves a straight
    /// part of 2: a cylinder of 2π plus a ball of 4π/3.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "sphere 16x10" => new MeshBuilder().Sphere(1f, White, 16, 10).Build(),
        "sphere 8x4" => new MeshBuilder().Sphere(1f, White, 8, 4).Build(),
        "capsule" => new MeshBuilder().Capsule(1f, 4f, White, 16, 4).Build(),
        "cylinder" => new MeshBuilder().Cylinder(1f, 2f, White, 20).Build(),
        "bevelled cylinder" => new MeshBuilder().Cylinder(1f, 2f, White, 20, bevel: 0.2f, bevelSegments: 2).Build(),
        "cone" => new MeshBuilder().Cone(1f, 2f, White, 20).Build(),
        "torus" => new MeshBuilder().Torus(2f, 0.5f, White, 24, 10).Build(),
        "box" => new MeshBuilder().RoundedBox(new Vector3(2f, 3f, 4f), 0f, White).Build(),
        "rounded box 3" => new MeshBuilder().RoundedBox(new Vector3(2f, 3f, 4f), 0.4f, White, 3).Build(),
        "square slab" => new MeshBuilder().Extrude(Square, 0.5f, White).Build(),
        "bevelled star" => new MeshBuilder().Extrude(Star, 0.3f, White, bevel: 0.05f, bevelSegments: 2).Build(),
        "straight tube" => new MeshBuilder().Tube([new(0f, 0f, -1f), new(0f, 0f, 0f), new(0f, 0f, 1f)], 0.5f, White, 12, 2).Build(),
        "bent tube" => new MeshBuilder().Tube(MeshBuilder.ArcPath(Vector2.Zero, 1f, 0f, 160f, 8), 0.2f, White, 10, 2).Build(),
        "pointed tube" => new MeshBuilder().Tube([new(0f, 0f, 0f), new(0.5f, 0.3f, 0f), new(1f, 0f, 0.2f)], [0f, 0.3f, 0f], White, 8).Build(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesAreClosedOutwardAndOfTheExpectedSize(string name, int vertices, float volume)
    {
        var mesh = Make(name);

        Assert.Equal(vertices, mesh.Vertices.Length);
        // Crisp edges repeat their vertices, as in the box with 24 for 8 corners, and must still
        // count as closed.
        Assert.Equal(0, MeshMeasure.OpenEdgeCount(mesh));
        Assert.Equal(1f, MeshMeasure.WindingAgreement(mesh));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        // The sign is checked for the NaN rows too, which have no range. For the unit sphere,
        // 4.189, the range is about 3.560 to 4.193; the small excess allows rounding error in
        // flat-sided shapes, whose volume is exact.
        float measured = MeshMeasure.SignedVolume(mesh);
        Assert.True(measured > 0f, $"{name}: volume {measured}");
        // Faceted surfaces sit a little inside the true round ones.
        if (!float.IsNaN(volume))
            Assert.InRange(measured, volume * 0.85f, volume * 1.001f);
    }

    [Fact]
    public void RoundedBoxKeepsItsOuterSizeAndCutsTheCorners()
    {
        var size = new Vector3(2f, 3f, 4f);
        var mesh = new MeshBuilder().RoundedBox(size, 0.5f, White).Build();

        Assert.Equal(size.X, mesh.Bounds.Size.X, 3);
        Assert.Equal(size.Y, mesh.Bounds.Size.Y, 3);
        Assert.Equal(size.Z, mesh.Bounds.Size.Z, 3);
        float volume = MeshMeasure.SignedVolume(mesh);
        // The sharp box would hold 2·3·4 = 24, so staying below 23.9 shows that the corners were
        // cut, although the bounds above kept their full size.
        Assert.InRange(volume, 20f, 23.9f);
        // The vertex nearest the sharp corner sits on the rounding, about bevel·(√3 − 1) inside it,
        // and its normal points diagonally out, not along one face axis.
        var sharp = size * 0.5f;
        int corner = Enumerable.Range(0, mesh.Vertices.Length).MinBy(i => Vector3.Distance(mesh.Vertices[i], sharp));
        // With a bevel of 0.5 the expected distance is 0.5·0.732 = 0.366, and the accepted range
        // is 0.3 to about 0.416.
        Assert.InRange(Vector3.Distance(mesh.Vertices[corner], sharp), 0.3f, 0.5f * (MathF.Sqrt(3f) - 1f) + 0.05f);
        // A perfect diagonal has 0.577 in each component; 0.2 leaves room for a vertex a little
        // off it, while a normal along one axis has two zeros and fails.
        Assert.All([mesh.Normals[corner].X, mesh.Normals[corner].Y, mesh.Normals[corner].Z], c => Assert.True(c > 0.2f));
    }

    [Fact]
    public void ExtrusionKeepsCrispSidesAtSharpCornersAndSmoothOnesOnCurves()
    {
        // A 32-sided outline turns only 11.25° at each corner and must be shaded smooth, whereas
        // the square turns 90° and must stay crisp.
        var circle = Enumerable.Range(0, 32).Select(i => new Vector2(MathF.Cos(MathF.Tau * i / 32), MathF.Sin(MathF.Tau * i / 32))).ToArray();
        var round = new MeshBuilder().Extrude(circle, 0.2f, White).Build();
        var square = new MeshBuilder().Extrude(Square, 0.2f, White).Build();

        // 32 smooth columns on two rings + two caps; the square splits each corner into two columns.
        Assert.Equal(32 * 2 + 64, round.Vertices.Length);
        Assert.Equal(8 * 2 + 8, square.Vertices.Length);
        // Filtering on Y leaves out the caps, as the extrusion runs along Y. A side normal
        // smoothed over a corner would be near (0.707, 0, 0.707) and fail.
        Assert.All(square.Normals.Where(n => MathF.Abs(n.Y) < 0.5f),
            n => Assert.True(MathF.Abs(n.X) > 0.999f || MathF.Abs(n.Z) > 0.999f, $"{n}"));
    }

    /// <summary>
    /// Reversing the star makes it clockwise. If the builder took the order as given, the triangles
    /// would face inward and the volume would change sign.
    /// </summary>
    [Fact]
    public void ClockwiseOutlinesComeOutTheSameAsCounterClockwiseOnes()
    {
        var ccw = new MeshBuilder().Extrude(Star, 0.3f, White, bevel: 0.05f).Build();
        var cw = new MeshBuilder().Extrude(Star.Reverse().ToArray(), 0.3f, White, bevel: 0.05f).Build();

        Assert.Equal(MeshMeasure.SignedVolume(ccw), MeshMeasure.SignedVolume(cw), 4);
        Assert.Equal(0, MeshMeasure.OpenEdgeCount(cw));
    }

    /// <summary>
    /// One negative factor mirrors the part and turns its triangles inside out, so the winding must
    /// be flipped; two negative factors cancel, so it must not be.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(1f, -2f, -1f)]
    public void PartTransformsMoveScaleAndKeepTrianglesOutward(float sx, float sy, float sz)
    {
        var part = White.Scaled(sx, sy, sz).Rotated(30f, 45f, 10f).Moved(3f, -1f, 2f);
        var mesh = new MeshBuilder().Sphere(0.5f, part, 16, 10).Build();

        Assert.Equal(1f, MeshMeasure.WindingAgreement(mesh));
        // Volume grows with the absolute product of the factors: (2, 0.5, 1) leaves the ball at
        // 0.524, (1, -2, -1) doubles it to 1.047. The faceted ball lies inside the true one, hence
        // the upper limit without a margin.
        float expected = 4f / 3f * MathF.PI * 0.125f * MathF.Abs(sx * sy * sz);
        Assert.InRange(MeshMeasure.SignedVolume(mesh), expected * 0.9f, expected);
        // The ball is centred on its own origin, so its centre lands on the offset only if the
        // move is applied after scaling and rotation.
        Assert.Equal(new Vector3(3f, -1f, 2f).X, mesh.Bounds.Center.X, 1);
        Assert.Equal(new Vector3(3f, -1f, 2f).Z, mesh.Bounds.Center.Z, 1);
    }

    [Fact]
    public void PartsKeepTheirOwnColoursAndPaintSeesLocalPositions()
    {
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        var mesh = new MeshBuilder()
            .Sphere(1f, ShapePart.Of(red), 8, 4)
            .Sphere(1f, ShapePart.Of(Color.White).Painted(p => p.Y > 0f ? blue : Color.Black).Moved(0f, -10f, 0f), 8, 4)
            .Build();

        // An 8 by 4 sphere has 3 rings of 8 and two poles, 26 vertices, so the second sphere
        // starts at index 26, provided that parts are stored in the order added. The 1e-4 margin
        // below keeps its equator, at y = -10 apart from rounding, on the black side.
        int first = 8 * 3 + 2;
        Assert.All(mesh.Colors![..first], c => Assert.Equal(red, c));
        // The painted sphere sits below y = 0, yet its upper half (in its own frame) is blue.
        for (int i = first; i < mesh.Vertices.Length; i++)
            Assert.Equal(mesh.Vertices[i].Y > -10f + 1e-4f ? blue : Color.Black, mesh.Colors[i]);
    }

    [Fact]
    public void AppendedBuildersKeepTheirTrianglesOnTheirOwnVertices()
    {
        var a = new MeshBuilder().RoundedBox(Vector3.One, 0f, White);
        // The cone has 14 vertices, so the box's indices must be shifted by 14 when it is
        // appended; unshifted, its triangles would use the cone's vertices.
        var b = new MeshBuilder().Cone(1f, 1f, White, 6).Append(a);
        var mesh = b.Build();

        Assert.Equal(2 + 2 * 6 + 24, mesh.Vertices.Length);
        Assert.Equal(0, MeshMeasure.OpenEdgeCount(mesh));
        // Equal to its own absolute value means not negative.
        Assert.Equal(MathF.Abs(MeshMeasure.SignedVolume(mesh)), MeshMeasure.SignedVolume(mesh));
    }

    /// <summary>
    /// The count sets the length of the outline and of the tube path. A profile of one point and a
    /// sphere of two segments cannot enclose a volume either.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void DegenerateInputIsRefused(int pointCount)
    {
        var outline = Square.Take(pointCount).ToArray();
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Extrude(outline, 1f, White));
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Lathe([new ProfilePoint(0f, 0f)], White));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshBuilder().Sphere(1f, White, segments: 2));
        // A tube path of that many copies of one point has no direction to follow.
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Tube(Enumerable.Repeat(Vector3.One, pointCount).ToArray(), 0.1f, White));
    }

    [Fact]
    public void FlatShadingGivesEachTriangleItsOwnFaceNormalAndKeepsTheShape()
    {
        var red = new Color(1f, 0f, 0f);
        var smooth = new MeshBuilder().Cone(0.5f, 1f, ShapePart.Of(red), 4).Build();
        var builder = new MeshBuilder().Cone(0.5f, 1f, ShapePart.Of(red), 4);
        // Read before FlatShaded, so the flat mesh is compared with the count from before the
        // change.
        int triangles = builder.TriangleCount;
        var flat = builder.FlatShaded().Build();

        Assert.Equal(triangles, flat.Indices.Length / 3);
        Assert.Equal(3 * triangles, flat.Vertices.Length);
        Assert.Equal(MeshMeasure.SignedVolume(smooth), MeshMeasure.SignedVolume(flat), 5);
        Assert.Equal(0, MeshMeasure.OpenEdgeCount(flat));
        Assert.All(flat.Colors!, c => Assert.Equal(red, c));
        for (int t = 0; t < flat.Indices.Length; t += 3)
        {
            var a = flat.Vertices[flat.Indices[t]];
            // The cross product takes the face normal from the winding order, so a corner normal
            // that is smoothed, or that points inward, fails the dot product check.
            var face = Vector3.Normalize(Vector3.Cross(flat.Vertices[flat.Indices[t + 1]] - a, flat.Vertices[flat.Indices[t + 2]] - a));
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, flat.Normals[flat.Indices[t + k]]) > 0.9999f);
        }
    }
}
