namespace PilePick.Rules;

/// <summary>One random draw in [min, max) (min when max is not above it). The rules take their
/// draws from the caller so that they stay plain functions of what they are given: the game passes
/// its one random source, a test a fixed sequence.</summary>
public delegate int Draw(int minInclusive, int maxExclusive);
