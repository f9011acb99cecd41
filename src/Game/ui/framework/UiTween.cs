using System.Numerics;
using PilePick.Profile;

namespace PilePick.UI.Framework;

/// <summary>The show animation of a screen part: played forward when the screen opens and in
/// reverse when it closes, on the game clock (so it freezes with game time). The pose follows one
/// progress value, 0 hidden and 1 shown, so a reverse started mid-way leaves from where it is.</summary>
public sealed class UiTween : Component
{
    public UiTweenKind kind = UiTweenKind.ScalePop;

    /// <summary>Seconds each way; keep it under the half-second an animated close waits.</summary>
    public float duration = 0.3f;

    /// <summary>Start size of <see cref="UiTweenKind.ScalePop"/>, relative to the rest size.</summary>
    public float hiddenScale = 0.6f;

    /// <summary>Distance of the slides in layout units.</summary>
    public float slideDistance = 400f;

    private bool captured;
    private Vector3 restScale;
    private Vector2 restPosition;
    private float progress = 1f;
    private Tween? running;
    private CanvasGroup? addedFade;

    /// <summary>0 hidden, 1 shown.</summary>
    public float Progress => progress;

    public bool IsPlaying => running is { IsActive: true };

    protected override void Awake() => Capture();

    /// <summary>From the hidden pose to the rest pose.</summary>
    public void PlayForward()
    {
        Capture();
        Apply(0f);
        Run(1f, kind == UiTweenKind.ScalePop ? Ease.OutBack : Ease.OutQuad);
    }

    /// <summary>From the current pose back to the hidden one.</summary>
    public void PlayReverse()
    {
        Capture();
        Run(0f, kind == UiTweenKind.ScalePop ? Ease.InBack : Ease.InQuad);
    }

    private void Run(float target, Ease ease)
    {
        running?.Kill();
        running = null;
        Scene? scene = Scene;
        if (scene is null || !(duration > 0f))
        {
            Apply(target);
            return;
        }
        running = scene.Tweens.To(() => progress, Apply, target, duration).SetEase(ease).SetTarget(GameObject);
    }

    private void Capture()
    {
        if (captured)
            return;
        captured = true;
        restScale = Transform.LocalScale;
        restPosition = Transform is RectTransform rt ? rt.anchoredPosition : new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
    }

    private void Apply(float p)
    {
        progress = p;
        // Reduced motion turns every kind into a fade at the rest pose; a fade this one added is
        // taken back once motion is allowed again.
        if (kind != UiTweenKind.Fade && (UserData.IsReducedMotion() || addedFade is not null))
        {
            Transform.LocalScale = restScale;
            SetPosition(restPosition);
            addedFade ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
            addedFade.alpha = UserData.IsReducedMotion() ? p : 1f;
            if (UserData.IsReducedMotion())
                return;
        }
        switch (kind)
        {
            case UiTweenKind.ScalePop:
                Transform.LocalScale = restScale * (hiddenScale + (1f - hiddenScale) * p);
                break;
            case UiTweenKind.Fade:
                (GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>()).alpha = p;
                break;
            case UiTweenKind.SlideUp:
            case UiTweenKind.SlideDown:
                float sign = kind == UiTweenKind.SlideUp ? -1f : 1f;
                SetPosition(restPosition + new Vector2(0f, sign * slideDistance * (1f - p)));
                break;
        }
    }

    private void SetPosition(Vector2 p)
    {
        if (Transform is RectTransform rt)
            rt.anchoredPosition = p;
        else
            Transform.LocalPosition = new Vector3(p, Transform.LocalPosition.Z);
    }
}
