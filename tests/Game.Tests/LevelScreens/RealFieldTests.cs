using Engine;
using PilePick.Tests.Playfield;
using static PilePick.UI_Config;

namespace PilePick.Tests.LevelScreens;

/// <summary>The play screen over the real field: building, the tray, triples and both endings go
/// through the field controllers.</summary>
public sealed class RealFieldTests : IDisposable
{
    private readonly FieldFixture f = new(kinds: 8);
    private readonly UI_Play play;
    private readonly PromptProbe win;
    private readonly PromptProbe fail;
    private readonly GameObject root;

    public RealFieldTests()
    {
        LevelServices.Field = new FieldLink();
        LevelServices.Ads = new ScriptedAds();
        root = f.Engine.Scene.CreateObject("UIRoot");
        UIManager manager = root.AddComponent<UIManager>();
        play = Screen<UI_Play>(manager, UIID.UI_Play);
        win = Screen<PromptProbe>(manager, UIID.UI_Win);
        fail = Screen<PromptProbe>(manager, UIID.UI_Fail);
        UserData.SetIsRate(1);
        UserData.SetRecentLevel(5);
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
        f.Seconds(2f);
    }

    private T Screen<T>(UIManager manager, UIID id) where T : UIParent, new()
    {
        GameObject go = f.Engine.Scene.CreateObject(id.ToString(), root.Transform);
        go.SetActive(false);
        T screen = go.AddComponent<T>();
        manager.Register(id, go);
        return screen;
    }

    [Fact]
    public void ClearingEveryGroupWinsWithStarsAndRaisesTheLevel()
    {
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
        UI_Config.levelConfig.levels[4].modelNum = 8;
        play.Init();
        f.Seconds(1f);
        int objects = f.Models.ChildCount;
        for (int id = 1; id <= 7; id++)
        {
            f.Pick(id);
            f.Seconds(0.1f);
        }
        Assert.True(fail.GameObject.ActiveSelf);
        Assert.Equal(GameState.Result, f.Game.gameState);
        float left = play.levelTime;

        play.OnReliveGame_2();
        f.Seconds(0.6f);

        Assert.Empty(f.Trash.objList);
        Assert.Equal(objects, f.Models.ChildCount);
        Assert.Equal(GameState.Playing, f.Game.gameState);
        Assert.InRange(play.levelTime, left + 59f, left + 60f);
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(root);
        f.Dispose();
    }
}
