namespace Engine.Platform;

/// <summary>A reproducible random source: the same seed gives the same draws.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
            return minInclusive;
        // Draw from [0, 1] with both ends reachable, so both bounds can come out.
        double unit = random.NextInt64(0, (long)int.MaxValue + 1) / (double)int.MaxValue;
        float value = (float)(minInclusive + (maxInclusive - minInclusive) * unit);
        return Math.Clamp(value, minInclusive, maxInclusive);
    }
}
