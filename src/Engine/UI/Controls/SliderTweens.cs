using Engine.Tweening;

namespace Engine.UI;

/// <summary>Tween shortcuts for sliders; the tween targets the slider's object, so killing by
/// object stops it and destroying the object ends it.</summary>
public static class SliderTweens
{
    public static Tweener<float> DOValue(this Slider slider, float endValue, float duration, bool snapping = false)
    {
        TweenManager tweens = slider.Scene?.Tweens
            ?? throw new InvalidOperationException($"'{slider.Name}' is not in a scene; templates cannot be tweened.");
        return tweens.To(() => slider.value, v => slider.value = snapping ? MathF.Round(v) : v, endValue, duration)
            .SetTarget(slider.GameObject);
    }
}
