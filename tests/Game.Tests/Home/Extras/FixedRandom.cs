namespace PilePick.Tests.Home.Extras;

/// <summary>Draws one chosen value, held inside each asked range, so a climb's size is known.</summary>
public sealed class FixedRandom(int value) : IRandomSource
{
    public int Value { get; set; } = value;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Math.Clamp(Value, minInclusive, maxExclusive - 1);

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
