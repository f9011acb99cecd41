/*
 * Checks how the star meter pays matched triples: each match adds the current multiplier in stars,
 * raises the multiplier by one and restarts a countdown that drops it back to one. Stars earned
 * wait in createStarSum and reach Stage.star one by one, so tests advance the engine before
 * reading the total.
 */
using PilePick.Foundations;

namespace PilePick.Tests.LevelScreens;

public class StarMeterTests : LevelFixture
{
    public StarMeterTests() => StartLevel();

    [Fact]
    public void TriplesAtZeroThreeAndTenSecondsEarnFourStars()
    {
        ClearTriple();
        Engine.Advance(3f);
        Assert.Equal(2, Play.starVar);
        ClearTriple();
        // Seven seconds outlast the 6.667 s window at times three, so the third triple pays one
        // star again: 1 + 2 + 1 = 4.
        Engine.Advance(7f);
        Assert.Equal(1, Play.starVar);
        ClearTriple();
        Engine.Advance(1f);

        Assert.Equal(4, Stage.star);
        Assert.Equal(0, Play.createStarSum);
        Assert.Equal("4", Play.m_StarNum_Text!.text);
        Assert.Equal("x2", Play.m_StarVar_Text!.text);
    }

    [Fact]
    public void ATripleAtTimesOneAddsOneStarAndOpensAFullWindow()
    {
        Engine.Advance(30f);
        Assert.Equal(1, Play.starVar);

        Play.OnAddStar();

        Assert.Equal(1, Play.createStarSum);
        Assert.Equal(2, Play.starVar);
        Assert.Equal(StaticData.play_StarTime, Play.starVarTime);
    }

    [Theory]
    // multiplier reached, seconds its full window lasts
    [InlineData(2, 10f)]
    [InlineData(3, 6.667f)]
    [InlineData(4, 5f)]
    [InlineData(5, 4f)]
    public void TheWindowDrainsFasterTheHigherTheMultiplier(int multiplier, float window)
    {
        // The multiplier starts at one, so reaching 4 takes three calls. The expected windows are
        // 20 s divided by the multiplier, for example 20 / 4 = 5.
        for (int i = 1; i < multiplier; i++)
            Play.OnAddStar();
        Assert.Equal(multiplier, Play.starVar);

        Engine.Advance(window - 0.1f);
        Assert.Equal(multiplier, Play.starVar);
        Engine.Advance(0.2f);
        Assert.Equal(1, Play.starVar);
    }

    [Fact]
    public void EarnedStarsLeaveOneAtATimeNoCloserThanTheInterval()
    {
        for (int i = 0; i < 5; i++)
            Play.OnAddStar(); // 1 + 2 + 3 + 4 + 5
        Assert.Equal(15, Play.createStarSum);

        Engine.Frame();
        Assert.InRange(Stage.star, 0, 1);
        Engine.RunFrames(29);
        // Half a second holds at most 0.5 / 0.04 + 1 departures.
        Assert.InRange(Stage.star, 5, 13);

        Engine.Advance(2f);
        Assert.Equal(15, Stage.star);
        Assert.Equal(0, Play.createStarSum);
    }
}
