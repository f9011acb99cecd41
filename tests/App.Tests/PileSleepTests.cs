namespace PilePick.App.Tests;

/// <summary>Piles left alone must go to sleep within two seconds of their last landing: an awake
/// pile costs every frame and shows as a shimmer. The whole table (every level, five seeds) is the
/// bench's `sleep` command; here a sample of it, the crowded piles that were slowest included.</summary>
[Collection(HeadlessRuns.Name)]
public class PileSleepTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(30, 1)]
    [InlineData(60, 2)]
    [InlineData(64, 1)]
    [InlineData(83, 3)]
    [InlineData(90, 1)]
    [InlineData(90, 3)]
    [InlineData(117, 5)]
    [InlineData(118, 1)]
    [InlineData(118, 2)]
    public void ALandedPileIsAsleepWithinTwoSeconds(int level, int seed)
    {
        PileSleep.Result r = FreshContexts.Run(() => PileSleep.Measure(level, seed));

        Assert.True(r.Sleeps, r.ToString());
    }
}
