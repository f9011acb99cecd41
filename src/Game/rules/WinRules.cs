namespace PilePick.Rules;

/// <summary>The payout of a won level: power back, the level's stars, the doubling on offer and
/// the win award's progress with the unlock of a completed list.</summary>
internal static class WinRules
{
    /// <summary>Progress at which the award's list is won.</summary>
    public const int FullAwardProgress = 100;

    /// <summary>Draws, in this order: the doubling offer, the award's progress, and when the award
    /// completes the next list.</summary>
    public static WinPayout Pay(WinInput input, WinTables tables, Draw draw)
    {
        int power = Math.Min(tables.MaxPower, input.Power + tables.PassLevelPower);
        int stars = input.ProfileStars + input.LevelStars;
        DoubleOffer offer = DrawDouble(tables, draw);
        return new WinPayout(power, stars, offer, Award(input, tables, draw));
    }

    /// <summary>The player's stars after the claim: a doubling adds the rest of the multiple
    /// (the level's stars themselves were paid as the card opened).</summary>
    public static int StarsAfterClaim(int profileStars, int levelStars, int multiplier) =>
        profileStars + levelStars * (multiplier - 1);

    private static DoubleOffer DrawDouble(WinTables tables, Draw draw)
    {
        IReadOnlyList<int> offers = tables.StarDoubleOffers;
        int index = draw(0, offers.Count);
        return new DoubleOffer(offers[index], index >= offers.Count - 2);
    }

    private static AwardStep Award(WinInput input, WinTables tables, Draw draw)
    {
        if (input.AwardListId < 0)
            return AwardStep.None;
        int from = input.AwardProgress;
        int to = from + draw(tables.MinAwardProgress, tables.MaxAwardProgress);
        if (to < FullAwardProgress)
            return new AwardStep(input.AwardListId, from, to, false, [], input.AwardListId);
        int next = NextAward(input.Lists, input.AwardListId, draw);
        return new AwardStep(input.AwardListId, from, to, true, input.AwardKinds, next);
    }

    /// <summary>The next list to earn, weighted by the odds of the lists still locked (the one just
    /// won counts as unlocked); −1 when none is left. The draw falls in [1, total) over running totals.</summary>
    public static int NextAward(IReadOnlyList<AwardOdds> lists, int justWon, Draw draw)
    {
        int total = 0;
        foreach (AwardOdds list in lists)
        {
            if (!IsLocked(list, justWon))
                continue;
            total += list.Odd;
        }
        if (total < 1)
            return -1;
        int pick = draw(1, total);
        int running = 0;
        foreach (AwardOdds list in lists)
        {
            if (!IsLocked(list, justWon))
                continue;
            running += list.Odd;
            if (running > pick)
                return list.ListId;
        }
        return -1;
    }

    private static bool IsLocked(AwardOdds list, int justWon) => !list.Unlocked && list.ListId != justWon;
}
