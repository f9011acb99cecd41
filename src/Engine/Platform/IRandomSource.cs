namespace Engine.Platform;

/// <summary>Random draws with the engine's range rules.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max); when min equals max (or max is below min) the result is min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real in [min, max], both bounds included.</summary>
    float Range(float minInclusive, float maxInclusive);
}
