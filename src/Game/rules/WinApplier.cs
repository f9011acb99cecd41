using PilePick.Profile;

namespace PilePick.Rules;

/// <summary>The one writer of a won level's payout in the profile.</summary>
internal static class WinApplier
{
    /// <summary>The level is won: the next one is the one to play.</summary>
    public static void RecordWin() => UserData.SetRecentLevel(UserData.GetRecentLevel() + 1);

    /// <summary>Draws and pays what the card pays as it opens; the card shows the returned payout.</summary>
    public static WinPayout Pay(int levelStars, IReadOnlyList<int> awardKinds, IReadOnlyList<AwardOdds> lists, Draw draw)
    {
        var input = new WinInput(levelStars, UserData.GetStar(), UserData.GetPower(), UserData.GetWinAwardID(),
            UserData.GetWinAwardProgress(), awardKinds, lists);
        WinPayout payout = WinRules.Pay(input, WinTables.Shipped, draw);
        UserData.SetPower(payout.PowerAfter);
        UserData.SetStar(payout.StarsAfter);
        AwardStep award = payout.Award;
        if (award.Active)
        {
            UserData.SetWinAwardProgress(award.StoredProgress);
            if (award.Completed)
            {
                UserData.SetModelList(award.ListId, 1);
                foreach (int kind in award.UnlockedKinds)
                    UserData.SetModel(kind, 1);
                UserData.SetWinAwardID(award.NextListId);
            }
        }
        return payout;
    }

    /// <summary>The stars are claimed at <paramref name="multiplier"/> (1 for a plain claim).</summary>
    public static void Claim(int levelStars, int multiplier) =>
        UserData.SetStar(WinRules.StarsAfterClaim(UserData.GetStar(), levelStars, multiplier));
}
