using Engine;

namespace PilePick;

/// <summary>The value a progress bar element shows.</summary>
public sealed class SliderHolder : Component
{
    public float value;
    public float maxValue = 1f;
}
