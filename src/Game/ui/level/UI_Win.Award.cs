using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using static PilePick.UI_Config;

namespace PilePick;

// Leaving stage 1, the win-award progress, the unlocked object list (stage 2) and the summary (stage 3).
public partial class UI_Win
{
    public GameObject? m_Ok_Btn_Obj;
    public GameObject? m_ModelProgress_Obj;
    public Slider? m_ModelProgress_Slider;
    public Text? m_ModelProgress_Text;
    public Text? m_WinInfo_Text;
    public GameObject? m_ReturnMain_Btn_Obj;
    public GameObject? m_NextLevel_Btn_Obj;

    public const int FullProgress = 100;

    public void OnShow_UI_1_False() => StartRoutine(IOnShow_UI_1_False());

    public IEnumerator IOnShow_UI_1_False()
    {
        ScreenLook.Hide(m_UI_Obj_1);
        yield return new WaitForSeconds(0.5f);
        m_UI_Obj_1?.SetActive(false);

        int taken = UserData.GetDrawLevelChestNum();
        int level = UserData.GetRecentLevel();
        isReturnMain = (!UserData.IsDrawLevelChest(taken) && level >= StaticData.levelChestTarget * (taken + 1))
            || UserData.GetStar() >= StaticData.starChestTarget;

        isDrawAward = false;
        awardID = UserData.GetWinAwardID();
        if (awardID < 0)
        {
            isDrawAward = true;
            OnInit_UI_Obj_3();
            yield break;
        }
        curProgress = UserData.GetWinAwardProgress();
        endProgress = curProgress + Platform.Random.Range(StaticData.minAwardProgress, StaticData.maxAwardProgress);
        UserData.SetWinAwardProgress(endProgress);
        if (endProgress >= FullProgress)
        {
            isDrawAward = true;
            OnInit_UI_Obj_2();
        }
        else
        {
            OnInit_UI_Obj_3();
        }
    }

    /// <summary>Stage 2: the awarded list and all its kinds are unlocked and shown, and the next award is drawn.</summary>
    public void OnInit_UI_Obj_2()
    {
        ScreenLook.Show(m_UI_Obj_2);
        UserData.SetWinAwardProgress(0);
        UserData.SetModelList(awardID, 1);
        string ids = GetModelListData(awardID)?.modelIDs ?? "";
        int i = 0;
        foreach (string part in ids.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                Log.Warn($"Object list {awardID} names '{part}', which is no object kind id.");
                continue;
            }
            UserData.SetModel(id, 1);
            ShowAward(id, i++);
        }
        RefreshAward();
    }

    private void ShowAward(int modelId, int index)
    {
        Vector3[] places = CM_Game.instance?.m_Model_Pos ?? [];
        if (index >= places.Length)
        {
            Log.Warn($"No display position left for object kind {modelId}; it is unlocked without being shown.");
            return;
        }
        Transform? stand = UI_Config.InstanceOrNull?.OtherCamera?.Transform;
        ModelData? data = GetModelData(modelId);
        if (stand is null || data is null || Scene is null || LoadObj(data.prefab) is not { } template)
            return;
        GameObject piece = Scene.Instantiate(template, stand);
        if (piece.GetComponent<CM_Model>() is { } model)
            model.OnInit_Award(places[index]);
        else
            piece.Transform.LocalPosition = places[index];
    }

    /// <summary>Draws the next list to award, weighted by the odds of the lists still locked; −1 when none is left.</summary>
    public static void RefreshAward()
    {
        var totals = new Dictionary<int, int>();
        int total = 0;
        foreach (ModelListData list in modelListConfig.modelList)
        {
            if (UserData.IsUnlockModelList(list))
                continue;
            total += list.odd;
            totals[list.id] = total;
        }
        if (total < 1)
        {
            UserData.SetWinAwardID(-1);
            return;
        }
        UserData.SetWinAwardID(GetDicKey(Platform.Random.Range(1, total), totals));
    }

    public void OnClick_OK_Btn()
    {
        if (UI_Config.InstanceOrNull?.OtherCamera?.Transform is { } stand)
        {
            for (int i = stand.ChildCount - 1; i >= 0; i--)
                Destroy(stand.GetChild(i).GameObject);
        }
        m_UI_Obj_2?.SetActive(false);
        OnInit_UI_Obj_3();
    }

    /// <summary>Stage 3: the award progress, the summary text and the way on.</summary>
    public void OnInit_UI_Obj_3()
    {
        if (isDrawAward)
        {
            m_ModelProgress_Obj?.SetActive(false);
        }
        else
        {
            m_ModelProgress_Obj?.SetActive(true);
            UiSlider.Set(m_ModelProgress_Slider, curProgress, FullProgress);
            UiText.Set(m_ModelProgress_Text, curProgress.ToString(CultureInfo.InvariantCulture) + "%");
        }
        m_ReturnMain_Btn_Obj?.SetActive(!isReturnMain);
        if (m_WinInfo_Text is not null)
        {
            string won = (UserData.GetRecentLevel() - 1).ToString(CultureInfo.InvariantCulture);
            UiText.Set(m_WinInfo_Text, GetTxt(m_WinInfo_Text.Name).Replace("%n", won).Replace("-", "\n"));
        }
        StartRoutine(IOnInit_UI_Obj_3());
    }

    public IEnumerator IOnInit_UI_Obj_3()
    {
        ScreenLook.Show(m_UI_Obj_3);
        yield return new WaitForSeconds(0.5f);
        if (isDrawAward)
            yield break;
        UiSlider.Animate(m_ModelProgress_Slider, endProgress, 0.5f);
        CM_Music.instance?.OnPlay_AwardBar(1f);
        UiText.Set(m_ModelProgress_Text, endProgress.ToString(CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>Next level, or home when a level chest or the star chest is waiting there.</summary>
    public void OnClick_NextLevel_Btn()
    {
        if (isReturnMain)
        {
            OnClick_ReturnMain_Btn();
            return;
        }
        ScreenCalls.OpenWithKind(UIID.UI_StartGame, 1);
        OnClose();
    }

    public void OnClick_ReturnMain_Btn()
    {
        UIManager.CloseUIByID(UIID.UI_Play);
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        OnClose();
        LevelServices.Ads.IsShowInterstitial(StaticData.AD_ReturnMain, "Win_ReturnMain");
    }
}
