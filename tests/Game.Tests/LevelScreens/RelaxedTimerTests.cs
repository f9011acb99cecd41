using PilePick.Profile;

namespace PilePick.Tests.LevelScreens;

/// <summary>The relaxed timer: the level clock at half speed, and no stars for the time left of a
/// level that ran relaxed at any moment.</summary>
public class RelaxedTimerTests : LevelFixture
{
    [Theory]
    // relaxed, seconds left after 10 s of play from 60
    [InlineData(false, 50f)]
    [InlineData(true, 55f)]
    public void TheClockRunsAtHalfSpeedWhileRelaxed(bool relaxed, float left)
    {
        UserData.SetRelaxedTimer(relaxed);
        StartLevel();
        Play.levelTime = 60f;

        Engine.Advance(10f);

        Assert.Equal(left, Play.levelTime, 0.1f);
    }

    [Theory]
    // relaxed at the start, relaxed switched on for a moment in play, stars at the end (30 counted, 2 waiting, 47.5 s left)
    [InlineData(false, false, 37)]
    [InlineData(true, false, 32)]
    [InlineData(false, true, 32)]
    public void ARelaxedLevelPaysNoStarsForItsTimeLeft(bool atStart, bool forAMoment, int stars)
    {
        UserData.SetRelaxedTimer(atStart);
        StartLevel();
        if (forAMoment)
        {
            UserData.SetRelaxedTimer(true);
            Engine.Advance(0.1f);
            UserData.SetRelaxedTimer(false);
        }
        Stage.star = 30;
        Play.levelTime = 47.5f;
        Play.createStarSum = 2;
        Field.FieldObjectCount = 0;

        Play.IsGameWin();
        Engine.Advance(4f);

        Assert.Equal(stars, Stage.star);
        Assert.True(Visible(Win));
        Assert.Equal(2, UserData.GetRecentLevel());
    }
}
