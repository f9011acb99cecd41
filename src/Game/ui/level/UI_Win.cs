using System.Collections;
using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>Pays a won level out on one card: power back, the level's stars and the win-award
/// progress at once, the saving pot's coins flying in meanwhile, the offer to double the stars and
/// the star chest they fill, and the way on from the start. An award that completes unlocks its
/// object list at once and shows it on a card of its own before the player leaves. Any tap skips
/// the counting to its end; every amount is paid once, whichever way is taken.</summary>
public partial class UI_Win : UIScreen<UI_Win>, IAfterRating
{
    protected override ScreenClaim Claims => ScreenClaim.OnStart | ScreenClaim.OnOpen;

    public const int StageCount = 4;

    /// <summary>Game seconds between two coins flying into the saving pot.</summary>
    public const float PotCoinSeconds = 0.08f;

    public ConfettiShower? m_Confetti;

    private Routine? potCoins;
    private int potCoinsLeft;
    private bool awardShown;
    private bool potChecked;
    private Action? wayAfterAward;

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
    public bool isCanRate { get; set; }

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
                panel.Transform.LocalPosition = GameRules.IsAdaptiveUI() ? uiStartPos[k] : uiStartPos[k] - uiPos[k];
        }
        StatisticData.instance?.OnStatistic_LevelWin(UserData.GetRecentLevel() - 1);
        if (!isCanRate)
            LevelServices.Ads.IsShowInterstitial(StaticData.AD_GameWinVar, "GameWin");
        isCanRate = false;

        startStar = UserData.GetStar();
        awardID = UserData.GetWinAwardID();
        WinPayout payout = WinApplier.Pay(Stage.star, awardID >= 0 ? AwardKinds() : [], AwardOdds(), Platform.Random.Range);

        foreach (GameObject? panel in panels)
            panel?.SetActive(false);
        awardShown = false;
        potChecked = false;
        wayAfterAward = null;
        OnInit_UI_Obj_1(payout.Double);
        ShowAward(payout.Award);
        OnInit_UI_Obj_3();
        m_Confetti?.Play();
        OnInit_UI_Obj_0();
    }

    public void OnInit_UI_Obj_0() => potCoins = StartRoutine(IOnInit_UI_Obj_0());

    /// <summary>The pot's row: a few coins fly into the saving pot, each adding its gold as it leaves.</summary>
    public IEnumerator IOnInit_UI_Obj_0()
    {
        potCoinsLeft = 0;
        if (SavingPotRules.IsOpen(UserData.GetRecentLevel(), PotTables.Shipped))
        {
            OnInit_SavingPotGoldNum();
            ScreenLook.Show(m_UI_Obj_0);
            potCoinsLeft = SavingPotRules.WinCoins(UserData.GetRecentLevel(), PotTables.Shipped, Platform.Random.Range);
            yield return new WaitForSeconds(0.2f);
            while (potCoinsLeft > 0)
            {
                potCoinsLeft--;
                LevelEffects.FlySavingPotCoin(Transform, PositionOf(m_StartPos_Tra), PositionOf(m_EndPos_Tra_1), PositionOf(m_EndPos_Tra_2), OnPigAnim, OnInit_SavingPotGoldNum);
                yield return new WaitForSeconds(PotCoinSeconds);
            }
        }
        potCoins = null;
        CheckSavingPot();
    }

    /// <summary>Whether coins are still to fly or a bar is still filling.</summary>
    public bool IsCounting =>
        potCoins is not null
        || m_StarChest_Obj?.GetComponent<UI_Win_AddStarAnim>() is { IsFilling: true }
        || (m_ModelProgress_Slider is { } bar && bar.value < endProgress && !isDrawAward);

    /// <summary>Every count jumps to its end: the coins not yet flown go into the pot at once and
    /// the bars show their final values. Nothing is paid twice.</summary>
    public void SkipCounting()
    {
        if (potCoins is not null)
        {
            StopRoutine(potCoins);
            potCoins = null;
            for (; potCoinsLeft > 0; potCoinsLeft--)
                SavingPotApplier.PayWinCoin();
            OnInit_SavingPotGoldNum();
            CheckSavingPot();
        }
        m_StarChest_Obj?.GetComponent<UI_Win_AddStarAnim>()?.Finish();
        if (!isDrawAward && m_ModelProgress_Slider is not null)
        {
            m_ModelProgress_Slider.Transform.DOKill();
            UiSlider.SetValue(m_ModelProgress_Slider, endProgress);
        }
    }

    protected override void Update()
    {
        // Any tap on the card skips the counting; on the release, so it presses nothing it uncovers.
        if (IsCounting && ScreenTap.Released(Transform))
            SkipCounting();
    }

    private void CheckSavingPot()
    {
        if (potChecked)
            return;
        potChecked = true;
        // The first time the pot reaches a mark it opens the saving pot screen, once per mark.
        if (SavingPotApplier.ReachNewMark())
            UIManager.OpenUI(UIID.UI_SavingPot, UIID.UI_None);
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

    /// <summary>Back answers the card in front: the unlocked objects' OK, nothing while the star
    /// chest asks, else the way home, which is the next-level button while a chest waits at home.</summary>
    public override void OnBack()
    {
        if (m_UI_Obj_2 is { ActiveSelf: true })
            UiButtons.Press(m_Ok_Btn_Obj);
        else if (m_OpenChest_Obj is not { ActiveSelf: true })
            UiButtons.Press(isReturnMain ? m_NextLevel_Btn_Obj : m_ReturnMain_Btn_Obj);
    }

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj);
        base.ClosePanel(isAnim);
    }

    private Vector3 PositionOf(GameObject? element) => element?.Transform.Position ?? Transform.Position;
}
