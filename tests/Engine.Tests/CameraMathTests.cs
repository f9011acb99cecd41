/*
 * Checks the camera mathematics without a window: view and projection matrices, rays from screen
 * points, and points projected back to the screen. Most cases use a camera above the origin that
 * looks straight down, so expected results can be worked out by hand. Others compare two
 * independent routes to the same point, such as a ray cast out and its point projected back.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public class CameraMathTests
{
    private static readonly Vector2 ScreenSize = new(540, 960);
    // Looking straight down: local +Z (forward) turns to -Y, local +Y (up) to +Z.
    private static readonly Quaternion LookDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>
    /// Stands on the Y axis at the given height; the aspect is 540 / 960 = 0.5625, and depths from
    /// 0.3 to 100 are in range.
    /// </summary>
    private static (Matrix4x4 view, Matrix4x4 proj) DownCamera(float height, float fov = 60f) =>
        (CameraMath.View(new Vector3(0, height, 0), LookDown),
         CameraMath.Perspective(fov, ScreenSize.X / ScreenSize.Y, 0.3f, 100f));

    [Fact]
    public void RayThroughScreenCentreOfDownwardCameraGoesStraightDown()
    {
        var (view, proj) = DownCamera(20f);
        var ray = CameraMath.ScreenPointToRay(view, proj, ScreenSize, ScreenSize / 2f);

        Assert.Equal(0f, ray.Direction.X, 4);
        Assert.Equal(-1f, ray.Direction.Y, 4);
        Assert.Equal(0f, ray.Direction.Z, 4);
        // The distance is null when the ray misses the plane; here the ray points down from height
        // 20 at the floor, so Value is present.
        var hit = ray.GetPoint(ray.DistanceToHorizontalPlane(0f)!.Value);
        Assert.Equal(0f, hit.X, 3);
        Assert.Equal(0f, hit.Z, 3);
    }

    [Fact]
    public void ScreenRightAndUpAreWorldPlusXAndPlusZSeenFromAbove()
    {
        var (view, proj) = DownCamera(20f);

        var right = CameraMath.WorldToScreenPoint(view, proj, ScreenSize, new Vector3(1, 0, 0));
        var up = CameraMath.WorldToScreenPoint(view, proj, ScreenSize, new Vector3(0, 0, 1));

        // The screen centre is (270, 480). Screen Y grows upwards here: the point at +Z lands
        // above 480, while the one at +X stays level with it.
        Assert.True(right.X > ScreenSize.X / 2f);
        Assert.Equal(ScreenSize.Y / 2f, right.Y, 2);
        Assert.True(up.Y > ScreenSize.Y / 2f);
        Assert.Equal(ScreenSize.X / 2f, up.X, 2);
        // Z of a screen point is its depth along the view direction: from height 20 to the floor
        // is 20.
        Assert.Equal(20f, right.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(100f, 850f)]
    [InlineData(12.5f, 3f)]
    [InlineData(400f, 200f)]
    public void ScreenPointToRayAndWorldToScreenPointRoundTrip(float x, float y)
    {
        // Angles in radians about all three axes, so a swapped or flipped axis cannot cancel out
        // as it might in the straight-down pose.
        var pose = Quaternion.CreateFromYawPitchRoll(0.3f, 1.1f, 0.05f);
        var view = CameraMath.View(new Vector3(2, 15, -4), pose);
        var proj = CameraMath.Perspective(50f, ScreenSize.X / ScreenSize.Y, 0.3f, 100f);

        var ray = CameraMath.ScreenPointToRay(view, proj, ScreenSize, new Vector2(x, y));
        // Any point in front on the ray projects to the same pixel, so the distance 7.5 is free to
        // choose.
        var world = ray.GetPoint(7.5f);
        var back = CameraMath.WorldToScreenPoint(view, proj, ScreenSize, world);

        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
    }

    [Theory]
    [InlineData(20f, 60f, 0.5625f)]
    [InlineData(12f, 40f, 0.75f)]
    [InlineData(30f, 90f, 1.5f)]
    public void GroundHalfExtentsMatchWhereTheCornerRaysMeetTheFloor(float height, float fov, float aspect)
    {
        // The screen must have the projection's aspect: 0.5625 gives 562.5 x 1000.
        var size = new Vector2(1000f * aspect, 1000f);
        var view = CameraMath.View(new Vector3(0, height, 0), LookDown);
        var proj = CameraMath.Perspective(fov, aspect, 0.3f, 500f);

        var extents = CameraMath.GroundHalfExtents(height, fov, aspect);
        // Passing size as the point aims at the top right corner, whose floor hit has positive X
        // and Z, equal to the two half extents.
        var ray = CameraMath.ScreenPointToRay(view, proj, size, size);
        var corner = ray.GetPoint(ray.DistanceToHorizontalPlane(0f)!.Value);

        Assert.Equal(extents.X, corner.X, 2);
        Assert.Equal(extents.Y, corner.Z, 2);
    }

    [Fact]
    public void PointBehindTheCameraHasNegativeDepth()
    {
        // From height 10 looking down, a point at height 12 lies 2 behind the camera.
        var (view, proj) = DownCamera(10f);
        var above = CameraMath.WorldToScreenPoint(view, proj, ScreenSize, new Vector3(0, 12, 0));
        Assert.True(above.Z < 0f);
    }

    /// <summary>
    /// In order: up from 5 to 10 takes 5; down from 10 to 0 takes 10; a level ray never meets the
    /// plane; an upward ray from 5 has the plane at 0 behind it. The last two give null.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 5f, 10f, true, 5f)]
    [InlineData(0f, -1f, 10f, 0f, true, 10f)]
    [InlineData(1f, 0f, 5f, 0f, false, 0f)]
    [InlineData(0f, 1f, 5f, 0f, false, 0f)]
    public void DistanceToHorizontalPlane(float dx, float dy, float originY, float planeY, bool hits, float expected)
    {
        var ray = new Ray(new Vector3(0, originY, 0), Vector3.Normalize(new Vector3(dx, dy, 0)));
        float? t = ray.DistanceToHorizontalPlane(planeY);
        Assert.Equal(hits, t.HasValue);
        if (hits)
            Assert.Equal(expected, t!.Value, 4);
    }
}
