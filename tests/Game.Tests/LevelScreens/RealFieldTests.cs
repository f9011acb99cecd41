using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.Home;
using PilePick.Tests.Playfield;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

/// <summary>The play and fail screens from their real layouts over the real field, on the
/// interface root as the game builds it: building, the tray, triples and both endings go through
/// the field controllers; the revival is the fail screen's button, tapped.</summary>
public sealed class RealFieldTests : IDisposable
{
    private readonly FieldFixture f = new(kinds: 8, screens: [new UI_PlayLayout(), new UI_FailLayout(), new ProbeLayout(UIID.UI_Win)]);
    private readonly Finger finger;
    private readonly UI_Play play;
    private readonly UI_Fail fail;
    private readonly PromptProbe win;

    public RealFieldTests()
    {
        LevelServices.Field = new FieldLink();
        LevelServices.Ads = new ScriptedAds();
        finger = new Finger(f.Engine);
        play = UIManager.GetUi(UIID.UI_Play)!.GetComponent<UI_Play>()!;
        fail = UIManager.GetUi(UIID.UI_Fail)!.GetComponent<UI_Fail>()!;
        win = UIManager.GetUi(UIID.UI_Win)!.GetComponent<PromptProbe>()!;
        UserData.SetIsRate(1);
        UserData.SetRecentLevel(5);
    }

    /// <summary>Opens the play screen on the recent level and lets it build.</summary>
    private void OpenLevel()
    {
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
        f.Seconds(2f);
    }

    [Fact]
    public void ClearingEveryGroupWinsWithStarsAndRaisesTheLevel()
    {
        OpenLevel();
        Assert.True(play.isStart);
        Assert.InRange(play.levelTime, 87f, 90f);
        int groups = f.OnField.Max(m => m.id);
        for (int g = 1; g <= groups; g++)
        {
            f.Pick(g, g, g);
            f.Seconds(0.3f);
        }
        f.Seconds(1f + 0.8f + 0.1f + 0.025f * 20);

        Assert.True(win.GameObject.ActiveSelf);
        Assert.Equal(6, UserData.GetRecentLevel());
        Assert.Equal(GameState.Result, f.Game.gameState);
        // Groups cleared 0.3 s apart climb the multiplier x1, x2, x3 ...; then the 80 to 90 s left pay 9 or 10.
        int climbed = groups * (groups + 1) / 2;
        Assert.InRange(f.Hub.stageCache.star, climbed + 9, climbed + 10);
        Assert.Equal(0, play.createStarSum);
    }

    [Fact]
    public void AFullTrayIsRevivedByPuttingTheTrayBackOnTheFloor()
    {
        UserData.SetGold(StaticData.relivePrice);
        ConfigTables.levelConfig.levels[4].modelNum = 8;
        OpenLevel();
        int objects = f.Models.ChildCount;
        for (int id = 1; id <= 7; id++)
        {
            f.Pick(id);
            f.Seconds(0.1f);
        }
        Assert.True(fail.GameObject.ActiveSelf);
        Assert.Equal(GameState.Result, f.Game.gameState);
        float left = play.levelTime;

        finger.ClickWhenStill(fail.m_ReliveCoin_Btn_Obj!);
        f.Seconds(0.6f);

        Assert.Empty(f.Trash.objList);
        Assert.Equal(objects, f.Models.ChildCount);
        Assert.Equal(GameState.Playing, f.Game.gameState);
        Assert.InRange(play.levelTime, left + 59f, left + 60f);
    }

    public void Dispose()
    {
        finger.Dispose();
        f.Dispose();
    }
}
