using Engine;

namespace PilePick;

/// <summary>Reads and writes the value of a screen's progress bar element, if the layout has one.</summary>
public static class UiSlider
{
    public static void Set(GameObject? element, float value, float maxValue)
    {
        if (element is null)
            return;
        SliderHolder holder = Holder(element);
        holder.maxValue = maxValue;
        holder.value = value;
    }

    public static void SetValue(GameObject? element, float value)
    {
        if (element is not null)
            Holder(element).value = value;
    }

    public static float Get(GameObject? element) => element?.GetComponent<SliderHolder>()?.value ?? 0f;

    /// <summary>Animates the value linearly on game time.</summary>
    public static void Animate(GameObject? element, float to, float seconds)
    {
        if (element?.Scene is not { } scene)
            return;
        SliderHolder holder = Holder(element);
        scene.Tweens.To(() => holder.value, v => holder.value = v, to, seconds).SetEase(Ease.Linear);
    }

    private static SliderHolder Holder(GameObject element) =>
        element.GetComponent<SliderHolder>() ?? element.AddComponent<SliderHolder>();
}
