using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;

namespace PilePick.Tests.Playfield;

/// <summary>The field without a mouse: the cursor stands on an object a tap could pick, the
/// arrows, D-pad and stick move it, the press keys pick it, and only while the level plays.</summary>
public sealed class FieldCursorTests
{
    private static FieldFixture Resting()
    {
        var f = new FieldFixture();
        f.StartLevel(2);
        f.Seconds(2.5f);
        return f;
    }

    private static void Press(FieldFixture f, string input)
    {
        if (Enum.TryParse(input, out KeyCode key))
        {
            f.PointerFrame(p => p.PressKey(key));
            f.PointerFrame(p => p.ReleaseKey(key));
        }
        else
        {
            PadButton button = Enum.Parse<PadButton>(input);
            f.PointerFrame(p => p.PressPad(button));
            f.PointerFrame(p => p.ReleasePad(button));
        }
    }

    private static FieldCursor Cursor(FieldFixture f) => f.Game.GetComponent<FieldCursor>()!;

    // Whether a tap at the cursor's point would land on its object (nothing lies above it there).
    private static bool TopmostAtItsPoint(FieldFixture f, FieldCursor cursor)
    {
        Ray ray = f.Field.Camera.ScreenPointToRay(cursor.Point);
        return PhysicsWorld.Of(f.Engine.Scene)!.Raycast(ray.Origin, ray.Direction, out RaycastHit hit, float.PositiveInfinity, Layers.GetMask(StaticData.Model))
            && hit.Collider.GetComponentInParent<CM_Model>()?.GameObject == cursor.Target;
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("A")]
    public void ThePressKeyPicksTheObjectUnderTheCursor(string input)
    {
        using var f = Resting();
        GameObject? target = Cursor(f).Target;

        Press(f, input);

        Assert.NotNull(target);
        Assert.Same(target, Assert.Single(f.Trash.objList));
    }

    [Theory]
    [InlineData("Up", 0f, 1f)]
    [InlineData("Down", 0f, -1f)]
    [InlineData("Left", -1f, 0f)]
    [InlineData("Right", 1f, 0f)]
    [InlineData("DpadRight", 1f, 0f)]
    [InlineData("StickUp", 0f, 1f)]
    public void AnArrowMovesTheCursorToAPickableObjectThatWay(string input, float dx, float dy)
    {
        using var f = Resting();
        // The cursor starts on the object nearest the middle of the view, so there is something each way.
        FieldCursor cursor = Cursor(f);
        Press(f, input);
        Vector2 before = cursor.Point;
        GameObject? from = cursor.Target;

        Press(f, input);

        Assert.NotSame(from, cursor.Target);
        Assert.True(Vector2.Dot(cursor.Point - before, new Vector2(dx, dy)) > 0f, $"{before} -> {cursor.Point}");
        Assert.True(TopmostAtItsPoint(f, cursor));
        Assert.True(cursor.Shown);
        Assert.Empty(f.Trash.objList);
    }

    [Fact]
    public void APickedObjectHandsTheCursorToAnotherOnTheFloor()
    {
        using var f = Resting();
        FieldCursor cursor = Cursor(f);
        var picked = new List<GameObject>();
        // Two picks never make a triple, so both stay in the tray.
        for (int i = 0; i < 2; i++)
        {
            picked.Add(cursor.Target!);
            Press(f, "Enter");
        }

        Assert.Equal(picked, f.Trash.objList);
        Assert.DoesNotContain(cursor.Target, picked);
        Assert.Equal(ModelState.OnFloor, cursor.Target!.GetComponent<CM_Model>()!.modelState);
        Assert.True(TopmostAtItsPoint(f, cursor));
    }

    [Theory]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.Result)]
    [InlineData(GameState.Main)]
    public void OutsidePlayTheCursorIsGoneAndPicksNothing(GameState state)
    {
        using var f = Resting();
        f.Game.gameState = state;

        Press(f, "Enter");
        Press(f, "Right");

        Assert.Null(Cursor(f).Target);
        Assert.False(Cursor(f).Shown);
        Assert.Empty(f.Trash.objList);
    }

    [Fact]
    public void MovingThePointerHidesTheCursor()
    {
        using var f = Resting();
        Press(f, "Right");
        bool shown = Cursor(f).Shown;

        f.PointerFrame(p => p.Position = new Vector2(10f, 10f));

        Assert.True(shown);
        Assert.False(Cursor(f).Shown);
    }
}
