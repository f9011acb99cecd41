namespace PilePick.Rules;

/// <summary>What a won level pays as its card opens.</summary>
/// <param name="PowerAfter">Power after the level's power is given back (never above the cap).</param>
/// <param name="StarsAfter">The player's stars with the level's added.</param>
/// <param name="Double">The doubling on offer.</param>
/// <param name="Award">The win award's move.</param>
internal sealed record WinPayout(int PowerAfter, int StarsAfter, DoubleOffer Double, AwardStep Award);
