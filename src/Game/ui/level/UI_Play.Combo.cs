using System.Collections;
using System.Globalization;
using System.Numerics;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// The combo call-out: "×3!" pops up over the tray when a triple is cleared inside the multiplier's
// window, bigger the higher the multiplier.
public partial class UI_Play
{
    public GameObject? m_Combo_Obj;
    public Text? m_Combo_Text;
    public ConfettiShower? m_Confetti;

    /// <summary>Game seconds a call-out stays up.</summary>
    public const float ComboSeconds = 0.9f;

    private Routine? comboShow;

    /// <summary>The size a call-out pops to: a step bigger for each multiplier above two, up to twice.</summary>
    public static float ComboScale(int multiplier) => Math.Clamp(1f + 0.15f * (multiplier - 2), 1f, 2f);

    public void CallOutCombo(int multiplier)
    {
        CM_Music.instance?.OnPlay_Game_Combo(1f);
        if (m_Combo_Obj is null || m_Combo_Text is null)
            return;
        UiText.Set(m_Combo_Text, "×" + multiplier.ToString(CultureInfo.InvariantCulture) + "!");
        if (comboShow is not null)
            StopRoutine(comboShow);
        comboShow = StartRoutine(IShowCombo(ComboScale(multiplier)));
    }

    private IEnumerator IShowCombo(float size)
    {
        Transform t = m_Combo_Obj!.Transform;
        m_Combo_Obj.SetActive(true);
        t.DOKill();
        if (UserData.IsReducedMotion())
        {
            t.LocalScale = new Vector3(size);
        }
        else
        {
            t.LocalScale = new Vector3(0.4f * size);
            t.DOScale(size, 0.25f).SetEase(Ease.OutBack);
        }
        yield return new WaitForSeconds(ComboSeconds - 0.2f);
        if (!UserData.IsReducedMotion())
            t.DOScale(0f, 0.2f);
        yield return new WaitForSeconds(0.2f);
        m_Combo_Obj.SetActive(false);
        comboShow = null;
    }
}
