/*
 * Covers which screen UIManager puts up when a level ends. ShowWin reads the level reached and the
 * rated flag from UserData and opens either the rating screen or the win screen, never both.
 * ShowFail and ShowRelive open their own screen and return its object, or null if it is not
 * registered.
 */
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class EndOfLevelScreenTests : ScreenFixture
{
    private readonly ProbeScreen win;
    private readonly ProbeScreen rate;

    public EndOfLevelScreenTests()
    {
        win = AddScreen(UIID.UI_Win);
        rate = AddScreen(UIID.UI_Rate);
    }

    [Theory]
    // level reached by the win, rated already, expected screen
    [InlineData(3, false, UIID.UI_Rate)]
    [InlineData(4, false, UIID.UI_Win)]
    [InlineData(8, false, UIID.UI_Rate)]
    [InlineData(13, false, UIID.UI_Rate)]
    [InlineData(9, false, UIID.UI_Win)]
    [InlineData(2, false, UIID.UI_Win)]
    [InlineData(1, false, UIID.UI_Win)]
    [InlineData(3, true, UIID.UI_Win)]
    [InlineData(8, true, UIID.UI_Win)]
    public void ShowWinAsksForARatingOnTheRatingLevelsUntilRated(int level, bool rated, UIID expected)
    {
        UserData.SetRecentLevel(level);
        UserData.SetIsRate(rated ? 1 : 0);

        UIManager.ShowWin();

        Assert.Equal(expected == UIID.UI_Rate, Visible(rate));
        Assert.Equal(expected == UIID.UI_Win, Visible(win));
        Assert.Contains("ShowWin", LogLines);
    }

    /// <summary>
    /// The cases fit a remainder of (level - first - 1) by the interval: 6 - 2 - 1 = 3 divides by
    /// 3, while 1 - 2 - 1 = -2 does not. An interval of zero must not reach the division.
    /// </summary>
    [Theory]
    // level, first rating level, interval, rating turn
    [InlineData(3, 2, 0, true)]
    [InlineData(8, 2, 0, false)] // no interval: only the first rule
    [InlineData(6, 2, 3, true)]
    [InlineData(0, 2, 3, true)] // negative multiples count too (truncating remainder 0)
    [InlineData(1, 2, 3, false)]
    [InlineData(5, 4, 5, true)]
    public void RatingLevelsFollowTheFirstLevelAndTheInterval(int level, int first, int interval, bool expected) =>
        Assert.Equal(expected, UIManager.IsRateLevel(level, first, interval));

    [Fact]
    public void ShowFailAndShowReliveOpenTheirScreens()
    {
        ProbeScreen fail = AddScreen(UIID.UI_Fail);
        ProbeScreen relive = AddScreen(UIID.UI_Relive);

        Assert.Same(relive.GameObject, UIManager.ShowRelive());
        Assert.False(Visible(fail));
        Assert.Same(fail.GameObject, UIManager.ShowFail());
        // Opening the fail screen leaves the revival screen up; neither call closes the other.
        Assert.True(Visible(relive));
        // These screens are opened without a screen to go back to.
        Assert.Equal(UIID.UI_None, fail.GetFromUiId());
    }

    [Fact]
    public void AnEndScreenThisBuildLacksIsLoggedNotFatal()
    {
        Assert.Null(UIManager.ShowFail());
        Assert.Contains(LogLines, l => l.Contains("UI_Fail"));
    }
}
