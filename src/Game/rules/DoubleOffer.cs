namespace PilePick.Rules;

/// <summary>The multiplier the win card offers for an ad; the two richest are marked.</summary>
public readonly record struct DoubleOffer(int Multiplier, bool Rich);
