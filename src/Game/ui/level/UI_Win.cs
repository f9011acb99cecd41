using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using static PilePick.UI_Config;

namespace PilePick;

/// <summary>Pays a won level out in stages: power back and the level's stars at once, then coins
/// into the saving pot, the stars with an optional doubling and the star chest, the win-award
/// progress with the unlock of an object list at 100, and a summary with the way on.</summary>
public partial class UI_Win : UIScreen<UI_Win>
{
    protected override ScreenClaim Claims => ScreenClaim.OnStart | ScreenClaim.OnOpen;

    public const int StageCount = 4;

    public Vector3[] uiStartPos = new Vector3[StageCount];
    public Vector3[] uiPos = new Vector3[StageCount];

    /// <summary>The profile's star total before this level's stars were added.</summary>
    public int startStar;
    public int doubleVar;
    public List<int> m_Prop_List = [];
    public int goldNum;
    public int propID;
    public int propNum;
    public int curProgress;
    public int endProgress;
    public bool isDrawAward = true;
    public int awardID;
    public bool isReturnMain;

    /// <summary>Set by the rating prompt: the next win skips its interstitial check.</summary>
    public bool isCanRate;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj_0;
    public GameObject? m_UI_Obj_1;
    public GameObject? m_UI_Obj_2;
    public GameObject? m_UI_Obj_3;

    public Text? m_SavingPotGoldNum_Text;
    public GameObject? m_StartPos_Tra;
    public GameObject? m_EndPos_Tra_1;
    public GameObject? m_EndPos_Tra_2;
    public GameObject? m_Pig_Img_Obj;

    private GameObject?[] Panels => [m_UI_Obj_0, m_UI_Obj_1, m_UI_Obj_2, m_UI_Obj_3];

    private static StageCache Stage => UI_Config.Instance.stageCache;

    protected override void Awake()
    {
        GameObject?[] panels = Panels;
        for (int k = 0; k < StageCount; k++)
        {
            if (panels[k] is { } panel)
                uiStartPos[k] = panel.Transform.LocalPosition;
        }
    }

    protected override void Start()
    {
        base.Start();
        UiButtons.Bind(m_Claim_Btn_Obj, OnClick_Claim_Btn);
        UiButtons.Bind(m_Double_Btn_Obj, OnClick_Doubel_Btn);
        UiButtons.Bind(m_OpenChest_Btn_Obj, OnClick_OpenChest_Btn);
        UiButtons.Bind(m_SkipChest_Btn_Obj, OnClick_SkipChest_Btn);
        UiButtons.Bind(m_ClaimChest_Btn_Obj, OnClick_CliamChest_Btn);
        UiButtons.Bind(m_Ok_Btn_Obj, OnClick_OK_Btn);
        UiButtons.Bind(m_ReturnMain_Btn_Obj, OnClick_ReturnMain_Btn);
        UiButtons.Bind(m_NextLevel_Btn_Obj, OnClick_NextLevel_Btn);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj);
        Init();
        base.OpenPanel();
    }

    public void Init()
    {
        GameObject?[] panels = Panels;
        for (int k = 0; k < StageCount; k++)
        {
            if (panels[k] is { } panel)
                panel.Transform.LocalPosition = IsAdaptiveUI() ? uiStartPos[k] : uiStartPos[k] - uiPos[k];
        }
        StatisticData.instance?.OnStatistic_LevelWin(UserData.GetRecentLevel() - 1);
        if (!isCanRate)
            LevelServices.Ads.IsShowInterstitial(StaticData.AD_GameWinVar, "GameWin");
        isCanRate = false;

        UserData.AddPower(1);
        startStar = UserData.GetStar();
        UserData.SetStar(UserData.GetStar() + Stage.star);

        foreach (GameObject? panel in panels)
            panel?.SetActive(false);
        OnInit_UI_Obj_0();
    }

    public void OnInit_UI_Obj_0() => StartRoutine(IOnInit_UI_Obj_0());

    /// <summary>Stage 0: a few coins fly into the saving pot, each adding its gold as it leaves.</summary>
    public IEnumerator IOnInit_UI_Obj_0()
    {
        if (UserData.GetRecentLevel() >= StaticData.unlockLevel_SavingPot)
        {
            OnInit_SavingPotGoldNum();
            ScreenLook.Show(m_UI_Obj_0);
            yield return new WaitForSeconds(0.5f);
            int r = Platform.Random.Range(StaticData.savingPot_WinAddMinNum, StaticData.savingPot_WinAddMaxNum);
            for (int i = 0; i < r; i++)
            {
                LevelEffects.FlySavingPotCoin(Transform, PositionOf(m_StartPos_Tra), PositionOf(m_EndPos_Tra_1), PositionOf(m_EndPos_Tra_2), OnPigAnim, OnInit_SavingPotGoldNum);
                yield return new WaitForSeconds(0.15f);
            }
            yield return new WaitForSeconds(0.5f);
            m_UI_Obj_0?.SetActive(false);
        }

        int pot = UserData.GetSavingPotGoldNum();
        if (OpensSavingPot(pot, StaticData.savingPot_CanDrawNum) || OpensSavingPot(pot, StaticData.savingPot_MaxNum))
        {
            // The saving pot screen starts stage 1 when it closes; without it, go straight on.
            if (UIManager.OpenUI(UIID.UI_SavingPot, UIID.UI_None) is not null)
                yield break;
        }
        OnInit_UI_Obj_1();
    }

    /// <summary>The first time the pot reaches a mark it opens the saving pot screen, once per mark.</summary>
    private static bool OpensSavingPot(int pot, int mark)
    {
        if (UserData.IsFirstOpenSavingPot(mark) || pot < mark)
            return false;
        UserData.SetFirstOpenSavingPot(mark, 1);
        return true;
    }

    public void OnInit_SavingPotGoldNum() =>
        UiText.Set(m_SavingPotGoldNum_Text, UserData.GetSavingPotGoldNum().ToString(CultureInfo.InvariantCulture));

    public void OnPigAnim()
    {
        if (m_Pig_Img_Obj is not null && m_Pig_Img_Obj.ActiveInHierarchy)
            StartRoutine(IOnPigAnim());
    }

    public IEnumerator IOnPigAnim() => PotWobble.Run(m_Pig_Img_Obj!.Transform, 1.1f, 0.9f);

    public void OnClose()
    {
        ScreenLook.Hide(m_UI_Obj_3);
        Stage.star = 0;
        UIManager.CloseUI(GameObject, true);
    }

    /// <summary>Back does nothing while the payout runs; on the summary it takes the way home,
    /// which is the next-level button while a chest waits at home.</summary>
    public override void OnBack() => UiButtons.Press(isReturnMain ? m_NextLevel_Btn_Obj : m_ReturnMain_Btn_Obj);

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj);
        base.ClosePanel(isAnim);
    }

    private Vector3 PositionOf(GameObject? element) => element?.Transform.Position ?? Transform.Position;
}
