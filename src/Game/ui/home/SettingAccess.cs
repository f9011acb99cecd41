using System.Globalization;
using PilePick.Profile;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The settings rows for players who need calmer motion, more time, clearer kinds or
/// larger text. Each switch stores its choice at once and shows it; the text size steps through
/// the offered sizes and resizes every label on the interface at once.</summary>
internal sealed class SettingAccess : Component
{
    public GameObject? m_ReducedMotion_Btn_Obj;
    public GameObject? m_RelaxedTimer_Btn_Obj;
    public GameObject? m_HighVisibility_Btn_Obj;
    public GameObject? m_TextSize_Btn_Obj;
    public Text? m_TextSize_Text;
    /// <summary>On and off pictures of the switches.</summary>
    public Sprite?[] m_Switch_Sprites = new Sprite?[2];

    protected override void Start()
    {
        UiButtons.Bind(m_ReducedMotion_Btn_Obj, OnClick_ReducedMotion_Btn);
        UiButtons.Bind(m_RelaxedTimer_Btn_Obj, OnClick_RelaxedTimer_Btn);
        UiButtons.Bind(m_HighVisibility_Btn_Obj, OnClick_HighVisibility_Btn);
        UiButtons.Bind(m_TextSize_Btn_Obj, OnClick_TextSize_Btn);
    }

    /// <summary>Shows the stored choices.</summary>
    public void Refresh()
    {
        Show(m_ReducedMotion_Btn_Obj, UserData.IsReducedMotion());
        Show(m_RelaxedTimer_Btn_Obj, UserData.IsRelaxedTimer());
        Show(m_HighVisibility_Btn_Obj, UserData.IsHighVisibility());
        if (m_TextSize_Text is not null)
            m_TextSize_Text.text = UserData.GetTextSize().ToString(CultureInfo.InvariantCulture) + " %";
    }

    public void OnClick_ReducedMotion_Btn()
    {
        UserData.SetReducedMotion(!UserData.IsReducedMotion());
        Refresh();
    }

    public void OnClick_RelaxedTimer_Btn()
    {
        UserData.SetRelaxedTimer(!UserData.IsRelaxedTimer());
        Refresh();
    }

    public void OnClick_HighVisibility_Btn()
    {
        UserData.SetHighVisibility(!UserData.IsHighVisibility());
        Refresh();
    }

    /// <summary>The next offered size, round to the first after the last.</summary>
    public void OnClick_TextSize_Btn()
    {
        int[] sizes = UserData.TextSizes;
        int next = sizes[(Array.IndexOf(sizes, UserData.GetTextSize()) + 1) % sizes.Length];
        UserData.SetTextSize(next);
        GameUiRoot.ApplyTextSize(GetComponentInParent<Canvas>());
        Refresh();
    }

    private void Show(GameObject? button, bool on) => UI_Setting.ShowSwitch(button, m_Switch_Sprites, on);
}
