/*
 * Tests the catalogue that turns a kind's name into a template of coloured mesh parts with one
 * collider on its root. Theories run over the catalogue's names and check size, detail, resting
 * height and how closely the collider follows the look, using bounds worked out here from the
 * meshes. Other tests cover the choice of collider, registration in a PrefabLibrary and the hook
 * run on building. The last part rasterises each kind from above and compares the kinds pairwise,
 * so that no two look alike in play.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield.Kinds;

namespace PilePick.Tests.Playfield;

public class KindCatalogTests
{
    /// <summary>
    /// Public and static because MemberData reads it, here and from KindPileTests, so a name added
    /// to the catalogue is tested in both places.
    /// </summary>
    public static TheoryData<string> KindNames()
    {
        var data = new TheoryData<string>();
        foreach (string name in KindCatalog.Names)
            data.Add(name);
        return data;
    }

    /// <summary>
    /// Builds straight from the sketch, without a library or its hook. The name must have a sketch,
    /// since a null one is not handled here.
    /// </summary>
    private static GameObject Template(string name) => KindCatalog.BuildTemplate(KindCatalog.Sketch(name)!);

    /// <summary>The drawn parts' bounds in the root's frame (children sit at the root's origin).</summary>
    private static Bounds VisualBounds(GameObject template)
    {
        var renderers = template.GetComponentsInChildren<MeshRenderer>();
        // The box starts inside out, so the first part replaces both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            // Adds the part's position but not its rotation or scale, so the result holds for
            // parts that have neither.
            min = Vector3.Min(min, r.Mesh!.Bounds.Min + r.Transform.LocalPosition);
            max = Vector3.Max(max, r.Mesh.Bounds.Max + r.Transform.LocalPosition);
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Sums half the cross product's length over the triangles: edges of 1 and 2 at a right angle
    /// give 2 / 2 = 1.
    /// </summary>
    private static float SurfaceArea(Mesh mesh)
    {
        float area = 0f;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            area += Vector3.Cross(mesh.Vertices[mesh.Indices[t + 1]] - a, mesh.Vertices[mesh.Indices[t + 2]] - a).Length() / 2f;
        }
        return area;
    }

    private static Bounds ColliderBounds(Collider collider)
    {
        switch (collider)
        {
            case BoxCollider box:
                // Bounds takes half sizes, hence the division here and the bare radius for a
                // sphere.
                return new Bounds(box.Center, box.Size / 2f);
            case SphereCollider sphere:
                return new Bounds(sphere.Center, new Vector3(sphere.Radius));
            case CapsuleCollider capsule:
                var extents = new Vector3(capsule.Radius);
                // Height counts the round ends, so half of it cannot be less than the radius:
                // height 0.6 with radius 0.5 gives 0.5, a plain sphere.
                float half = MathF.Max(capsule.Height / 2f, capsule.Radius);
                extents = capsule.Direction switch
                {
                    CapsuleDirection.XAxis => extents with { X = half },
                    CapsuleDirection.ZAxis => extents with { Z = half },
                    _ => extents with { Y = half },
                };
                return new Bounds(capsule.Center, extents);
            case MeshCollider hull:
                return hull.SharedMesh!.Bounds;
            default:
                // A collider of another type fails the test instead of being compared with a wrong
                // box.
                throw new ArgumentException(collider.GetType().Name);
        }
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void EachKindIsAFewColouredPartsOfToySizeAndModestDetail(string name)
    {
        var template = Template(name);
        var renderers = template.GetComponentsInChildren<MeshRenderer>();
        int triangles = renderers.Sum(r => r.Mesh!.Indices.Length / 3);
        var size = VisualBounds(template).Size;

        Assert.InRange(renderers.Count, 2, 5);
        // Equal counts mean that no two parts of a kind share a colour.
        Assert.Equal(renderers.Count, renderers.Select(r => r.Color).Distinct().Count());
        // The drawn parts sit on children, never on the root, which carries the body and the
        // collider.
        Assert.All(renderers, r => Assert.NotSame(template, r.GameObject));
        Assert.InRange(triangles, 1, 600);
        // The longer side on the floor is judged, so a thin kind passes if its length is in range.
        Assert.InRange(MathF.Max(size.X, size.Z), 0.9f, 1.4f);
        Assert.InRange(size.Y, 0.1f, 1.1f);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void TheRootRestsOnItsLowestPointWithOneColliderThatCoversTheLook(string name)
    {
        var template = Template(name);
        var visual = VisualBounds(template);
        // Inactive objects are searched too, so a switched-off second collider would also break
        // the Single check below.
        var colliders = template.GetComponentsInChildren<Collider>(includeInactive: true);

        Assert.NotNull(template.GetComponent<Rigidbody>());
        var collider = Assert.Single(colliders);
        Assert.True(collider.Enabled);
        Assert.Same(template, collider.GameObject);
        // With no scale or rotation on the root, collider bounds and drawn bounds share one frame
        // and can be compared directly.
        Assert.Equal(Vector3.One, template.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, template.Transform.Rotation);
        // If the lowest vertex lies at -0.4, the root must stand at 0.4, which puts the kind's
        // bottom at height zero.
        Assert.Equal(-visual.Min.Y, template.Transform.Position.Y, 4);

        // Within a little over a tenth of a unit on every side, so taps and stacking feel right.
        var shape = ColliderBounds(collider);
        const float Slack = 0.13f;
        for (int axis = 0; axis < 3; axis++)
        {
            Assert.True(MathF.Abs(shape.Min[axis] - visual.Min[axis]) <= Slack, $"{name} axis {axis}: collider from {shape.Min[axis]}, look from {visual.Min[axis]}");
            Assert.True(MathF.Abs(shape.Max[axis] - visual.Max[axis]) <= Slack, $"{name} axis {axis}: collider to {shape.Max[axis]}, look to {visual.Max[axis]}");
        }
    }

    [Theory]
    [InlineData("Apple", ColliderType.Sphere)]
    [InlineData("Ball", ColliderType.Sphere)]
    [InlineData("Lemon", ColliderType.Capsule)]
    [InlineData("Corn", ColliderType.Capsule)]
    [InlineData("Dice", ColliderType.Box)]
    [InlineData("ToyCar", ColliderType.Box)]
    [InlineData("Star", ColliderType.Mesh)]
    [InlineData("Crab", ColliderType.Mesh)]
    public void RoundLongBoxyAndIrregularKindsGetTheirOwnShape(string name, ColliderType expected) =>
        Assert.Equal(expected, KindCatalog.ColliderTypeOf(Template(name)));

    [Fact]
    public void HullsAreBuiltFromWhatIsDrawn()
    {
        var template = Template("Anchor");
        var hull = Assert.IsType<MeshCollider>(template.GetComponent<Collider>());
        // Vertices are summed over the parts with repeats kept, so the hull must hold all of them,
        // neither welded nor thinned out.
        int drawn = template.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.Vertices.Length);

        Assert.Equal(drawn, hull.SharedMesh!.Vertices.Length);
        Assert.Equal(VisualBounds(template), hull.SharedMesh.Bounds);
    }

    [Fact]
    public void KindsWithoutALookAreLeftOutAndLogged()
    {
        using var log = new LogCapture();
        var library = new PrefabLibrary();
        var kinds = new[]
        {
            new ModelData { id = 1, prefab = "Prefabs/Model/Apple" },
            new ModelData { id = 2, prefab = "Prefabs/Model/Teapot" },
        };

        // The result counts the kinds registered: one of the two here. The unknown one stays out
        // of the library, so loading its path gives null.
        Assert.Equal(1, KindCatalog.RegisterAll(library, kinds));
        Assert.True(library.Contains("Prefabs/Model/Apple"));
        Assert.Null(library.Load("Prefabs/Model/Teapot"));
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("Prefabs/Model/Teapot"));
    }

    [Fact]
    public void ThePlayComponentHookRunsOnceOnEachBuiltTemplate()
    {
        var library = new PrefabLibrary();
        var hooked = new List<GameObject>();
        KindCatalog.RegisterAll(library, [new ModelData { prefab = "Prefabs/Model/Pear" }, new ModelData { prefab = "A/B/Cube" }], hooked.Add);

        Assert.Empty(hooked);   // nothing is built before it is loaded
        var pear = library.Load("Prefabs/Model/Pear");
        // The second load must return the template already built, without running the hook again.
        library.Load("Prefabs/Model/Pear");

        Assert.Equal([pear!], hooked);
        // The template is named after the last segment of its path. This load also causes the
        // second hook call counted below.
        Assert.Equal("Cube", library.Load("A/B/Cube")!.Name);
        Assert.Equal(2, hooked.Count);
    }

    /// <summary>What the camera straight above sees of a kind: a grid of cells 0.06 units wide,
    /// centred on the kind, set where some triangle covers the cell's centre.</summary>
    private static bool[,] TopView(GameObject template)
    {
        // 26 cells of 0.06 span 1.56 units, more than the 1.4 a kind may measure, so a centred
        // kind fits. Cell centres run from -0.75 to 0.75.
        const int N = 26;
        const float Cell = 0.06f;
        var mask = new bool[N, N];
        var center = VisualBounds(template).Center;
        foreach (var r in template.GetComponentsInChildren<MeshRenderer>())
        {
            var v = r.Mesh!.Vertices;
            var idx = r.Mesh.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                // Dropping Y projects the triangle onto the floor. Part positions are not added,
                // which relies on the parts sitting at the root's origin.
                var a = new Vector2(v[idx[t]].X - center.X, v[idx[t]].Z - center.Z);
                var b = new Vector2(v[idx[t + 1]].X - center.X, v[idx[t + 1]].Z - center.Z);
                var c = new Vector2(v[idx[t + 2]].X - center.X, v[idx[t + 2]].Z - center.Z);
                for (int i = 0; i < N; i++)
                {
                    for (int j = 0; j < N; j++)
                    {
                        var p = new Vector2((i - N / 2f + 0.5f) * Cell, (j - N / 2f + 0.5f) * Cell);
                        if (!mask[i, j] && Inside(p, a, b, c))
                            mask[i, j] = true;
                    }
                }
            }
        }
        return mask;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The sign tells on which side of the line p to q the point r lies: (0,0), (1,0) and (0,1)
        // give 1, and (0,-1) gives -1.
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        float d1 = Side(a, b, p), d2 = Side(b, c, p), d3 = Side(c, a, p);
        // Mixed signs mean outside. Both windings are accepted, because upper and lower faces
        // project in opposite directions, and a zero counts for neither side, so points on an edge
        // are inside.
        return !((d1 < 0f || d2 < 0f || d3 < 0f) && (d1 > 0f || d2 > 0f || d3 > 0f));
    }

    /// <summary>Shared cells over cells covered by either view.</summary>
    private static float Overlap(bool[,] x, bool[,] y)
    {
        int both = 0, either = 0;
        for (int i = 0; i < x.GetLength(0); i++)
        {
            for (int j = 0; j < x.GetLength(1); j++)
            {
                both += x[i, j] && y[i, j] ? 1 : 0;
                either += x[i, j] || y[i, j] ? 1 : 0;
            }
        }
        // Two empty views count as identical, which also avoids dividing by zero. 40 shared cells
        // of 50 covered give 0.8.
        return either == 0 ? 1f : (float)both / either;
    }

    [Fact]
    public void NoTwoKindsShareBothTheirMainColourAndTheirOutlineFromAbove()
    {
        // The main colour is that of the part with the most surface.
        var looks = KindCatalog.Names.Select(name =>
        {
            var template = Template(name);
            var main = template.GetComponentsInChildren<MeshRenderer>().MaxBy(r => SurfaceArea(r.Mesh!))!;
            return (Name: name, Color: new Vector3(main.Color.r, main.Color.g, main.Color.b), View: TopView(template));
        }).ToList();

        // Pairs are collected rather than asserted one at a time, so a failure names every clash
        // with its overlap.
        var alike = new List<string>();
        for (int i = 0; i < looks.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no kind with itself.
            for (int j = i + 1; j < looks.Count; j++)
            {
                float overlap = Overlap(looks[i].View, looks[j].View);
                // Both conditions must hold: kinds of one colour may differ in outline, and kinds
                // of one outline may differ in colour. An overlap of exactly 0.8 still passes.
                if (Vector3.Distance(looks[i].Color, looks[j].Color) < 0.15f && overlap > 0.8f)
                    alike.Add($"{looks[i].Name}/{looks[j].Name} {overlap:0.00}");
            }
        }
        Assert.Empty(alike);
    }
}
