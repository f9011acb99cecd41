namespace PilePick.Tests.Playfield;

/// <summary>Always draws the lowest value, so shuffles keep their order and spawn draws take the first free place.</summary>
internal sealed class FirstPickRandom : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => minInclusive;

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
