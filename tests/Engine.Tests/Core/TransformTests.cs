/*
 * Checks how transforms combine position, rotation and scale through a hierarchy, and how they
 * convert between local and world space. The theories fed by Parents run the same steps under four
 * parent poses built by the Parent helper, from identity to a steep, scaled rotation. The
 * remaining tests use poses simple enough to work out by hand, which pins down the axis and angle
 * conventions. Results are compared through Near and SameRotation, since matrix and quaternion
 * arithmetic leaves rounding errors.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;
    private readonly Scene scene = new HeadlessEngine().Scene;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation describe the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between the two, so a limit of 0.9999 accepts a
    /// difference of about 1.6 degrees.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Tolerance, $"expected {expected}, got {actual}");

    private Transform Parent(float px, float py, float pz, float rx, float ry, float rz, float s)
    {
        Transform parent = scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(px, py, pz);
        parent.LocalEulerAngles = new Vector3(rx, ry, rz);
        // Y gets twice the scale of X and Z, so s = 2 gives (2, 4, 2). With uneven scale, applying
        // scale and rotation in the wrong order changes the result, which a uniform scale would
        // hide.
        parent.LocalScale = new Vector3(s, s * 2, s);
        return parent;
    }

    public static TheoryData<float, float, float, float, float, float, float> Parents => new()
    {
        { 0, 0, 0, 0, 0, 0, 1 },
        { 1, 2, 3, 0, 90, 0, 2 },
        { -4, 0.5f, 7, 30, 45, 60, 0.5f },
        { 10, -3, 2, 80, 200, 10, 3 },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void SetPositionAndRotationPlacesAChildInWorldSpace(float px, float py, float pz, float rx, float ry, float rz, float s)
    {
        Transform parent = Parent(px, py, pz, rx, ry, rz, s);
        Transform child = scene.CreateObject("child", parent).Transform;
        Transform grandchild = scene.CreateObject("grandchild", child).Transform;
        grandchild.LocalPosition = new Vector3(0f, 0f, 1f);
        _ = grandchild.Position; // cache the old pose
        var position = new Vector3(2f, -1f, 4f);
        var rotation = Quaternion.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f);

        // The arguments are world values, so the child has to derive local ones that undo the
        // parent's rotation and uneven scale.
        child.SetPositionAndRotation(position, rotation);

        Near(position, child.Position);
        SameRotation(rotation, child.Rotation);
        // Below it the world pose follows at once (the cached matrices were invalidated).
        Near(child.TransformPoint(new Vector3(0f, 0f, 1f)), grandchild.Position);
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void PointsAndPositionsRoundTripThroughAScaledRotatedParent(float px, float py, float pz, float rx, float ry, float rz, float s)
    {
        Transform parent = Parent(px, py, pz, rx, ry, rz, s);
        Transform child = scene.CreateObject("child", parent).Transform;
        var local = new Vector3(0.3f, -1.2f, 2.5f);
        child.LocalPosition = local;

        Near(parent.TransformPoint(local), child.Position);
        Near(local, parent.InverseTransformPoint(child.Position));

        var world = new Vector3(5, -6, 7);
        child.Position = world;
        // Setting a world position goes through the inverse of the parent's transform and back, so
        // rounding adds up and the tolerance is ten times wider.
        Near(world, child.Position, 1e-3f);
        Near(world, parent.TransformPoint(child.LocalPosition), 1e-3f);

        Quaternion worldRotation = EulerMath.ToQuaternion(new Vector3(10, 20, 30));
        child.Rotation = worldRotation;
        SameRotation(worldRotation, child.Rotation);
        // The product applies the right-hand rotation first: the child's local turn, then the
        // parent's. Scale takes no part in it.
        SameRotation(worldRotation, parent.Rotation * child.LocalRotation);
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void ReparentingKeepsTheWorldPoseWhenAsked(float px, float py, float pz, float rx, float ry, float rz, float s)
    {
        Transform parent = Parent(px, py, pz, rx, ry, rz, s);
        Transform child = scene.CreateObject("child").Transform;
        child.LocalPosition = new Vector3(1, 2, 3);
        child.LocalEulerAngles = new Vector3(0, 30, 0);

        // Keeping the world pose means the local values are recomputed against the new parent.
        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), child.Position, 1e-3f);
        SameRotation(EulerMath.ToQuaternion(new Vector3(0, 30, 0)), child.Rotation);

        // Detaching and resetting the local position gives the second half a known start. Without
        // worldPositionStays the local numbers survive the move, and the world position becomes
        // whatever the parent makes of them.
        child.SetParent(null, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 2, 3);
        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 2, 3), child.LocalPosition, 1e-3f);
        Near(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position, 1e-3f);
    }

    [Fact]
    public void CachedWorldValuesFollowChangesAbove()
    {
        Transform grand = scene.CreateObject("g").Transform;
        Transform parent = scene.CreateObject("p", grand).Transform;
        Transform child = scene.CreateObject("c", parent).Transform;
        child.LocalPosition = Vector3.UnitX;
        // Reading the world position between changes matters: it gives the child a cached value
        // that the next change above it must invalidate.
        Near(Vector3.UnitX, child.Position);

        grand.LocalPosition = new Vector3(0, 5, 0);
        Near(new Vector3(1, 5, 0), child.Position);
        parent.LocalScale = new Vector3(3, 3, 3);
        Near(new Vector3(3, 5, 0), child.Position);
        grand.LocalEulerAngles = new Vector3(0, 0, 90);
        // The parent's scale has put the child at (3, 0, 0) relative to the top object. A 90
        // degree turn about Z makes that (0, 3, 0), and the offset of 5 gives (0, 8, 0).
        Near(new Vector3(0, 8, 0), child.Position);
        Near(Vector3.UnitX, child.InverseTransformPoint(child.TransformPoint(Vector3.UnitX)));
        Near(Vector3.Zero, child.InverseTransformPoint(child.Position));
    }

    /// <summary>
    /// Near compares the raw numbers, so angles must come back in the same form: 350 may not return
    /// as -10. The pitches stay clear of 90 degrees, where yaw and roll can no longer be told
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(45, 270, 5)]
    [InlineData(350, 1, 359)]
    [InlineData(80, 130, 200)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        Transform t = scene.CreateObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles, 1e-2f);
    }

    /// <summary>
    /// Forward is +Z at rest. Yaw 90 turns it to +X, pitch 90 tips it down to -Y, and roll leaves
    /// it alone because it spins about that very axis.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void EulerAnglesTurnTheForwardAxis(float x, float y, float z, float fx, float fy, float fz)
    {
        Transform t = scene.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void RollIsAppliedBeforePitchAndYaw()
    {
        Transform t = scene.CreateObject("t").Transform;
        // In the opposite order yaw would first take right to -Z, and the roll about Z would leave
        // it there, so the two orders give clearly different axes.
        t.LocalEulerAngles = new Vector3(0, 90, 90);
        // Roll 90 turns right to up; then yaw 90 leaves up alone.
        Near(Vector3.UnitY, t.Right);
        Near(Vector3.UnitX, t.Forward);
    }

    [Fact]
    public void RotateTurnsAboutLocalOrWorldAxes()
    {
        Transform local = scene.CreateObject("l").Transform;
        local.LocalEulerAngles = new Vector3(0, 0, 90);
        local.Rotate(new Vector3(0, 90, 0));
        Transform world = scene.CreateObject("w").Transform;
        world.LocalEulerAngles = new Vector3(0, 0, 90);
        world.Rotate(new Vector3(0, 90, 0), Space.World);
        // Yaw about the rolled local up (world -X) versus yaw about world up.
        Near(Vector3.UnitY, local.Forward);
        Near(Vector3.UnitX, world.Forward);
    }

    /// <summary>
    /// The values are offsets from (1, 1, 1). The last one looks straight up, where the direction
    /// is parallel to world up and their cross product is zero, so it gives no right axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, 0, 0)]
    [InlineData(-2, 4, -1)]
    [InlineData(0, 7, 0)]
    public void LookAtPointsForwardAtTheTarget(float x, float y, float z)
    {
        Transform t = scene.CreateObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        var target = new Vector3(1 + x, 1 + y, 1 + z);
        t.LookAt(target);
        Near(Vector3.Normalize(target - t.Position), t.Forward);
        Assert.True(MathF.Abs(Vector3.Dot(t.Right, Vector3.UnitY)) < Tolerance, "right axis stays level");
    }

    [Fact]
    public void DirectionsIgnoreScaleButVectorsDoNot()
    {
        Transform t = scene.CreateObject("t").Transform;
        t.LocalScale = new Vector3(2, 2, 2);
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        t.LocalPosition = new Vector3(9, 9, 9);
        // The yaw takes +Z to +X in both calls. The direction keeps length 1, the vector is
        // doubled by the scale, and the offset of 9 affects neither.
        Near(Vector3.UnitX, t.TransformDirection(Vector3.UnitZ));
        Near(new Vector3(2, 0, 0), t.TransformVector(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformDirection(Vector3.UnitX));
        Assert.Equal(new Vector3(2, 2, 2), t.LossyScale);
    }
}
