using System.Numerics;
using Engine;
using static PilePick.Tests.Flow.Places;
using static PilePick.UI_Config;

namespace PilePick.Tests.Flow;

/// <summary>Leaving an attempt from the pause screen ends it at once: nothing of the old field is
/// picked, won or kept in the tray afterwards.</summary>
public sealed class LeavingAnAttemptFlowTests
{
    [Fact]
    public void HomeFromThePauseLeavesTheTrayEmpty()
    {
        using var game = Reach(Place.Play);
        game.Finger.TapAt(FieldPicker.NextPick() ?? throw new InvalidOperationException("nothing to pick"));
        game.Advance(0.5f);
        Assert.Single(CM_Trash.instance!.objList);
        game.Tap("Pause");
        game.Advance(0.6f);

        game.Tap("Main");
        game.Advance(1f);

        Assert.Equal(UIID.UI_Main, game.Facing);
        Assert.Empty(CM_Trash.instance.objList);
    }

    [Fact]
    public void TheOldFieldTakesNoPickWhileTheLevelStartsAgain()
    {
        using var game = Reach(Place.Play);
        int level = UserData.GetRecentLevel();
        System.Numerics.Vector2 pick = FieldPicker.NextPick() ?? throw new InvalidOperationException("nothing to pick");
        game.Tap("Pause");
        game.Advance(0.6f);

        game.Tap("Restart");
        game.Advance(0.1f);
        game.Finger.TapAt(pick);
        game.Advance(0.1f);

        Assert.Empty(CM_Trash.instance!.objList);
        Assert.True(game.Until(() => CM_Game.instance is { gameState: GameState.Playing } && UI_Play.instance is { isStart: true }, 600));
        Assert.Empty(CM_Trash.instance.objList);
        Assert.Equal(level, UserData.GetRecentLevel());
        Assert.Equal(UIID.UI_Play, game.Facing);
    }

    [Fact]
    public void AnObjectTheMagnetTakesUnderTheFingerStaysOutOfTheTray()
    {
        // A level with more objects than the magnet takes, so it is still being played afterwards.
        using var game = Reach(Place.HomeMainPage, () => UserData.SetRecentLevel(48));
        // The offers a level this far greets the player with go first.
        for (int i = 0; i < 5 && game.Facing != UIID.UI_Main; i++)
        {
            game.Back();
            game.Advance(0.6f);
        }
        game.Tap("StartGame");
        game.Advance(0.6f);
        game.Tap("Magnet");
        game.Tap("StartGame");
        Assert.True(game.Until(() => FieldPicker.NextPick() is not null, 600), "no level");
        Transform field = CM_GameTra.instance!.m_Model_Tra!;
        Assert.True(field.ChildCount > 3 * StaticData.magnetModelNum, $"{field.ChildCount} objects");
        // The magnet takes the field's first objects: press one of them before it comes.
        Vector2 press = Enumerable.Range(0, 3 * StaticData.magnetModelNum)
            .Select(i => PointOn(field.GetChild(i).GameObject)).First(p => p is not null)!.Value;

        game.Finger.State.Press(press);
        game.Finger.Frame();
        Assert.True(game.Until(() => field.ChildCount < 3 * StaticData.magnetModelNum, 60 * 5), "the magnet took nothing");
        game.Finger.State.Release();
        game.Finger.Frame();
        game.Advance(1f);

        Assert.Equal(GameState.Playing, CM_Game.instance!.gameState);
        Assert.Empty(CM_Trash.instance!.objList);
    }

    /// <summary>Where a tap lands on the object itself, if anywhere.</summary>
    private static Vector2? PointOn(GameObject obj)
    {
        Camera camera = UI_Config.Instance.MainCamera!;
        PhysicsWorld world = PhysicsWorld.Of(obj.Scene!)!;
        Vector3 screen = camera.WorldToScreenPoint(obj.Transform.Position);
        var point = new Vector2(screen.X, screen.Y);
        Ray ray = camera.ScreenPointToRay(point);
        bool hits = world.Raycast(ray.Origin, ray.Direction, out RaycastHit hit, float.PositiveInfinity, Layers.GetMask(StaticData.Model))
            && hit.Collider.GetComponentInParent<CM_Model>()?.GameObject == obj;
        return hits && EventSystem.current?.RaycastAll(point, out _) is null ? point : null;
    }
}
