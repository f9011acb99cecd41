using PilePick.UI.Framework;

namespace PilePick.App;

/// <summary>Ends a screenshot of an opened screen once it stands still, so the picture never
/// catches a dialog popping in, a stage sliding or confetti falling: the start choices have run,
/// and for <see cref="QuietSeconds"/> of game time no screen part has played its show or hide
/// animation, no screen has been closing and no confetti has been in the air. The host then saves the picture as after its last frame.</summary>
public sealed class ShotWhenStill : Component
{
    /// <summary>Longer than the gaps between the stages of a screen's entrance.</summary>
    public const float QuietSeconds = 1f;

    public StartChoices? Choices;

    private float quiet;

    protected override void Update()
    {
        if (Choices is { Done: false } || UIManager.InstanceOrNull is not { } manager || Moving(manager.GameObject))
        {
            quiet = 0f;
            return;
        }
        quiet += Scene!.Time.DeltaTime;
        if (quiet < QuietSeconds)
            return;
        Log.Info("Screenshot: the screen stands still");
        Enabled = false;
        Application.RequestQuit();
    }

    private static bool Moving(GameObject root)
    {
        foreach (UiTween tween in root.GetComponentsInChildren<UiTween>())
        {
            if (tween.IsPlaying)
                return true;
        }
        foreach (UIParent screen in root.GetComponentsInChildren<UIParent>())
        {
            if (screen.IsClosing)
                return true;
        }
        foreach (ConfettiShower confetti in root.GetComponentsInChildren<ConfettiShower>())
        {
            if (confetti.IsPlaying)
                return true;
        }
        return false;
    }
}
