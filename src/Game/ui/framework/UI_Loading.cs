using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The start-up screen over the home screen: a bar that fills at
/// <see cref="loadingSpeed"/> to <see cref="maxValue"/> under a random tip, then it makes way for
/// the home screen (and the special offer while one is on show).</summary>
internal sealed class UI_Loading : UIParent
{
    public const string TipKeyPrefix = "txt_loading_info_";

    public GameObject? m_Panel_Obj;
    public Slider? m_Loading_Slider;
    public Text? m_LoadingInfo_Text;

    /// <summary>Number of tips; tip n is the language key <see cref="TipKeyPrefix"/> + n.</summary>
    public int infoSum;
    /// <summary>Bar units per game second.</summary>
    public float loadingSpeed = 5f;
    public float maxValue = 10f;

    private float curValue;
    private bool isStart;
    private bool shown;
    private int tip = -1;

    public float CurValue => curValue;

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public void Init()
    {
        isStart = false;
        if (infoSum > 0)
        {
            tip = Platform.Random.Range(0, infoSum);
            UpdateUi();
        }
        curValue = 0f;
        if (m_Loading_Slider is not null)
        {
            m_Loading_Slider.maxValue = maxValue;
            m_Loading_Slider.value = 0f;
        }
        shown = false;
        isStart = true;
    }

    /// <summary>The tip drawn, in the language set.</summary>
    public override void UpdateUi()
    {
        if (tip >= 0 && m_LoadingInfo_Text is not null)
            m_LoadingInfo_Text.text = Texts.Get(TipKeyPrefix + tip.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (!isStart)
            return;
        // The bar counts from the frame that first shows it empty: the time the game took to build
        // and draw that frame is not loading the player has watched.
        if (!shown)
        {
            shown = true;
            return;
        }
        curValue = Math.Min(maxValue, curValue + Scene!.Time.DeltaTime * loadingSpeed);
        if (m_Loading_Slider is not null)
            m_Loading_Slider.value = curValue;
        // The home screen opens on the frame the bar fills, not one frame behind it.
        if (curValue >= maxValue)
        {
            isStart = false;
            OnClose();
        }
    }

    /// <summary>Back does nothing: the loading screen leaves by itself when its bar is full.</summary>
    public override void OnBack() { }

    public const string DoneLogText = "Loading bar full: home screen opens";

    public void OnClose()
    {
        Log.Info(DoneLogText);
        UIManager.CloseUI(GameObject, false);
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        if (StaticData.isOpen_SpecialOffer == 0 && UserData.GetSpecialOffer() > 0f
            && UserData.GetRecentLevel() > StaticData.unlockLevel_SpecialOffer)
            UIManager.OpenUI(UIID.UI_SpecialOffer, UIID.UI_None);
    }
}
