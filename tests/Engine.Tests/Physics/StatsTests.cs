/*
 * Checks that DebugStats.Physics exposes the world created last, with figures from its steps, and
 * becomes null once that world is disposed.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class StatsTests
{
    [Fact]
    public void OverlayFiguresComeFromTheLatestWorldAndStopWithIt()
    {
        var physics = new PhysicsFixture();
        physics.Floor();
        physics.Body<SphereCollider>(new Vector3(0f, 2f, 0f));
        physics.Body<BoxCollider>(new Vector3(3f, 2f, 0f));
        physics.Steps(3);

        var stats = DebugStats.Physics;
        Assert.Same(physics.World, stats);
        Assert.Equal(3, stats!.BodyCount); // the floor's static body and two rigidbodies
        // Three steps leave both bodies in mid-air, so neither can have gone to sleep.
        Assert.Equal(2, physics.World.Stats.AwakeCount);
        Assert.True(stats.StepMilliseconds > 0);

        physics.World.Dispose();
        Assert.Null(DebugStats.Physics);
    }
}
