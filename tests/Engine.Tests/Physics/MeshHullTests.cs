/*
 * Checks how mesh colliders build, share, scale and replace convex hulls. Two kinds of evidence
 * are used: MeshHull.BuildCount tells how many hulls a mesh has cost so far, and TopUnder casts a
 * ray down to measure the shape that is really in the world. The meshes come from CornerCube,
 * whose origin is a corner, so a cube of size 0.5 at the origin spans 0 to 0.5 on each axis and
 * its top height equals its scaled size.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class MeshHullTests
{
    /// <summary>
    /// The ray starts 10 above the given point, so the result is the world height of the first
    /// surface met from there. A miss fails the test instead of returning a height.
    /// </summary>
    private static float TopUnder(PhysicsFixture f, Vector3 at)
    {
        Assert.True(f.World.Raycast(at + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit), $"nothing under {at}");
        return hit.Point.Y;
    }

    /// <summary>
    /// Without a Rigidbody the hull needs no placement around a mass centre, so it costs one build
    /// where a body's costs two.
    /// </summary>
    private static MeshCollider StaticHull(PhysicsFixture f, Mesh mesh, Vector3 position, float scale = 1f)
    {
        var go = f.Scene.CreateObject("hull");
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale);
        var c = go.AddComponent<MeshCollider>();
        c.SharedMesh = mesh;
        return c;
    }

    [Fact]
    public void BodiesOfOneMeshShareOneHullWhateverTheirScale()
    {
        var f = new PhysicsFixture();
        Mesh mesh = PhysicsFixture.CornerCube(0.5f);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 10; i++)
            bodies.Add(f.Body<MeshCollider>(new Vector3(i * 2f, 3f, 0f), setup: c => c.SharedMesh = mesh));
        for (int i = 0; i < 3; i++)
            StaticHull(f, mesh, new Vector3(i * 2f, 0f, 10f), scale: 2f);

        // One hull, and the dropped bodies' one placement around their mass centre.
        Assert.Equal(2, MeshHull.BuildCount(mesh));
        // Each copy still collides as its own shape where it stands, the doubled ones twice as high.
        for (int i = 0; i < 3; i++)
            Assert.Equal(1f, TopUnder(f, new Vector3(i * 2f + 0.5f, 0f, 10.5f)), 3);
        // Two steps from y = 3 are far too short to reach anything, so the bodies must fall by
        // exactly the same amount; the comparison has no tolerance.
        f.Steps(2);
        float drop = bodies[0].Transform.Position.Y;
        Assert.All(bodies, b => Assert.Equal(drop, b.Transform.Position.Y));
    }

    /// <summary>
    /// Doubling y in the vertex array raises the top from 0.5 to 1. The array is changed without
    /// the mesh being told, so either the collider is refreshed or the mesh is marked as changed
    /// before a new collider is built.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMeshEditedInPlaceGetsANewHull(bool refreshTheCollider)
    {
        var f = new PhysicsFixture();
        Mesh mesh = PhysicsFixture.CornerCube(0.5f);
        MeshCollider first = StaticHull(f, mesh, Vector3.Zero);
        Assert.Equal(0.5f, TopUnder(f, new Vector3(0.25f, 0f, 0.25f)), 3);

        for (int i = 0; i < mesh.Vertices.Length; i++)
            mesh.Vertices[i] *= new Vector3(1f, 2f, 1f);
        if (refreshTheCollider)
        {
            first.RefreshMesh();
            Assert.Equal(1f, TopUnder(f, new Vector3(0.25f, 0f, 0.25f)), 3);
        }
        else
        {
            // A renderer-side edit: a collider built after it must not get the old hull.
            mesh.MarkChanged();
            StaticHull(f, mesh, new Vector3(5f, 0f, 0f));
            Assert.Equal(1f, TopUnder(f, new Vector3(5.25f, 0f, 0.25f)), 3);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.75f)]
    public void APreparedTemplateLeavesNothingToBuildForItsCopies(float scale)
    {
        var f = new PhysicsFixture();
        f.Floor();
        Mesh mesh = PhysicsFixture.CornerCube(0.5f);
        GameObject template = GameObject.CreateTemplate("kind");
        template.Transform.LocalScale = new Vector3(scale);
        template.AddComponent<Rigidbody>();
        MeshCollider hull = template.AddComponent<MeshCollider>();
        hull.SharedMesh = mesh;

        // Preparation has to come before the count is taken and before the first copy, otherwise
        // builds caused by the copies would be hidden in the expected figure.
        hull.PrepareHull(new Vector3(scale));
        int prepared = MeshHull.BuildCount(mesh);
        var copies = new List<GameObject>();
        for (int i = 0; i < 4; i++)
            copies.Add(f.Scene.Instantiate(template, new Vector3(i * 2f, 1f, 0f), Quaternion.Identity));
        f.Seconds(2f);

        // The mesh's hull, the one at that scale when it differs, and its placement on a body.
        Assert.Equal(scale == 1f ? 2 : 3, prepared);
        Assert.Equal(prepared, MeshHull.BuildCount(mesh));
        // Placed as an unprepared body would be: the corner-origin cube rests with its origin on the floor.
        Assert.All(copies, c => Assert.InRange(c.Transform.Position.Y, -0.03f, 0.03f));
    }

    [Fact]
    public void ATweenedScaleStretchesTheOneHullAndZeroLeavesNoShape()
    {
        var f = new PhysicsFixture();
        Mesh mesh = PhysicsFixture.CornerCube(0.5f);
        MeshCollider hull = StaticHull(f, mesh, Vector3.Zero);
        // Six scales are tried, from 1 down to about 0.5. The bound of 0.45 lies between the last
        // two candidates, so rounding in the repeated subtraction cannot drop or add a pass. At
        // the smallest scale the cube is still 0.25 wide, so the ray at 0.1 stays over it.
        for (float s = 1f; s > 0.45f; s -= 0.1f)
        {
            hull.Transform.LocalScale = new Vector3(s);
            f.Steps(1);
            Assert.Equal(0.5f * s, TopUnder(f, new Vector3(0.1f, 0f, 0.1f)), 3);
        }
        Assert.Equal(1, MeshHull.BuildCount(mesh));

        hull.Transform.LocalScale = Vector3.Zero;
        f.Steps(1);
        Assert.False(f.World.Raycast(new Vector3(0.1f, 10f, 0.1f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void AStretchedHullOnATurnedChildIsStretchedInTheChildsOwnFrame()
    {
        var f = new PhysicsFixture();
        var holder = f.Scene.CreateObject("holder");
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        var child = f.Scene.CreateObject("part", holder.Transform);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        child.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        child.AddComponent<MeshCollider>().SharedMesh = PhysicsFixture.CornerCube(0.5f);

        // The cube is one long along the child's x, which the turn stands upright: x in [-0.5, 0], y in [0, 1].
        Assert.Equal(1f, TopUnder(f, new Vector3(-0.25f, 0f, 0.25f)), 3);
        // Had the stretch been applied along the holder's x instead, the cube would reach from -1
        // to 0 and this ray would hit it.
        Assert.False(f.World.Raycast(new Vector3(-0.75f, 10f, 0.25f), -Vector3.UnitY, out _));
    }
}
