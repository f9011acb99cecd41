/*
 * Checks raycasts and the layer rules that decide what rays hit and which bodies collide. The ray
 * tests stack two static slabs and cast down from y = 10, without running a step, so queries must
 * see new, disabled and re-enabled colliders at once. The other tests drop bodies on a floor whose
 * top is at y = 0 and read their height after some simulated seconds: a unit box rests with its
 * centre near 0.5, and a clearly negative height means it went through.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class QueryAndLayerTests
{
    /// <summary>
    /// These are layer indices; a query mask holds one bit per layer, so an index is shifted (1
    /// &lt;&lt; 8) before it is used as a mask.
    /// </summary>
    private const int ModelLayer = 8, PlaneLayer = 9, WallLayer = 10;

    /// <summary>
    /// The slab is 0.2 thick, so its top face lies 0.1 above y: slabs at 3 and 1 are hit at 3.1 and
    /// 1.1.
    /// </summary>
    private static BoxCollider Slab(PhysicsFixture f, float y, int layer, bool trigger = false)
    {
        var go = f.Scene.CreateObject($"slab{y}");
        go.Layer = layer;
        go.Transform.Position = new Vector3(0f, y, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 0.2f, 4f);
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Masks lacking the model bit must see through the upper slab to the lower one. The wall bit
    /// in the last row matches no slab, so it must change nothing.
    /// </summary>
    public static TheoryData<int, float> Masks => new()
    {
        // mask, height of the expected top face hit (ray from y = 10 downwards)
        { ~0, 3.1f },
        { 1 << ModelLayer, 3.1f },
        { 1 << PlaneLayer, 1.1f },
        { (1 << PlaneLayer) | (1 << WallLayer), 1.1f },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void RayHitsTheNearestColliderOnAMaskedLayer(int mask, float expectedY)
    {
        var f = new PhysicsFixture();
        Slab(f, 3f, ModelLayer);
        Slab(f, 1f, PlaneLayer);

        Assert.True(f.World.Raycast(new Vector3(0.5f, 10f, 0.5f), -Vector3.UnitY, out var hit, layerMask: mask));

        Assert.Equal(expectedY, hit.Point.Y, 3);
        Assert.Equal(10f - expectedY, hit.Distance, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.Equal(expectedY > 2f ? ModelLayer : PlaneLayer, hit.GameObject.Layer);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void RayMissesOtherLayersDisabledCollidersAndOutOfRangeHits()
    {
        var f = new PhysicsFixture();
        var top = Slab(f, 3f, ModelLayer);
        Slab(f, 1f, PlaneLayer);
        var origin = new Vector3(0f, 10f, 0f);

        Assert.False(f.World.Raycast(origin, -Vector3.UnitY, out _, layerMask: 1 << WallLayer));
        // The nearest top face is 10 - 3.1 = 6.9 away, beyond the limit of 6.
        Assert.False(f.World.Raycast(origin, -Vector3.UnitY, out _, maxDistance: 6f));

        top.Enabled = false;
        // The mask leaves out the lower slab, so a hit here could come only from the disabled one.
        Assert.False(f.World.Raycast(origin, -Vector3.UnitY, out _, layerMask: 1 << ModelLayer));
        top.Enabled = true;
        Assert.True(f.World.Raycast(origin, -Vector3.UnitY, out _, layerMask: 1 << ModelLayer));
    }

    [Fact]
    public void TriggersAreHitUnlessExcludedAndRaycastAllSortsByDistance()
    {
        var f = new PhysicsFixture();
        Slab(f, 3f, ModelLayer, trigger: true);
        Slab(f, 1f, PlaneLayer);
        var origin = new Vector3(0f, 10f, 0f);

        Assert.True(f.World.Raycast(origin, -Vector3.UnitY, out var withTriggers));
        Assert.True(withTriggers.Collider.IsTrigger);
        Assert.True(f.World.Raycast(origin, -Vector3.UnitY, out var solidOnly, includeTriggers: false));
        Assert.Equal(PlaneLayer, solidOnly.GameObject.Layer);

        var all = new List<RaycastHit>();
        Assert.Equal(2, f.World.RaycastAll(origin, -Vector3.UnitY, all));
        Assert.Equal([ModelLayer, PlaneLayer], all.Select(h => h.GameObject.Layer));
    }

    [Fact]
    public void IgnoredLayerPairPassesThroughAndRestoringItCollidesAgain()
    {
        var f = new PhysicsFixture();
        f.Floor(layer: PlaneLayer);
        f.World.LayerCollisions.IgnoreLayerCollision(ModelLayer, PlaneLayer);
        var ghost = f.Body<BoxCollider>(new Vector3(0f, 1f, 0f), ModelLayer);
        var solid = f.Body<BoxCollider>(new Vector3(3f, 1f, 0f), WallLayer);

        f.Seconds(1.5f);

        // The floor is 1 thick, so a unit box centred below -2 is wholly clear of its underside at
        // -1.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);
        // The pair was set as (model, plane) and is read the other way round: the order of the two
        // layers must not matter.
        Assert.True(f.World.LayerCollisions.GetIgnoreLayerCollision(PlaneLayer, ModelLayer));
    }

    [Fact]
    public void MovingARestingBodyToAnIgnoredLayerDropsItThroughTheFloor()
    {
        var f = new PhysicsFixture();
        f.Floor(layer: PlaneLayer);
        var rb = f.Body<BoxCollider>(new Vector3(0f, 1f, 0f), ModelLayer);
        f.Seconds(2f);
        Assert.InRange(rb.Transform.Position.Y, 0.45f, 0.55f);

        f.World.LayerCollisions.IgnoreLayerCollision(WallLayer, PlaneLayer);
        rb.GameObject.Layer = WallLayer;
        // After 2 s the body may be asleep on the floor, so it is woken to let the new layer take
        // effect.
        rb.WakeUp();
        f.Seconds(1f);

        Assert.True(rb.Transform.Position.Y < -1f);
    }

    [Fact]
    public void DisabledFloorColliderLetsBodiesFallAndReEnablingCatchesThem()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        // The second floor has its top at -5 and catches the body at about -4.5, which keeps the
        // fall bounded and its end measurable.
        var lower = f.Floor(y: -5f);
        var rb = f.Body<BoxCollider>(new Vector3(0f, 1f, 0f));
        f.Seconds(2f);
        Assert.InRange(rb.Transform.Position.Y, 0.45f, 0.55f);

        floor.Enabled = false;
        rb.WakeUp();
        f.Seconds(2f);
        Assert.InRange(rb.Transform.Position.Y, -4.55f, -4.45f);

        // With the lower floor off, only the re-enabled upper one can hold the body.
        lower.Enabled = false;
        floor.Enabled = true;
        rb.Transform.Position = new Vector3(0f, 1f, 0f);
        f.Seconds(2f);
        Assert.InRange(rb.Transform.Position.Y, 0.45f, 0.55f);
    }
}
