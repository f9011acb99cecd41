namespace PilePick.Rules;

/// <summary>The stars a level earns while it is played and when it is won.</summary>
internal static class LevelStars
{
    /// <summary>Seconds left at a win that earn one more time star.</summary>
    public const float SecondsPerTimeStar = 10f;

    /// <summary>Stars for the seconds left at a win: one plus one per whole ten seconds; none on a
    /// relaxed timer, where the clock is no challenge.</summary>
    public static int TimeStars(float secondsLeft, bool relaxedTimer) =>
        relaxedTimer ? 0 : (int)(secondsLeft / SecondsPerTimeStar) + 1;

    /// <summary>Whole seconds the count takes off the clock for each time star it adds.</summary>
    public static int SecondsPerCountedStar(float secondsLeft, int timeStars) =>
        timeStars > 0 ? (int)(secondsLeft / timeStars) : 0;

    /// <summary>A cleared triple: its stars at the current multiplier, and the multiplier after it.</summary>
    public static TripleStars ClearTriple(int starsPerTriple, int multiplier) =>
        new(starsPerTriple * multiplier, multiplier + 1);

    /// <summary>What one frame takes from the combo window: faster the higher the multiplier.</summary>
    public static float WindowDrain(float frameSeconds, int multiplier, WinTables tables) =>
        frameSeconds * tables.StarWindowDrain * multiplier;
}
