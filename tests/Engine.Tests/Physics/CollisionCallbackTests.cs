/*
 * Checks which collision reports reach a component and what its exit handler may do to the scene.
 * BoxSlidingAlongAWall sets up a frictionless slide past a wall for two tests, while the third
 * rests a box on a floor and switches its collider off. In each, a ContactLog is attached before
 * the first step, fills its list while the physics steps run, and is read afterwards.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class CollisionCallbackTests
{
    private const int WallLayer = 10;

    /// <summary>
    /// Name and velocity are stored when the report arrives, so an entry stays readable after the
    /// other object is destroyed. OnExit runs once its event is already logged.
    /// </summary>
    private sealed class ContactLog : Component, ICollisionHandler
    {
        public readonly List<(string kind, string other, Vector3 relative)> Events = new();
        public Action<Collision>? OnExit;

        public void OnCollisionEnter(Collision c) => Events.Add(("enter", c.GameObject.Name, c.RelativeVelocity));

        public void OnCollisionExit(Collision c)
        {
            Events.Add(("exit", c.GameObject.Name, c.RelativeVelocity));
            OnExit?.Invoke(c);
        }
    }

    private static (PhysicsFixture f, Rigidbody slider, ContactLog log) BoxSlidingAlongAWall()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        floor.Material = new PhysicsMaterial { DynamicFriction = 0f };
        floor.GameObject.Name = "floor";
        var wall = f.Scene.CreateObject("wall");
        wall.Layer = WallLayer;
        wall.Transform.Position = new Vector3(0f, 0.5f, 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 0.2f);
        // The box is 0.5 wide, so its +z face starts at 0.15 + 0.25 = 0.4, level with the wall's
        // near face at 0.5 - 0.1.
        var slider = f.Body<BoxCollider>(new Vector3(-0.5f, 0.25f, 0.15f), setup: c =>
        {
            c.Size = new Vector3(0.5f);
            c.Material = new PhysicsMaterial { DynamicFriction = 0f };
        });
        slider.Drag = 0f;
        slider.Constraints = RigidbodyConstraints.FreezeRotation;
        var log = slider.GameObject.AddComponent<ContactLog>();
        f.Steps(1);
        // Beside the wall, pressed against it (+z) while sliding along it (+x).
        slider.Velocity = new Vector3(2f, 0f, 0.3f);
        return (f, slider, log);
    }

    /// <summary>
    /// The wall ends at x = 1, so the box clears it when its centre passes 1.25. That is 1.75 m at
    /// 2 m/s, about 0.9 s into the 3 s run.
    /// </summary>
    [Fact]
    public void ExitFiresWithTheWallWhenASlidingBodyLeavesIt()
    {
        var (f, slider, log) = BoxSlidingAlongAWall();

        f.Seconds(3f);

        var wallEvents = log.Events.Where(e => e.other == "wall").Select(e => e.kind).ToList();
        Assert.Equal(["enter", "exit"], wallEvents);
        var exit = log.Events.Single(e => e is { kind: "exit", other: "wall" });
        Assert.True(exit.relative.X < -1f, $"relative velocity {exit.relative}");   // the wall is still, the box moves +x
        Assert.True(slider.Transform.Position.X > 1.25f);
    }

    [Fact]
    public void ExitHandlerMaySetVelocityAndDestroyObjects()
    {
        var (f, slider, log) = BoxSlidingAlongAWall();
        log.OnExit = c =>
        {
            // The handler also receives exits from the floor, which must neither change the speed
            // nor destroy the floor.
            if (c.GameObject.Layer != WallLayer)
                return;
            slider.Velocity = Vector3.Normalize(slider.Velocity) * 5f;
            EngineObject.Destroy(c.GameObject);
        };

        f.Seconds(3f);

        Assert.True(f.Scene.Find("wall") is null);
        Assert.Equal(5f, slider.Velocity.Length(), 1);
    }

    [Fact]
    public void DisablingATouchingColliderReportsTheExitToBothSides()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        floor.GameObject.Name = "floor";
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var rb = f.Body<BoxCollider>(new Vector3(0f, 1f, 0f));
        var log = rb.GameObject.AddComponent<ContactLog>();
        f.Seconds(2f);
        Assert.Equal([("enter", "floor")], log.Events.Select(e => (e.kind, e.other)));

        rb.GetComponent<BoxCollider>()!.Enabled = false;
        // The exit is expected within one step of disabling, and the floor hears it although it
        // has no Rigidbody.
        f.Steps(1);

        Assert.Equal(["enter", "exit"], log.Events.Select(e => e.kind));
        Assert.Equal(["enter", "exit"], floorLog.Events.Select(e => e.kind));
    }
}
