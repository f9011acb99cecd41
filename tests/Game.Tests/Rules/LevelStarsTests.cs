using PilePick.Rules;

namespace PilePick.Tests.Rules;

// The shipped combo window is 5 s and drains 0.25 × the multiplier per second.
public class LevelStarsTests
{
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(9.99f, false, 1)]
    [InlineData(10f, false, 2)]
    [InlineData(125f, false, 13)]
    // a relaxed timer earns no time stars, however much is left
    [InlineData(125f, true, 0)]
    public void TimeStarsAreOnePlusOnePerTenSecondsLeft(float secondsLeft, bool relaxed, int expected) =>
        Assert.Equal(expected, LevelStars.TimeStars(secondsLeft, relaxed));

    [Theory]
    // 125 s over 13 stars: 9 whole seconds each
    [InlineData(125f, 13, 9)]
    [InlineData(0.5f, 1, 0)]
    // no time stars (relaxed): the count takes nothing off the clock
    [InlineData(125f, 0, 0)]
    public void TheCountTakesWholeSecondsPerTimeStar(float secondsLeft, int timeStars, int expected) =>
        Assert.Equal(expected, LevelStars.SecondsPerCountedStar(secondsLeft, timeStars));

    [Theory]
    [InlineData(2, 1, 2, 2)]
    [InlineData(2, 4, 8, 5)]
    [InlineData(0, 7, 0, 8)]
    public void ATripleEarnsItsStarsTimesTheMultiplierAndRaisesIt(int perTriple, int multiplier, int stars, int next) =>
        Assert.Equal(new TripleStars(stars, next), LevelStars.ClearTriple(perTriple, multiplier));

    [Theory]
    // one 60th of a second at x1: 1/60 × 0.25 = 1/240 of a second
    [InlineData(1f / 60f, 1, 1f / 240f)]
    // at x4 four times as fast
    [InlineData(1f / 60f, 4, 1f / 60f)]
    public void TheWindowDrainsFasterTheHigherTheMultiplier(float frame, int multiplier, float expected) =>
        Assert.Equal(expected, LevelStars.WindowDrain(frame, multiplier, WinTables.Shipped), 6);
}
