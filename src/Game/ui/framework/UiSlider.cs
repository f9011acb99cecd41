namespace PilePick.UI.Framework;

/// <summary>Sets and animates a screen's progress bars, if the layout has them.</summary>
internal static class UiSlider
{
    public static void Set(Slider? slider, float value, float maxValue)
    {
        if (slider is null)
            return;
        slider.maxValue = maxValue;
        slider.SetValueWithoutNotify(value);
    }

    public static void SetValue(Slider? slider, float value) => slider?.SetValueWithoutNotify(value);

    /// <summary>Animates the value linearly on game time.</summary>
    public static void Animate(Slider? slider, float to, float seconds)
    {
        if (slider?.Scene is not null)
            slider.DOValue(to, seconds).SetEase(Ease.Linear);
    }
}
