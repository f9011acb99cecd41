namespace PilePick.App.Tests;

/// <summary>Piles left alone must go to sleep: an awake pile costs every frame and shows as a
/// shimmer. The whole table (every level, five seeds) is the bench's `sleep` command; the crowded
/// piles there still take up to a few seconds, so here they are held to sleeping at all.</summary>
public class PileSleepTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(30, 1)]
    [InlineData(60, 2)]
    public void ALandedPileIsAsleepWithinTwoSeconds(int level, int seed)
    {
        PileSleep.Result r = PileSleep.Measure(level, seed);

        Assert.True(r.Sleeps, r.ToString());
    }

    [Theory]
    [InlineData(90, 1)]
    [InlineData(90, 3)]
    [InlineData(118, 1)]
    [InlineData(118, 2)]
    public void ACrowdedPileEndsFullyAsleep(int level, int seed)
    {
        PileSleep.Result r = PileSleep.Measure(level, seed);

        Assert.True(r.SleptAfter is not null && r.AwakeAtEnd == 0, r.ToString());
    }
}
