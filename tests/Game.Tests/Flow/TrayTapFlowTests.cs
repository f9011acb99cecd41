using System.Numerics;
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Flow;

/// <summary>Quick repeated taps on one object, through the player's pointer: the second lands
/// where the object is by then, on its way into the tray or in its slot.</summary>
public sealed class TrayTapFlowTests
{
    // seconds between the two presses
    [Theory]
    [InlineData(2 / 60f)]
    [InlineData(0.08f)]
    [InlineData(0.5f)]
    public void TwoTapsOnOneObjectPutItInTheTrayOnce(float gap)
    {
        using var game = Places.Reach(Places.Place.Play);
        CM_Trash tray = CM_Trash.instance!;

        game.Finger.TapAt(FieldPicker.NextPick()!.Value);
        GameObject picked = Assert.Single(tray.objList);
        game.Finger.Run(gap - 2 / 60f);
        Vector3 now = UI_Config.Instance.MainCamera!.WorldToScreenPoint(picked.Transform.Position);
        game.Finger.TapAt(new Vector2(now.X, now.Y));
        game.Advance(1f);

        Assert.Equal(picked, Assert.Single(tray.objList));
    }

    /// <summary>The finger is on an object when the magnet boost takes it at the start of a level;
    /// the release must not put the leaving object into the tray, and the level plays on.</summary>
    [Theory]
    [InlineData(26)]
    [InlineData(48)]
    public void AnObjectTheMagnetTookUnderTheFingerDoesNotLandInTheTray(int level)
    {
        using var game = Places.Reach(Places.Place.HomeMainPage, () => UserData.SetRecentLevel(level));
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
        Assert.True(game.Until(() => CM_Game.instance is { gameState: GameState.Playing }, 600));
        game.Advance(0.3f);
        int objects = CM_GameTra.instance!.m_Model_Tra!.ChildCount;
        Assert.True(objects > 3 * StaticData.magnetModelNum, $"{objects} objects: the magnet would end the level");
        (GameObject held, Vector2 at) = FirstTakenByTheMagnet();

        game.Finger.State.Press(at);
        game.Finger.Frame();
        Assert.True(game.Finger.RunUntil(() => held.IsDestroyed || held.GetComponent<CM_Model>()!.modelState == ModelState.Destroy, 300));
        game.Finger.State.Release();
        game.Finger.Frame();
        game.Advance(2f);

        Assert.Equal(GameState.Playing, CM_Game.instance!.gameState);
        Assert.Empty(CM_Trash.instance!.objList);
    }

    /// <summary>One of the objects the magnet takes (the first triples of the field) that a tap would
    /// hit, clear of any control, and where.</summary>
    private static (GameObject, Vector2) FirstTakenByTheMagnet()
    {
        Transform field = CM_GameTra.instance!.m_Model_Tra!;
        Camera camera = UI_Config.Instance.MainCamera!;
        PhysicsWorld world = PhysicsWorld.Of(field.GameObject.Scene!)!;
        int mask = Layers.GetMask(StaticData.Model);
        for (int i = 0; i < 3 * StaticData.magnetModelNum && i < field.ChildCount; i++)
        {
            GameObject obj = field.GetChild(i).GameObject;
            Vector3 p = camera.WorldToScreenPoint(obj.Transform.Position);
            var point = new Vector2(p.X, p.Y);
            Ray ray = camera.ScreenPointToRay(point);
            if (world.Raycast(ray.Origin, ray.Direction, out RaycastHit hit, float.PositiveInfinity, mask)
                && (hit.Collider.GetComponentInParent<CM_Model>()?.GameObject ?? hit.GameObject) == obj
                && EventSystem.current?.RaycastAll(point, out _) is null)
                return (obj, point);
        }
        throw new InvalidOperationException("no object the magnet takes is in reach");
    }
}
