/*
 * Plays the whole game headless into a running level, opens the pause screen and leaves by one of
 * its buttons, then reads the tray's objList and the facing screen. Going home is tried with one
 * object already in the tray, restarting with a tap sent while the level is being set up again.
 */
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Level;
using static PilePick.Tests.Flow.Places;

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
        // Read before the pause, so that the tap after Restart lands where an object of the old
        // field stood.
        System.Numerics.Vector2 pick = FieldPicker.NextPick() ?? throw new InvalidOperationException("nothing to pick");
        game.Tap("Pause");
        game.Advance(0.6f);

        game.Tap("Restart");
        // Kept short so the tap falls inside the restart; once the new level plays, a pick would
        // be legal.
        game.Advance(0.1f);
        game.Finger.TapAt(pick);
        game.Advance(0.1f);

        Assert.Empty(CM_Trash.instance!.objList);
        Assert.True(game.Until(() => CM_Game.instance is { gameState: GameState.Playing } && UI_Play.instance is { isStart: true }, 600));
        Assert.Empty(CM_Trash.instance.objList);
        Assert.Equal(level, UserData.GetRecentLevel());
        Assert.Equal(UIID.UI_Play, game.Facing);
    }
}
