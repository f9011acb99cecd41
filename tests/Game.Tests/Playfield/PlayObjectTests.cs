/*
 * Exercises a single play object: the catch test that stops it drifting into the tray, its return
 * when it leaves the visible floor, the shake, the award spin, and its material and scale. Most
 * tests start from RestingObject, which runs a level long enough for the pile to come down, and
 * then set position and velocity by hand. Some call a method and look at once, others let frames
 * run so that the object's own updates and the physics do the work.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;

namespace PilePick.Tests.Playfield;

public class PlayObjectTests
{
    /// <summary>
    /// The fixture is handed over still open, so each caller wraps it in a using block; the object
    /// is only usable inside that block.
    /// </summary>
    private static (FieldFixture f, CM_Model m) RestingObject()
    {
        var f = new FieldFixture();
        f.StartLevel(2);
        f.Seconds(2.5f);
        return (f, f.OnField[0]);
    }

    [Theory]
    [InlineData(0f, 0f, -2f, 4f, true)]      // slow, above the tray, moving towards it
    [InlineData(1.5f, -1f, -2f, 4f, true)]
    [InlineData(0f, 0f, -3.1f, 4f, false)]   // not slow enough
    [InlineData(0f, 0f, 1f, 4f, false)]      // moving away from the tray
    [InlineData(0f, 0f, -1f, -8f, false)]    // below the tray on the screen
    [InlineData(0f, 0f, -0.05f, 4f, false)]  // only creeping, as a settling body does: left to fall asleep
    [InlineData(0.02f, 0f, -1e-9f, 4f, false)]
    public void TheCatchTestStopsOnlySlowObjectsDriftingTowardsTheTray(float vx, float vy, float vz, float z, bool caught)
    {
        var (f, m) = RestingObject();
        using (f)
        {
            m.rigidbody!.UseGravity = false;
            m.Transform.Position = new Vector3(0f, 1f, z);
            var velocity = new Vector3(vx, vy, vz);
            m.rigidbody.Velocity = velocity;
            m.rigidbody.AngularVelocity = new Vector3(1f, 0f, 0f);

            // IsModelSpeed is more than a query: when it answers true it has also cleared the
            // sideways velocity and the spin. Vertical speed is kept, so (1.5, -1, -2) becomes (0,
            // -1, 0) and the object goes on falling. When it answers false, nothing is changed.
            Assert.Equal(caught, m.IsModelSpeed());
            Vector3 expected = caught ? new Vector3(0f, vy, 0f) : velocity;
            LevelSetupTests.AssertNear(expected, m.rigidbody.Velocity);
            Assert.Equal(caught, m.rigidbody.AngularVelocity == Vector3.Zero);
        }
    }

    [Fact]
    public void TheCatchTestIgnoresObjectsInTheTray()
    {
        var (f, m) = RestingObject();
        using (f)
        {
            f.Trash.OnAddObj(m.GameObject);
            Assert.False(m.IsModelSpeed());
        }
    }

    [Fact]
    public void TheCatchZoneCalmsASlowObjectDriftingIntoIt()
    {
        var (f, m) = RestingObject();
        using (f)
        {
            Vector3 zone = f.Field.CatchZone.Transform.Position;
            // No direct call to IsModelSpeed here: the object enters at 2 units a second, and
            // running frames alone has to bring that to within 0.3 of standstill.
            m.Transform.Position = new Vector3(0f, 0.6f, zone.Z + 1.5f);
            m.rigidbody!.Velocity = new Vector3(1.2f, 0f, -2f);
            f.Seconds(0.6f);
            Assert.InRange(m.rigidbody.Velocity.Z, -0.3f, 0.3f);
            Assert.True(m.Transform.Position.Z > zone.Z - 1.2f);
        }
    }

    [Theory]
    [InlineData(20f, 1f, 0f)]
    [InlineData(-20f, 1f, 0f)]
    [InlineData(0f, 1f, 30f)]
    [InlineData(0f, 1f, -30f)]
    [InlineData(0f, -11f, 0f)]
    public void AnObjectOutsideTheVisibleFloorDropsBackAboveTheCentre(float x, float y, float z)
    {
        var (f, m) = RestingObject();
        using (f)
        {
            // Each case leaves the floor in one direction only: either side, far or near end, or
            // downwards. A single frame must be enough to bring the object back.
            m.Transform.Position = new Vector3(x, y, z);
            m.rigidbody!.Velocity = new Vector3(5f, 5f, 5f);
            f.Engine.Frame();
            // Over the fullest pile, so it never drops back inside it.
            Assert.InRange(m.Transform.Position.Y, StaticData.dragHeight + 3f * StaticData.createModel_Interval.Y, StaticData.dragHeight + 3f * StaticData.createModel_Interval.Y + 0.5f);
            Assert.InRange(MathF.Abs(m.Transform.Position.X) + MathF.Abs(m.Transform.Position.Z), 0f, 0.05f);
        }
    }

    [Fact]
    public void ObjectsInTheTrayOrBeingRemovedAreNeverMovedBack()
    {
        var (f, m) = RestingObject();
        using (f)
        {
            f.Trash.OnAddObj(m.GameObject);
            f.Seconds(0.3f);
            m.OnIsShowInCamera();
            // An x of 40 is twice the distance that sends a floor object back in the test above,
            // so staying there shows that objects in the tray are exempt.
            m.Transform.Position = new Vector3(40f, 1f, 0f);
            f.Engine.Frame();
            Assert.Equal(40f, m.Transform.Position.X, 2);
        }
    }

    [Fact]
    public void TheShakeEndsAtExactlyTheStartScale()
    {
        var (f, m) = RestingObject();
        using (f)
        {
            m.OnShake();
            // The first look falls in the middle of the shake, proving that it changes the scale
            // at all. The second compares without tolerance, because a small remainder would add
            // up over repeated shakes.
            f.Seconds(0.1f);
            Assert.NotEqual(m.startScale, m.Transform.LocalScale.X);
            f.Seconds(0.3f);
            Assert.Equal(new Vector3(m.startScale), m.Transform.LocalScale);
        }
    }

    [Fact]
    public void AnAwardPieceSpinsInPlaceWithoutPhysics()
    {
        var (f, m) = RestingObject();
        using (f)
        {
            m.OnInit_Award(new Vector3(1f, 2f, 3f));
            Assert.True(m.rigidbody!.IsKinematic);
            // With the collider off and the body kinematic, neither contacts nor gravity can
            // disturb the spin. The position given is local, relative to the parent.
            Assert.False(m.ModelCollider!.Enabled);
            Assert.Equal(new Vector3(1f, 2f, 3f), m.Transform.LocalPosition);
            // It starts with the face it shows from above turned to the camera it stands before (looking along +z).
            Quaternion start = m.Transform.LocalRotation;
            LevelSetupTests.AssertNear(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, start), 0.01f);
            f.Seconds(2.5f);
            // Then 100 degrees a second about the camera's up: 250 after 2.5 s.
            Quaternion turned = Quaternion.Concatenate(Quaternion.Inverse(start), m.Transform.LocalRotation);
            Vector3 ahead = Vector3.Transform(Vector3.UnitZ, turned);
            float yaw = MathF.Atan2(ahead.X, ahead.Z) * 180f / MathF.PI;
            // Atan2 answers between -180 and 180, so a turn of 250 degrees comes out as -110;
            // adding 360 and taking the remainder brings it back to 250. The zero y checked next
            // shows that the turn is about the upright axis only.
            Assert.InRange((yaw % 360f + 360f) % 360f, 240f, 260f);
            Assert.Equal(0f, ahead.Y, 3);

            // Far outside the field, where a floor object would be sent back above its centre.
            m.Transform.Position = new Vector3(500f, -50f, 500f);
            f.Seconds(0.1f);
            Assert.Equal(new Vector3(500f, -50f, 500f), m.Transform.Position);
        }
    }

    [Fact]
    public void ObjectsTakeTheSharedMaterialAndTheScaleOfTheOutcome()
    {
        // The scale is set before the field is built, so that it is in place by the time
        // StartLevel creates the objects.
        using var f = new FieldFixture(beforeBuild: fx => fx.Referee.scale = 1.5f);
        f.StartLevel(2);
        f.Seconds(0.6f);
        Assert.All(f.OnField, m =>
        {
            Assert.Same(f.Game.physicMaterial, m.ModelCollider!.Material);
            Assert.Equal(1.5f, m.startScale, 4);
            Assert.Equal(1.5f, m.Transform.LocalScale.X, 3);
        });
    }
}
