namespace PilePick.Rules;

/// <summary>One object list as the win award draws it: its weight and whether it is already unlocked.</summary>
internal readonly record struct AwardOdds(int ListId, int Odd, bool Unlocked);
