namespace PilePick.Rules;

/// <summary>What the win payout needs to know.</summary>
/// <param name="LevelStars">Stars the level earned, time stars included.</param>
/// <param name="ProfileStars">The player's stars before the level's.</param>
/// <param name="Power">The player's power.</param>
/// <param name="AwardListId">The object list being earned, −1 when every list is won.</param>
/// <param name="AwardProgress">Progress towards it, out of <see cref="WinRules.FullAwardProgress"/>.</param>
/// <param name="AwardKinds">The object kinds of that list.</param>
/// <param name="Lists">Every object list in table order, for drawing the next award.</param>
internal sealed record WinInput(
    int LevelStars,
    int ProfileStars,
    int Power,
    int AwardListId,
    int AwardProgress,
    IReadOnlyList<int> AwardKinds,
    IReadOnlyList<AwardOdds> Lists);
