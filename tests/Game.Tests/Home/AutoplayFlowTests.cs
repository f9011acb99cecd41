/*
 * Plays the whole first level with the autoplayer of WholeGameFixture, then checks the screens
 * seen, the taps made and what is left in the scene.
 */
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

/// <summary>The autoplayer through the pointer from the loading screen into the first level and home again.</summary>
public sealed class AutoplayFlowTests : WholeGameFixture
{
    [Fact]
    public void LoadingThenHomeThenTheFirstLevelIsWonAndHomeShowsAgain()
    {
        engine.Frame();
        Assert.True(UIManager.IsShowing(UIID.UI_Loading));
        Assert.True(UIManager.IsShowing(UIID.UI_Main));

        // The level number is already raised while the win screen shows, so it cannot mark the end
        // alone; play and win must also have closed.
        bool backHome = engine.StepUntil(() => UserData.GetRecentLevel() == 2 && UIManager.IsShowing(UIID.UI_Main)
            && !UIManager.IsShowing(UIID.UI_Play) && !UIManager.IsShowing(UIID.UI_Win), 60 * 240);

        Assert.True(backHome, string.Join(", ", player.Taps.Distinct()));
        Assert.Equal(["UI_Main", "UI_StartGame"], screensSeen.Take(2));
        Assert.Contains("UI_Play", screensSeen);
        // Home shows again by now but adds no new entry, so the win screen is still the last one.
        Assert.Equal("UI_Win", screensSeen[^1]);
        Assert.Equal("ReturnMain", player.Taps[^1]);
        Assert.Equal(0, CM_GameTra.instance!.m_Model_Tra!.ChildCount);
        Assert.False(CM_GameTra.instance.m_Plane_Obj!.ActiveSelf);
        Assert.Equal("2", UI_Main.instance!.m_CurLevel_Text!.text);
    }

}
