using System.Numerics;
using Engine;
using static PilePick.UI_Config;

namespace PilePick.Tests.LevelScreens;

/// <summary>The screens with the field controller's real effect templates: every flying icon
/// grants as it leaves, and the unlocked kinds stand above the interface on the second camera.</summary>
public class FlyingRewardTests : LevelFixture
{
    private readonly PrefabLibrary savedPrefabs = Platform.Prefabs;
    private readonly CM_Game game;

    public FlyingRewardTests()
    {
        GameObject field = Element("Field", null, active: false);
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

        Fail.OnClick_AddGold_Btn();
        Assert.Equal(11, UserData.GetGold());
        Assert.Single(Fail.GetComponentsInChildren<AddItem_Anim>());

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
        Assert.True(Engine.StepUntil(() => UserData.GetSavingPotGoldNum() > 0, 600));

        Assert.Equal(StaticData.savingPot_WinAddVar, UserData.GetSavingPotGoldNum());
        Assert.Single(Win.GetComponentsInChildren<AddSavingPot_Anim>());
        Engine.Advance(2f);
        Assert.Equal(0, UserData.GetSavingPotGoldNum() % StaticData.savingPot_WinAddVar);
        Assert.InRange(UserData.GetSavingPotGoldNum(), 50, 90);
    }

    [Fact]
    public void UnlockedKindsStandOnTheSecondCameraUntilConfirmed()
    {
        Platform.Prefabs = new PrefabLibrary();
        try
        {
            GameObject stand = Element("OtherCamera", null);
            Hub.OtherCamera = stand.AddComponent<Camera>();
            Platform.Prefabs.Register("Prefabs/Model/cup", () => UiFactory.CreateTemplate("cup"));
            Platform.Prefabs.Register("Prefabs/Model/hat", () => UiFactory.CreateTemplate("hat"));
            modelConfig = new ModelConfig { model = [new ModelData { id = 7, prefab = "Prefabs/Model/cup" }, new ModelData { id = 8, prefab = "Prefabs/Model/hat" }] };
            modelListConfig = new ModelListConfig { modelList = [new ModelListData { id = 2, odd = 1, modelIDs = "7/8" }] };
            UserData.SetWinAwardID(2);
            UserData.SetWinAwardProgress(99);
            UserData.SetIsRate(1);

            StartLevel();
            Field.FieldObjectCount = 0;
            Play.IsGameWin();
            Engine.Advance(3f);
            Win.OnClick_Claim_Btn();
            Engine.Advance(2.3f);

            Transform pieces = Hub.OtherCamera.Transform;
            Assert.Equal(2, pieces.ChildCount);
            Assert.Equal(game.m_Model_Pos, new[] { pieces.GetChild(0).LocalPosition, pieces.GetChild(1).LocalPosition });
            Assert.Equal(-1, UserData.GetWinAwardID());

            Win.OnClick_OK_Btn();
            Engine.Frame();
            Assert.Equal(0, pieces.ChildCount);
            Assert.True(Shown(Win.m_UI_Obj_3));
        }
        finally
        {
            Platform.Prefabs = savedPrefabs;
        }
    }
}
