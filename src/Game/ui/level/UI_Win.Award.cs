using System.Collections;
using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// The stars settled, the win-award progress with the unlock of an object list at 100 (shown on a
// card of its own), and the way on at the foot of the card.
public partial class UI_Win
{
    public GameObject? m_Ok_Btn_Obj;
    public GameObject? m_ModelProgress_Obj;
    public Slider? m_ModelProgress_Slider;
    public Text? m_ModelProgress_Text;
    public Text? m_WinInfo_Text;
    public GameObject? m_ReturnMain_Btn_Obj;
    public GameObject? m_NextLevel_Btn_Obj;

    /// <summary>The stars are settled (claimed, doubled or the chest dealt with): the card shows
    /// them again with the way on, and a completed award shows its objects.</summary>
    public void OnShow_UI_1_False() => StartRoutine(IOnShow_UI_1_False());

    public IEnumerator IOnShow_UI_1_False()
    {
        m_Claim_Btn_Obj?.SetActive(false);
        m_Double_Btn_Obj?.SetActive(false);
        ShowChestOffer(false);
        UiSlider.Set(m_StarChest_Slider, UserData.GetStar() % ChestTarget, ChestTarget);
        isReturnMain = WayLeadsHome();
        m_ReturnMain_Btn_Obj?.SetActive(!isReturnMain);
        yield return null;
        ShowAwardCard(null);
    }

    /// <summary>Home, not the next level, while a level chest or the star chest waits there.</summary>
    private static bool WayLeadsHome()
    {
        int taken = UserData.GetDrawLevelChestNum();
        return ChestRules.ChestWaiting(UserData.GetRecentLevel(), taken, UserData.IsDrawLevelChest(taken), UserData.GetStar(), ChestTables.Shipped);
    }

    /// <summary>The win-award move paid as the card opened: the bar's figures, and whether the
    /// list was won there and then.</summary>
    private void ShowAward(AwardStep award)
    {
        isDrawAward = !award.Active || award.Completed;
        if (!award.Active)
            return;
        curProgress = award.From;
        endProgress = award.To;
    }

    /// <summary>The card of the unlocked objects, once, before <paramref name="then"/>; false when there is none to show.</summary>
    private bool ShowAwardCard(Action? then)
    {
        if (awardShown || !isDrawAward || awardID < 0 || endProgress < WinRules.FullAwardProgress)
            return false;
        awardShown = true;
        wayAfterAward = then;
        m_UI_Obj_1?.SetActive(false);
        OnInit_UI_Obj_2();
        return true;
    }

    /// <summary>The awarded list's card: its kinds shown turning.</summary>
    public void OnInit_UI_Obj_2()
    {
        ScreenLook.Show(m_UI_Obj_2);
        int i = 0;
        foreach (int id in AwardKinds())
            ShowAward(id, i++);
    }

    private List<int> AwardKinds()
    {
        var kinds = new List<int>();
        string ids = ConfigTables.GetModelListData(awardID)?.modelIDs ?? "";
        foreach (string part in ids.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                kinds.Add(id);
            else
                Log.Warn($"Object list {awardID} names '{part}', which is no object kind id.");
        }
        return kinds;
    }

    private void ShowAward(int modelId, int index)
    {
        Vector3[] places = LevelServices.Field?.ModelPlaces ?? [];
        if (index >= places.Length)
        {
            Log.Warn($"No display position left for object kind {modelId}; it is unlocked without being shown.");
            return;
        }
        Transform? stand = UI_Config.InstanceOrNull?.OtherCamera?.Transform;
        ModelData? data = ConfigTables.GetModelData(modelId);
        if (stand is null || data is null || Scene is null || GameAssets.LoadObj(data.prefab) is not { } template)
            return;
        GameObject piece = Scene.Instantiate(template, stand);
        if (piece.GetComponent<CM_Model>() is { } model)
            model.OnInit_Award(places[index]);
        else
            piece.Transform.LocalPosition = places[index];
    }

    /// <summary>Every object list with its odds, for drawing the next award.</summary>
    private static List<AwardOdds> AwardOdds()
    {
        var lists = new List<AwardOdds>();
        foreach (ModelListData list in ConfigTables.modelListConfig.modelList)
            lists.Add(new AwardOdds(list.id, list.odd, UserData.IsUnlockModelList(list)));
        return lists;
    }

    public void OnClick_OK_Btn()
    {
        if (UI_Config.InstanceOrNull?.OtherCamera?.Transform is { } stand)
        {
            for (int i = stand.ChildCount - 1; i >= 0; i--)
                Destroy(stand.GetChild(i).GameObject);
        }
        m_UI_Obj_2?.SetActive(false);
        Action? then = wayAfterAward;
        wayAfterAward = null;
        if (then is not null)
            then();
        else
            ScreenLook.Show(m_UI_Obj_1);
    }

    /// <summary>The way on at the foot of the card: the award progress filling, the summary and the buttons.</summary>
    public void OnInit_UI_Obj_3()
    {
        if (isDrawAward)
        {
            m_ModelProgress_Obj?.SetActive(false);
        }
        else
        {
            m_ModelProgress_Obj?.SetActive(true);
            UiSlider.Set(m_ModelProgress_Slider, curProgress, WinRules.FullAwardProgress);
            UiText.Set(m_ModelProgress_Text, curProgress.ToString(CultureInfo.InvariantCulture) + "%");
        }
        isReturnMain = WayLeadsHome();
        m_ReturnMain_Btn_Obj?.SetActive(!isReturnMain);
        ShowWinInfo();
        StartRoutine(IOnInit_UI_Obj_3());
    }

    /// <summary>The summary line in the language set: "You cleared level N".</summary>
    private void ShowWinInfo()
    {
        if (m_WinInfo_Text is null)
            return;
        string won = (UserData.GetRecentLevel() - 1).ToString(CultureInfo.InvariantCulture);
        UiText.Set(m_WinInfo_Text, Texts.Get(m_WinInfo_Text.Name).Replace("%n", won).Replace("-", " "));
    }

    /// <summary>A language switch rewrites the summary line the card made itself.</summary>
    public override void UpdateUi() => ShowWinInfo();

    public IEnumerator IOnInit_UI_Obj_3()
    {
        ScreenLook.Show(m_UI_Obj_3);
        yield return new WaitForSeconds(0.3f);
        if (isDrawAward)
            yield break;
        UiSlider.Animate(m_ModelProgress_Slider, endProgress, 0.5f);
        UiText.Set(m_ModelProgress_Text, endProgress.ToString(CultureInfo.InvariantCulture) + "%");
        CM_Music.instance?.OnPlay_AwardBar(1f);
    }

    /// <summary>Next level, or home when a level chest or the star chest is waiting there; the
    /// counting ends first, and unlocked objects are shown before the player leaves.</summary>
    public void OnClick_NextLevel_Btn()
    {
        SkipCounting();
        isReturnMain = WayLeadsHome();
        if (isReturnMain)
        {
            OnClick_ReturnMain_Btn();
            return;
        }
        if (ShowAwardCard(GoToNextLevel))
            return;
        GoToNextLevel();
    }

    private void GoToNextLevel()
    {
        ScreenCalls.OpenWithKind(UIID.UI_StartGame, 1);
        OnClose();
    }

    public void OnClick_ReturnMain_Btn()
    {
        SkipCounting();
        if (ShowAwardCard(GoHome))
            return;
        GoHome();
    }

    private void GoHome()
    {
        UIManager.CloseUIByID(UIID.UI_Play);
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        OnClose();
        LevelServices.Ads.IsShowInterstitial(StaticData.AD_ReturnMain, "Win_ReturnMain");
    }
}
