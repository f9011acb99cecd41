using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>The chests: a level chest every few levels, a star chest for each thousand stars;
/// either holds gold and a pack of one of the props on offer.</summary>
internal static class ChestRules
{
    /// <summary>The props on offer at <paramref name="level"/>, in the tables' order.</summary>
    public static List<int> PropsOnOffer(int level, PropTables props)
    {
        var codes = new List<int>(props.Props.Count);
        foreach (PropSpec prop in props.Props)
        {
            if (level >= prop.UnlockLevel)
                codes.Add(prop.Code);
        }
        return codes;
    }

    /// <summary>The star chest of the win card: any of the props on offer. Draws the prop and its
    /// pack (when one is on offer), then the gold.</summary>
    public static ChestContents OpenOnWin(IReadOnlyList<int> propsOnOffer, ChestTables tables, Draw draw)
    {
        int prop = ItemType.Nothing, num = 0;
        if (propsOnOffer.Count > 0)
        {
            prop = propsOnOffer[draw(0, propsOnOffer.Count)];
            num = draw(tables.MinProps, tables.MaxProps);
        }
        return new ChestContents(prop, num, draw(tables.MinGold, tables.MaxGold));
    }

    /// <summary>A chest opened at home: the prop unlocked last. Draws the pack (when a prop is on
    /// offer), then the gold.</summary>
    public static ChestContents OpenAtHome(IReadOnlyList<int> propsOnOffer, ChestTables tables, Draw draw)
    {
        int prop = ItemType.Nothing, num = 0;
        if (propsOnOffer.Count > 0)
        {
            prop = propsOnOffer[^1];
            num = draw(tables.MinProps, tables.MaxProps);
        }
        return new ChestContents(prop, num, draw(tables.MinGold, tables.MaxGold));
    }

    /// <summary>Star chests the stars pay for.</summary>
    public static int StarChestsReady(int stars, ChestTables tables) => stars / tables.StarChestTarget;

    /// <summary>The stars left after a star chest is taken.</summary>
    public static int StarsAfterStarChest(int stars, ChestTables tables) => stars - tables.StarChestTarget;

    /// <summary>Whether a chest waits at home: the next level chest (after <paramref name="levelChestsTaken"/>)
    /// reached and not yet taken, or stars enough for a star chest.</summary>
    public static bool ChestWaiting(int level, int levelChestsTaken, bool nextTaken, int stars, ChestTables tables) =>
        (!nextTaken && level >= tables.LevelChestTarget * (levelChestsTaken + 1)) || stars >= tables.StarChestTarget;
}
