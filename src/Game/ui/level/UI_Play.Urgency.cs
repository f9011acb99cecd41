using Engine;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// What tells the player time or room is running out: the clock's last seconds and the tray's last slot.
public partial class UI_Play
{
    /// <summary>Seconds left from which the clock turns red, pulses and ticks.</summary>
    public const int UrgentSeconds = 10;

    public static readonly Color UrgentColour = UiStyle.Danger;

    /// <summary>Shown above the tray while only one slot is left.</summary>
    public GameObject? m_TrayWarn_Obj;

    private Color? calmColour;
    private bool trayWarned;

    public bool IsClockUrgent { get; private set; }

    /// <summary>True once the clock has run out, so the fail screen can say why the level ended.</summary>
    public bool IsTimeUp => levelTime <= 1f;

    // Runs once per shown second of the clock.
    private void OnClockSecond(int seconds)
    {
        if (m_LevelTime_Text is not { } label)
            return;
        calmColour ??= label.color;
        bool urgent = seconds < UrgentSeconds && seconds > 0 && State == GameState.Playing && !isCoolTime;
        IsClockUrgent = urgent;
        label.color = urgent ? UrgentColour : calmColour.Value;
        Transform t = label.Transform;
        t.DOKill();
        t.LocalScale = System.Numerics.Vector3.One;
        if (!urgent)
            return;
        // Reduced motion keeps the red and the tick, not the pulse.
        if (!UserData.IsReducedMotion())
        {
            t.LocalScale = new System.Numerics.Vector3(1.3f);
            t.DOScale(1f, 0.45f).SetEase(Ease.OutQuad);
        }
        CM_Music.instance?.OnPlay_Game_ClockTick(1f);
    }

    /// <summary>Warns once, with a sound, when the tray comes down to its last slot; the note stays
    /// while that lasts.</summary>
    public void OnUpdate_TrayWarn()
    {
        bool warn = State == GameState.Playing && Field is { TraySlots: > 1 } field && field.TrayCount == field.TraySlots - 1;
        if (warn == trayWarned)
            return;
        trayWarned = warn;
        SetShown(m_TrayWarn_Obj, warn);
        if (warn)
            CM_Music.instance?.OnPlay_Game_TrayWarn(1f);
    }
}
