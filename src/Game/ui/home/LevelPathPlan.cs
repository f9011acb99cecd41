using PilePick.Foundations;

namespace PilePick.UI.Home;

/// <summary>Which levels the home page's path shows and what it marks on them: a few levels already
/// passed, the one to play next, and those ahead, with the level whose win brings the next level
/// chest and the levels where something new unlocks.</summary>
internal static class LevelPathPlan
{
    /// <summary>Levels passed shown below the next one.</summary>
    public const int Passed = 3;
    /// <summary>Levels shown above the next one (a level chest is at most five levels off).</summary>
    public const int Ahead = 6;
    public const int Nodes = Passed + 1 + Ahead;

    /// <summary>The lowest level on the path: as many passed levels as there are, and never a
    /// level past the last one on the path's top.</summary>
    public static int First(int next, int lastLevel) =>
        Math.Max(1, Math.Min(next - Passed, lastLevel - Nodes + 1));

    /// <summary>Where the path marks the coming level chest: the level at which it is ready, or the
    /// next level when one is ready now.</summary>
    public static int ChestLevel(int next, int claimed, bool claimedNow)
    {
        int target = (claimed + 1) * StaticData.levelChestTarget;
        return !claimedNow && next >= target ? next : Math.Max(target, next);
    }

    /// <summary>What a level ahead brings (the icon of the first thing it unlocks), or null.</summary>
    public static string? UnlockIcon(int level)
    {
        foreach (var (at, icon) in Unlocks())
        {
            if (at == level)
                return icon;
        }
        return null;
    }

    private static IEnumerable<(int Level, string Icon)> Unlocks()
    {
        yield return (StaticData.unlockLevel_LevelChest, "Sprites/Icons/chest");
        yield return (StaticData.unlockLevel_Magnet, "Sprites/Icons/magnet");
        yield return (StaticData.unlockLevel_SavingPot, "Sprites/Icons/piggy_bank");
        // The offer shows from the level after its unlock level.
        yield return (StaticData.unlockLevel_SpecialOffer + 1, "Sprites/Icons/gift");
        yield return (StaticData.unlockLevel_CoolTime, "Sprites/Icons/freeze");
        yield return (StaticData.unlockLevel_AddLevelTime, "Sprites/Icons/clock");
    }
}
