using PilePick.Profile;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Services;

/// <summary>The window going to the background (another window in front, or minimised): a level
/// in play opens its pause screen, game time stands, and sound fades out unless the player keeps
/// it in the background. Back in front, sound returns and the pause waits for the player.</summary>
internal sealed class BackgroundPause : Component
{
    public const float FadeSeconds = 0.4f;

    public const string BackgroundLogText = "Window in the background: game time stands";
    public const string FrontLogText = "Window in front again";

    protected override void Awake() => Application.focusChanged += OnFocusChanged;

    protected override void OnDestroy() => Application.focusChanged -= OnFocusChanged;

    private void OnFocusChanged(bool focused)
    {
        if (!focused && UIManager.IsShowing(UIID.UI_Play))
            UI_Play.instance?.OnClick_Pause_Btn();
        Sounds.HoldInBackground(!focused);
        Log.Info(focused ? FrontLogText : BackgroundLogText);
    }

    protected override void Update()
    {
        if (UI_Config.InstanceOrNull is not { } hub)
            return;
        float target = Application.IsFocused || UserData.IsBackgroundSound() ? 1f : 0f;
        if (hub.backgroundFade == target)
            return;
        float step = Scene!.Time.UnscaledDeltaTime / FadeSeconds;
        hub.backgroundFade = hub.backgroundFade < target
            ? MathF.Min(target, hub.backgroundFade + step)
            : MathF.Max(target, hub.backgroundFade - step);
        Sounds.ApplySoundLevel();
    }
}
