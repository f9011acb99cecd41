using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Each scene owns its physics: a body joins the world of the scene it is made in,
/// whichever scene's world came up last, and its own scene's world is the one that holds it.</summary>
public class WorldOwnershipTests
{
    [Theory]
    // which scene's world is created first; the box goes into the other one or the same one
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyJoinsTheWorldOfItsOwnSceneWhicheverCameLast(bool boxInTheLaterScene)
    {
        var early = new PhysicsFixture();
        var late = new PhysicsFixture();
        PhysicsFixture home = boxInTheLaterScene ? late : early, other = boxInTheLaterScene ? early : late;

        var box = home.Scene.CreateObject("box").AddComponent<BoxCollider>();
        box.Size = Vector3.One;

        Assert.True(home.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(box, hit.Collider);
        Assert.False(other.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void ASceneWithoutPhysicsGetsItsWorldFromItsFirstCollider()
    {
        var engine = new HeadlessEngine();
        Assert.Null(PhysicsWorld.Of(engine.Scene));

        var box = engine.Scene.CreateObject("box").AddComponent<BoxCollider>();
        box.Size = Vector3.One;

        PhysicsWorld world = Assert.IsType<PhysicsWorld>(PhysicsWorld.Of(engine.Scene));
        Assert.Same(engine.Scene, world.Scene);
        Assert.Same(world, PhysicsWorld.AttachTo(engine.Scene));
        Assert.True(world.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(box, hit.Collider);
    }
}
