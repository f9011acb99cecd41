using System.Numerics;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Playfield;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

/// <summary>The screen over the play field while a level runs. Besides its two bars it owns the
/// level clock, the star multiplier, the boosts chosen before the level and the three outcomes.</summary>
public partial class UI_Play : UIScreen<UI_Play>, IFieldOutcome
{
    protected override ScreenClaim Claims => ScreenClaim.OnStart | ScreenClaim.OnOpen;

    /// <summary>Time left on the level clock, in seconds.</summary>
    public float levelTime;

    /// <summary>The start sequence has finished; gates the clock, the freeze, the multiplier and the star release.</summary>
    public bool isStart;

    public bool isCoolTime;
    public float coolTime;

    /// <summary>Stars carried by one flying star.</summary>
    public int star = 1;

    /// <summary>Stars earned and not yet sent flying.</summary>
    public int createStarSum;

    public float createInterval = 0.04f;
    public float curCreateTime;

    public int starVar = 1;

    /// <summary>What is left of the multiplier window; full at <see cref="StaticData.play_StarTime"/>.</summary>
    public float starVarTime;

    /// <summary>Size factor each play object applies when it is created.</summary>
    public float scale = 0.8f;

    public GameObject? m_Top_Obj;
    public Text? m_CurLevel_Text;
    public Text? m_LevelTime_Text;
    public GameObject? m_Star_Obj;
    public Text? m_StarNum_Text;
    public Text? m_StarVar_Text;
    public Image? m_StarVarTime_Filled;
    public GameObject? m_Pause_Btn_Obj;
    public GameObject? m_CoolTime_Obj;
    public GameObject? m_Bottom_Obj;
    public GameObject? m_Hint_Btn_Obj;
    public Text? m_HintNum_Text;
    public GameObject? m_Return_Btn_Obj;
    public Text? m_ReturnNum_Text;
    public GameObject? m_CoolTime_Btn_Obj;
    public Text? m_CoolTimeNum_Text;
    public GameObject? m_Panel_Obj;
    public GameObject? m_Skip_Btn_Obj;
    public GameObject? m_StarAnim_Tra;

    /// <summary>The burst the play objects show while a cleared triple is removed.</summary>
    public GameObject? m_SpecialEffects;

    float IFieldOutcome.scale => scale;

    GameObject? IFieldOutcome.m_SpecialEffects => m_SpecialEffects;

    private Routine? winCount;

    private static ILevelField? Field => LevelServices.Field;

    private static ILevelAds Ads => LevelServices.Ads;

    private static StageCache Stage => UI_Config.Instance.stageCache;

    private GameState State
    {
        get => Field?.gameState ?? GameState.Main;
        set
        {
            if (Field is not null)
                Field.gameState = value;
        }
    }

    protected override void Awake()
    {
        if (m_Top_Obj is not null && UI_Config.InstanceOrNull is { } hub)
            m_Top_Obj.Transform.LocalPosition -= new Vector3(0f, hub.ScreenSafeArea, 0f);
    }

    protected override void Start()
    {
        base.Start();
        UiButtons.Bind(m_Pause_Btn_Obj, OnClick_Pause_Btn);
        UiButtons.Bind(m_Hint_Btn_Obj, OnClick_Hint_Btn);
        UiButtons.Bind(m_CoolTime_Btn_Obj, OnClick_CoolTime_Btn);
        UiButtons.Bind(m_Return_Btn_Obj, OnClick_Return_Btn);
        UiButtons.Bind(m_Skip_Btn_Obj, OnClick_Skip_Btn);
    }

    public override void OpenPanel()
    {
        Init();
    }

    protected override void Update()
    {
        OnUpdate_LevelTime();
        OnUpdate_CoolTime();
        OnUpdate_StarVar();
        OnUpdate_CreateStar();
        OnUpdate_TrayWarn();
        OnUpdate_SkipTap();
    }

    /// <summary>Back pauses the level, as the pause button does.</summary>
    public override void OnBack() => UiButtons.Press(m_Pause_Btn_Obj);

    /// <summary>A new language: the level's name and the props' unlock levels are written again.</summary>
    public override void UpdateUi()
    {
        ShowLevelName();
        OnInit_Btn();
    }

    private float FrameTime => Scene?.Time.DeltaTime ?? 0f;

    private static void SetShown(GameObject? element, bool shown) => element?.SetActive(shown);
}
