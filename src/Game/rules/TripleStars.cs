namespace PilePick.Rules;

/// <summary>The stars one cleared triple earns and the combo multiplier it leaves.</summary>
internal readonly record struct TripleStars(int Stars, int NextMultiplier);
