using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>Sound, volume, background sound, vibration and full-screen switches, the display
/// language and the credits. Every choice is stored at once and takes effect at once: sound mutes
/// or unmutes what is playing, the volume is heard as it moves, vibration gates the next pulse,
/// the window switches at once, and a new language redraws the texts on screen.</summary>
internal sealed class UI_Setting : UIParent
{
    public const int OnSprite = 0;
    public const int OffSprite = 1;

    /// <summary>Each language in its own words, in <see cref="Lang"/> order.</summary>
    public static readonly string[] LangNames = ["简体中文", "English", "繁體中文", "Español", "Português", "Русский", "日本語"];

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public GameObject? m_Close_Btn_Obj;
    /// <summary>The picture is the image of the button's child 0.</summary>
    public GameObject? m_Sound_Btn_Obj;
    public Sprite?[] m_Sound_Sprites = new Sprite?[2];
    public GameObject? m_Shake_Btn_Obj;
    public Sprite?[] m_Shake_Sprites = new Sprite?[2];
    public ScrollRect? m_Settings_Scroll;
    public Slider? m_Volume_Slider;
    public Text? m_Volume_Text;
    public GameObject? m_Background_Btn_Obj;
    public Sprite?[] m_Background_Sprites = new Sprite?[2];
    public GameObject? m_Fullscreen_Btn_Obj;
    public Sprite?[] m_Fullscreen_Sprites = new Sprite?[2];

    public GameObject? m_LangPrev_Btn_Obj;
    public GameObject? m_LangNext_Btn_Obj;
    public Text? m_Lang_Text;
    public GameObject? m_About_Btn_Obj;
    /// <summary>The credits card over the dialog, with its own close button.</summary>
    public GameObject? m_Credits_Obj;
    public GameObject? m_CreditsClose_Btn_Obj;
    public Text? m_Credits_Text;
    public GameObject? m_Reset_Btn_Obj;
    /// <summary>The question before a reset, over the dialog.</summary>
    public GameObject? m_ResetAsk_Obj;
    public GameObject? m_ResetYes_Btn_Obj;
    public GameObject? m_ResetNo_Btn_Obj;

    protected override void Start()
    {
        UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);
        UiButtons.Bind(m_Sound_Btn_Obj, OnClick_Sound_Btn);
        UiButtons.Bind(m_Shake_Btn_Obj, OnClick_Shake_Btn);
        UiButtons.Bind(m_Background_Btn_Obj, OnClick_Background_Btn);
        UiButtons.Bind(m_Fullscreen_Btn_Obj, OnClick_Fullscreen_Btn);
        m_Volume_Slider?.onValueChanged.AddListener(OnSet_Volume);
        UiButtons.Bind(m_LangPrev_Btn_Obj, OnClick_LangPrev_Btn);
        UiButtons.Bind(m_LangNext_Btn_Obj, OnClick_LangNext_Btn);
        UiButtons.Bind(m_About_Btn_Obj, OnClick_About_Btn);
        UiButtons.Bind(m_CreditsClose_Btn_Obj, OnClick_CreditsClose_Btn);
        UiButtons.Bind(m_Reset_Btn_Obj, OnClick_Reset_Btn);
        UiButtons.Bind(m_ResetYes_Btn_Obj, OnClick_ResetYes_Btn);
        UiButtons.Bind(m_ResetNo_Btn_Obj, OnClick_ResetNo_Btn);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj, m_UI_Obj);
        m_Credits_Obj?.SetActive(false);
        m_ResetAsk_Obj?.SetActive(false);
        OnInit_Sound_Btn();
        OnInit_Shake_Btn();
        OnInit_Desktop();
        OnInit_Lang();
        GetComponent<SettingAccess>()?.Refresh();
        if (m_Settings_Scroll is not null)
            m_Settings_Scroll.verticalNormalizedPosition = 1f;
        base.OpenPanel();
    }

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }

    public void OnInit_Sound_Btn() => ShowSwitch(m_Sound_Btn_Obj, m_Sound_Sprites, UserData.IsOpenSound());

    public void OnInit_Shake_Btn() => ShowSwitch(m_Shake_Btn_Obj, m_Shake_Sprites, UserData.IsOpenShake());

    public void OnInit_Desktop()
    {
        m_Volume_Slider?.SetValueWithoutNotify(UserData.GetSoundVolume());
        ShowVolume();
        ShowSwitch(m_Background_Btn_Obj, m_Background_Sprites, UserData.IsBackgroundSound());
        ShowSwitch(m_Fullscreen_Btn_Obj, m_Fullscreen_Sprites, Devices.Window.IsFullscreen);
    }

    /// <summary>The volume is heard as the slider moves; a muted game stays muted.</summary>
    public void OnSet_Volume(float percent)
    {
        UserData.SetSoundVolume((int)MathF.Round(percent));
        Sounds.ApplySoundLevel();
        ShowVolume();
    }

    public void OnClick_Background_Btn()
    {
        UserData.SetBackgroundSound(!UserData.IsBackgroundSound());
        OnInit_Desktop();
    }

    /// <summary>The same switch as the full-screen key; the window's state is kept when the game closes.</summary>
    public void OnClick_Fullscreen_Btn()
    {
        Devices.Window.SetFullscreen(!Devices.Window.IsFullscreen);
        OnInit_Desktop();
    }

    private void ShowVolume()
    {
        if (m_Volume_Text is not null)
            m_Volume_Text.text = UserData.GetSoundVolume().ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
    }

    public void OnClick_Sound_Btn()
    {
        if (UserData.IsOpenSound())
            UserData.CloseSound();
        else
            UserData.OpenSound();
        Sounds.ApplySoundLevel();
        OnInit_Sound_Btn();
    }

    public void OnClick_Shake_Btn()
    {
        if (UserData.IsOpenShake())
            UserData.CloseShake();
        else
            UserData.OpenShake();
        OnInit_Shake_Btn();
    }

    public void OnClick_Close_Btn() => UIManager.CloseUI(GameObject, true);

    /// <summary>Back closes the card that is up (the reset question answered no), else the settings.</summary>
    public override void OnBack() =>
        UiButtons.Press(m_ResetAsk_Obj is { ActiveSelf: true } ? m_ResetNo_Btn_Obj
            : m_Credits_Obj is { ActiveSelf: true } ? m_CreditsClose_Btn_Obj : m_Close_Btn_Obj);

    public void OnClick_Reset_Btn() => ScreenLook.Show(m_ResetAsk_Obj);

    public void OnClick_ResetNo_Btn() => m_ResetAsk_Obj?.SetActive(false);

    /// <summary>Keeps the profile as a backup, clears it and enters the game afresh from the home screen.</summary>
    public void OnClick_ResetYes_Btn()
    {
        m_ResetAsk_Obj?.SetActive(false);
        // Rewards still on their way belong to the profile kept as the backup, not to the fresh one
        // (closing the screens below would pay them into it).
        if (UIManager.InstanceOrNull is { } screens)
        {
            foreach (IRewardInFlight reward in screens.GameObject.GetComponentsInChildren<IRewardInFlight>())
                reward.PayNow();
        }
        if (!ProgressReset.Run(out _))
            return;
        UI_Config.InstanceOrNull?.FreshData();
        UIManager.CloseAllUI();
        if (UIManager.InstanceOrNull is { } manager)
            manager.StartRoutine(manager.StartEnterPanel());
    }

    public void OnClick_LangPrev_Btn() => OnSet_Lang(UserData.GetLang() - 1);

    public void OnClick_LangNext_Btn() => OnSet_Lang(UserData.GetLang() + 1);

    /// <summary>Stores and loads the language (wrapping round the seven) and redraws the texts on screen.</summary>
    public void OnSet_Lang(int lang)
    {
        int count = LangNames.Length;
        Texts.SetLanguage(((lang % count) + count) % count);
        if (UIManager.InstanceOrNull is { } manager)
        {
            foreach (TextNode_2 label in manager.GameObject.GetComponentsInChildren<TextNode_2>())
                label.UpdateText();
        }
        OnInit_Lang();
    }

    public void OnInit_Lang()
    {
        int lang = UserData.GetLang();
        if (m_Lang_Text is not null)
            m_Lang_Text.text = lang >= 0 && lang < LangNames.Length ? LangNames[lang] : LangNames[StaticData.defaultLang];
        if (m_Credits_Text is not null)
            m_Credits_Text.text = Credits.Text();
    }

    public void OnClick_About_Btn()
    {
        if (m_Credits_Text is not null)
            m_Credits_Text.text = Credits.Text();
        ScreenLook.Show(m_Credits_Obj);
    }

    public void OnClick_CreditsClose_Btn() => m_Credits_Obj?.SetActive(false);

    /// <summary>Puts the on or off picture on a switch (child 0 of the button).</summary>
    internal static void ShowSwitch(GameObject? button, Sprite?[] sprites, bool on)
    {
        if (button is not { Transform.ChildCount: > 0 })
            return;
        Image? picture = button.Transform.GetChild(0).GameObject.GetComponent<Image>();
        int index = on ? OnSprite : OffSprite;
        if (picture is not null && index < sprites.Length)
            picture.sprite = sprites[index];
    }
}
