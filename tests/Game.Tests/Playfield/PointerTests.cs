/*
 * Drives the field through its pointer: taps, presses that wander, drags that push, and input
 * while the game is not playing. Resting gives each test a level whose objects have come down, and
 * ScreenOf turns their positions into the screen points to press. Each PointerFrame call makes one
 * change to the pointer, so press, move and release reach the game in separate frames. The
 * distance from the press decides between a pick and a push.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;

namespace PilePick.Tests.Playfield;

public class PointerTests
{
    private static FieldFixture Resting()
    {
        var f = new FieldFixture();
        f.StartLevel(2);
        f.Seconds(2.5f);
        return f;
    }

    /// <summary>
    /// Two units inside the far edge, beyond the first spawn row at 3.3 inside it, so no object is
    /// expected there.
    /// </summary>
    private static Vector2 EmptyFloor(FieldFixture f) => f.ScreenOf(new Vector3(0f, 0f, f.Hub.ScreenHeight - 2f));

    [Fact]
    public void ATapPicksTheObjectUnderThePress()
    {
        using var f = Resting();
        CM_Model target = f.OnField[4];
        f.PointerFrame(p => p.Tap(f.ScreenOf(target.Transform.Position)));
        Assert.Same(target.GameObject, Assert.Single(f.Trash.objList));
        Assert.Null(f.Game.curObj);
        Assert.Equal(PlayState.Selected, f.Game.mouseState);
    }

    [Fact]
    public void TheObjectUnderThePressIsPickedWhereverTheFingerLiftsWithinTheTolerance()
    {
        using var f = Resting();
        CM_Model target = f.OnField[2];
        Vector2 at = f.ScreenOf(target.Transform.Position);
        f.PointerFrame(p => p.Press(at));
        // One pixel short of the tolerance. The object is chosen at the press, so what lies under
        // the finger at release does not matter.
        f.PointerFrame(p => p.Position = at + new Vector2(0f, f.Game.mouseDistance - 1f));
        f.PointerFrame(p => p.Release());
        Assert.Same(target.GameObject, Assert.Single(f.Trash.objList));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]   // a vertical drag is a drag as well
    public void ADragPastTheTolerancePushesAndPicksNothing(float dx, float dy)
    {
        using var f = Resting();
        CM_Model target = f.OnField[0];
        Vector2 at = f.ScreenOf(target.Transform.Position);
        GameObject pusher = f.Game.m_MouseCapsule_Obj!;
        f.PointerFrame(p => p.Press(at));
        // Thirty pixels past the tolerance, so the change to a drag does not hang on rounding. The
        // pusher must then lie on the floor, at y = 0, where it appears within a pixel of the
        // finger.
        Vector2 moved = at + new Vector2(dx, dy) * (f.Game.mouseDistance + 30f);
        f.PointerFrame(p => p.Position = moved);
        Assert.Equal(PlayState.Bump, f.Game.mouseState);
        Assert.True(pusher.ActiveSelf);
        Vector3 under = pusher.Transform.Position;
        Assert.Equal(0f, under.Y);
        Assert.Equal(moved, f.ScreenOf(under), new Vector2Comparer(1f));
        f.PointerFrame(p => p.Position = at);   // back over the object: still a drag
        f.PointerFrame(p => p.Release());
        Assert.Empty(f.Trash.objList);
        Assert.False(pusher.ActiveSelf);
    }

    [Fact]
    public void ThePusherShovesObjectsAcrossTheFloor()
    {
        using var f = Resting();
        CM_Model target = f.OnField[0];
        Vector3 start = target.Transform.Position;
        Vector2 from = f.ScreenOf(start + new Vector3(-2.5f, 0f, 0f));
        f.PointerFrame(p => p.Press(from));
        // Forty steps of 0.1 carry the finger from 2.5 left of the object to 1.5 right of it. The
        // small steps let the pusher meet the object on the way instead of jumping past it.
        for (int i = 1; i <= 40; i++)
        {
            Vector2 at = f.ScreenOf(start + new Vector3(-2.5f + i * 0.1f, 0f, 0f));
            f.PointerFrame(p => p.Position = at);
        }
        f.PointerFrame(p => p.Release());
        Assert.True(target.Transform.Position.X > start.X + 0.5f, $"{start} -> {target.Transform.Position}");
    }

    [Fact]
    public void TapsOnEmptyFloorOrOnTrayObjectsPickNothing()
    {
        using var f = Resting();
        f.PointerFrame(p => p.Tap(EmptyFloor(f)));
        Assert.Empty(f.Trash.objList);

        CM_Model target = f.OnField[1];
        f.Trash.OnAddObj(target.GameObject);
        // Waits for the flight to end, so that the tap lands on the object in its slot. The tray
        // must still hold just that one.
        f.Seconds(0.5f);
        f.PointerFrame(p => p.Tap(f.ScreenOf(target.Transform.Position)));
        Assert.Single(f.Trash.objList);
    }

    [Theory]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.Result)]
    [InlineData(GameState.Main)]
    public void NothingIsPickedWhileTheFieldIsNotPlaying(GameState state)
    {
        using var f = Resting();
        // Only the state is changed; the objects still lie under the pointer, so the state alone
        // must be what blocks the pick.
        f.Game.gameState = state;
        f.PointerFrame(p => p.Tap(f.ScreenOf(f.OnField[0].Transform.Position)));
        Assert.Empty(f.Trash.objList);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance allows no useful hash: two points that count as equal could
        /// get different ones. A constant keeps the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
