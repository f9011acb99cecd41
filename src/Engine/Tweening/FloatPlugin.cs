namespace Engine.Tweening;

/// <summary>Tween arithmetic for single floats (slider values, fills, alphas).</summary>
public sealed class FloatPlugin : ITweenPlugin<float>
{
    public static readonly FloatPlugin Instance = new();

    public float Lerp(float a, float b, float t) => a + (b - a) * t;
    public float Add(float value, float offset) => value + offset;
    public float Subtract(float b, float a) => b - a;
    public float Repeat(float offset, int count) => offset * count;
}
