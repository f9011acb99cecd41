namespace PilePick.Rules;

/// <summary>The stars one cleared triple earns and the combo multiplier it leaves.</summary>
public readonly record struct TripleStars(int Stars, int NextMultiplier);
