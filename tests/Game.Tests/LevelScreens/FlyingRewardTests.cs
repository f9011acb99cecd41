/*
 * Checks when flying coins and stars are credited: as each icon leaves, not as it lands. The
 * constructor gives a CM_Game object effect templates carrying the real animation components,
 * while the level itself still runs on the fixture's scripted field. Each test triggers a reward,
 * then compares the stored amount with the icons still in flight or the counter on screen.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.UI.Framework;

namespace PilePick.Tests.LevelScreens;

/// <summary>The screens with the field controller's real effect templates: every flying icon
/// grants as it leaves. (The won kinds on the second camera are played through the whole game.)</summary>
public class FlyingRewardTests : LevelFixture
{
    private readonly CM_Game game;

    public FlyingRewardTests()
    {
        GameObject field = Engine.Scene.CreateObject("Field");
        // The object sleeps while the component is added and its templates are set, so that it
        // wakes with them in place.
        field.SetActive(false);
        game = field.AddComponent<CM_Game>();
        game.m_AddGoldAnim_Prefab = Template<AddItem_Anim>("AddGoldAnim");
        game.m_AddTimeAnim_Prefab = Template<AddItem_Anim>("AddTimeAnim");
        game.m_AddStarAnim_Prefab_2 = Template<AddStar_Anim>("AddStarAnim");
        game.m_AddSavingPotAnim_Prefab = Template<AddSavingPot_Anim>("AddSavingPotAnim");
        game.m_Model_Pos = [new Vector3(-2f, 0f, 5f), new Vector3(2f, 0f, 5f)];
        field.SetActive(true);
    }

    private static GameObject Template<T>(string name) where T : Component, new()
    {
        GameObject template = UiFactory.CreateTemplate(name);
        template.AddComponent<T>();
        return template;
    }

    [Fact]
    public void AddGoldCoinsGrantAsTheyLeaveNotAsTheyLand()
    {
        UserData.SetGold(0);
        Ads.AdReady = true;
        StartLevel();
        FillTray();

        Tap(Fail.m_AddGold_Btn_Obj);
        // The first of the ten coins leaves with the tap itself and carries 11.
        Assert.Equal(11, UserData.GetGold());
        Assert.Single(Fail.GetComponentsInChildren<AddItem_Anim>());

        // Just past one coin interval, so exactly one more coin has left: 11 + 11 = 22.
        Engine.Advance(0.16f);
        Assert.Equal(22, UserData.GetGold());
        Engine.Advance(2f);
        Assert.Equal(100, UserData.GetGold());
        Engine.Advance(1f);
        Assert.Empty(Fail.GetComponentsInChildren<AddItem_Anim>());
    }

    [Fact]
    public void PlayStarsJoinTheLevelTallyWhenTheyLeaveAndTheCounterCatchesUpOnLanding()
    {
        StartLevel();
        Play.OnAddStar();
        Play.OnAddStar();
        Engine.Advance(0.2f);

        // Two triples in quick succession make three stars, which fits one for the first and two
        // for the ×2 combo.
        Assert.Equal(3, Stage.star);
        Assert.Equal("0", Play.m_StarNum_Text!.text);
        Engine.Advance(1f);
        Assert.Equal("3", Play.m_StarNum_Text.text);
    }

    [Fact]
    public void PotCoinsFillThePotAsTheyLeave()
    {
        UserData.SetRecentLevel(5);
        StartLevel();
        Field.FieldObjectCount = 0;
        Play.IsGameWin();
        // Stops on the frame where the pot first holds anything, so the next check sees exactly
        // one coin's worth.
        Assert.True(Engine.StepUntil(() => UserData.GetSavingPotGoldNum() > 0, 600));

        Assert.Equal(StaticData.savingPot_WinAddVar, UserData.GetSavingPotGoldNum());
        Assert.Single(Win.GetComponentsInChildren<AddSavingPot_Anim>());
        Engine.Advance(2f);
        // Every coin adds the same amount, so the total stays a multiple of it however many have
        // left.
        Assert.Equal(0, UserData.GetSavingPotGoldNum() % StaticData.savingPot_WinAddVar);
        Assert.InRange(UserData.GetSavingPotGoldNum(), 50, 90);
    }
}
