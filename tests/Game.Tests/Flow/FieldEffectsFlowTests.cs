/*
 * Plays levels by real taps and checks what then shows on the field, in the tray and on the win
 * screen. Most tests prepare the profile in PlayedGame's callback, then call StartHome and
 * StartLevel in that order. Only after that do they read the level's singletons, such as
 * UI_Play.instance, CM_Trash.instance and CM_GameTra.instance. Positions are checked in world
 * space or, where a tap or a panel is involved, after projection through the camera concerned.
 */
using System.Numerics;
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Level;

namespace PilePick.Tests.Flow;

/// <summary>The effects a player sees around the field, in the game as its start-up builds it:
/// the burst of a cleared triple and the won kinds on the win screen.</summary>
public sealed class FieldEffectsFlowTests
{
    [Fact]
    public void ACompletedTripleBurstsInTheTrayWhereItMeets()
    {
        using var game = new PlayedGame();
        game.StartHome();
        game.StartLevel();
        GameObject? burst = UI_Play.instance!.m_SpecialEffects;
        Assert.NotNull(burst);

        bool seen = false;
        // Stops at the first burst. Each tap is followed by up to 40 frames of watching, because
        // the burst is active only briefly and could be missed if looked for after the loop.
        for (int taps = 0; taps < 12 && !seen; taps++)
        {
            Vector2? point = FieldPicker.NextPick();
            Assert.True(point is not null, "nothing left to pick");
            game.Finger.TapAt(point.Value);
            seen = game.Until(() => burst!.ActiveSelf, 40);
        }

        Assert.True(seen, "no burst while three alike left the tray");
        Vector3 trayAt = CM_Trash.instance!.Transform.Position;
        // Only the depth is compared, within 1.5 units either side of the tray; where along the
        // tray the three meet is left open.
        Assert.InRange(burst!.Transform.Position.Z, trayAt.Z - 1.5f, trayAt.Z + 1.5f);
        Assert.True(game.Until(() => !burst.ActiveSelf, 30), "the burst stays on");
    }

    [Fact]
    public void EveryObjectOfTheFullestPileCanBeTappedPastTheScreensBars()
    {
        int level = 0;
        using var game = new PlayedGame(() =>
        {
            // Loaded here because the callback already reads the level and model tables to choose
            // the level.
            ConfigTables.LoadTables();
            // The type 0 level with the highest modelNum has the most objects, since each unit of
            // modelNum puts three on the field.
            level = ConfigTables.levelConfig.levels.Where(l => l.type == 0).MaxBy(l => l.modelNum)!.level;
            foreach (ModelData kind in ConfigTables.modelConfig.model)
                UserData.SetModel(kind.id, 1);
            UserData.SetRecentLevel(level);
            UserData.SetIsRate(1);
        });
        game.StartHome();
        // Past level 4 the special offer greets the player first.
        if (game.Facing == UIID.UI_SpecialOffer)
        {
            game.Back();
            game.Advance(0.6f);
        }
        game.StartLevel();
        int objects = CM_GameTra.instance!.m_Model_Tra!.ChildCount;
        // Confirms that the pile is complete before play: a modelNum of 20, for example, means 60
        // objects. Otherwise an empty field at the end would prove less.
        Assert.Equal(3 * ConfigTables.GetLevelData(level)!.modelNum, objects);

        // The careful player's taps skip points under the top bar, the tray and the prop buttons.
        game.PlayToTheEnd();

        // An object that no tap could reach would still be a child here.
        Assert.Equal(0, CM_GameTra.instance!.m_Model_Tra!.ChildCount);
    }

    [Fact]
    public void AnObjectTheReturnPropSendsBackLandsOnTheFieldWhereATapPicksItAgain()
    {
        using var game = Places.Reach(Places.Place.Play);
        CM_Trash tray = CM_Trash.instance!;
        game.Finger.TapAt(FieldPicker.NextPick()!.Value);
        // Assert.Single also returns the object, which is kept to recognise the same one after its
        // return.
        GameObject picked = Assert.Single(tray.objList);
        game.Advance(0.5f);

        game.Tap("Return");
        game.Advance(2.5f);

        Assert.Empty(tray.objList);
        Vector3 p = picked.Transform.Position;
        UI_Config hub = UI_Config.Instance;
        // The near edge of the field is the bottom wall moved by the builder's offset, not the
        // wall itself.
        float barrier = CM_GameTra.instance!.m_BottomWall_Obj!.Transform.Position.Z + FieldBuilder.BarrierOffset;
        Assert.InRange(p.X, -hub.ScreenWidth + StaticData.border, hub.ScreenWidth - StaticData.border);
        Assert.InRange(p.Z, barrier, hub.ScreenHeight - StaticData.topBorder);
        Assert.InRange(p.Y, 0f, StaticData.dragHeight);
        // The landing spot is projected to the screen so that the tap goes where the player sees
        // the object; a neighbour picked instead would fail the identity check.
        Vector3 seen = hub.MainCamera!.WorldToScreenPoint(p);
        game.Finger.TapAt(new Vector2(seen.X, seen.Y));
        Assert.Equal(picked, Assert.Single(tray.objList));
    }

    [Fact]
    public void TheNewObjectsPanelShowsEveryKindOfTheWonListSideBySideInsideIt()
    {
        // Filled in by the callback during construction, so it must not be read before the game
        // exists. The longest list is used because it is the hardest to fit side by side.
        ModelListData longest = null!;
        using var game = new PlayedGame(() =>
        {
            ConfigTables.LoadTables();
            longest = ConfigTables.modelListConfig.modelList.MaxBy(l => ConfigLists.ParseIds(l.modelIDs).Length)!;
            UserData.SetWinAwardID(longest.id);
            UserData.SetWinAwardProgress(99);
            UserData.SetIsRate(1);
        });
        int kinds = ConfigLists.ParseIds(longest.modelIDs).Length;
        game.StartHome();
        game.StartLevel();
        game.PlayToTheEnd();
        string[] onward = ["Claim", "Open", "ClaimChest", "SkipChest", "Close"];
        // The condition also acts: each time it is asked, it taps the first onward control
        // present, until "Ok" appears. "Ok" itself is left untapped, as it would clear the pieces
        // checked below.
        Assert.True(game.Until(() =>
        {
            if (game.HasControl("Ok"))
                return true;
            if (onward.FirstOrDefault(game.HasControl) is { } next)
            {
                game.Tap(next);
                game.Advance(0.6f);
            }
            return false;
        }, 60 * 60), $"no new-objects panel, on {game.Facing}");
        game.Advance(1f);

        Camera stand = UI_Config.Instance.OtherCamera!;
        Assert.NotNull(stand);
        Assert.True(stand.DrawAboveUi);
        // The shown pieces are children of this camera, so counting its children counts the kinds
        // on display.
        Transform pieces = stand.Transform;
        Assert.Equal(kinds, pieces.ChildCount);
        Rect panel = ((RectTransform)PlayedGame.Screen<UI_Win>(UIID.UI_Win).m_UI_Obj_2!.Transform).GetWorldBounds();
        var seen = new List<Vector2>();
        for (int i = 0; i < pieces.ChildCount; i++)
        {
            Transform piece = pieces.GetChild(i);
            Assert.Equal(FieldLayers.Award, piece.GameObject.Layer);
            Vector3 p = stand.WorldToScreenPoint(piece.Position);
            // A point behind the camera can still project inside the panel, so depth is checked
            // first.
            Assert.True(p.Z > 0f, $"piece {i} is behind the camera");
            Assert.True(panel.Contains(new Vector2(p.X, p.Y)), $"piece {i} at {p} is outside the panel {panel}");
            seen.Add(new Vector2(p.X, p.Y));
        }
        // Side by side: no two pieces on one spot.
        float closest = seen.SelectMany((a, i) => seen.Skip(i + 1).Select(b => Vector2.Distance(a, b))).Min();
        // Each pair is measured once, and the nearest must be over an eighth of the panel's width
        // apart: more than 100 px on an 800 px panel.
        Assert.True(closest > panel.Width / 8f, $"pieces only {closest:0} px apart");
        // The field's camera does not draw them too.
        Assert.Equal(0, UI_Config.Instance.MainCamera!.CullingMask & (1 << FieldLayers.Award));

        game.Tap("Ok");
        game.Advance(0.5f);
        // Closing the panel must remove the pieces too, as they hang on the camera and not on the
        // panel.
        Assert.Equal(0, pieces.ChildCount);
    }
}
