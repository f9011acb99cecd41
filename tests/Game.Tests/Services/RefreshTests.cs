/*
 * Tests what the hub brings up to date at start and at each return to the foreground: timers that
 * run down in real time and counters that start afresh each day. Each test sets values through
 * UserData, moves the fake clock, then starts the hub or toggles the focus, and reads the values
 * back. The constructor seeds a returning profile, so first-start behaviour needs an empty store.
 */
using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.Tests.Services;

public class RefreshTests : HubFixture
{
    public RefreshTests() => SeedReturningProfile();

    // Infinite power left at closing, seconds closed → seconds left at reopening
    [Theory]
    [InlineData(100f, 30, 70f)]
    [InlineData(100f, 120, 0f)]
    [InlineData(100f, 0, 100f)]
    public void InfinitePowerRunsDownWhileTheAppIsClosed(float left, int closedSeconds, float expected)
    {
        UserData.SetInfinitePower(left);
        // The clock moves before the hub exists, which stands for time with the app closed. 100
        // seconds less 120 would be -20, and the timer stops at 0.
        Clock.AdvanceSeconds(closedSeconds);

        StartHub();

        Assert.Equal(expected, UserData.GetInfinitePower(), 3);
    }

    [Fact]
    public void ReturningFromTheBackgroundWindsTheClocksDown()
    {
        UserData.SetInfinitePower(100f);
        UserData.SetSpecialOffer(500f);
        StartHub();

        AwayFor(TimeSpan.FromSeconds(30));

        Assert.Equal(70f, UserData.GetInfinitePower(), 3);
        Assert.Equal(470f, UserData.GetSpecialOffer(), 3);
    }

    [Fact]
    public void TheFirstStartBeginsAFullOfferShowing()
    {
        var store = new MemoryPreferenceStore();
        // The new store drops the profile the constructor seeded, so this start counts as the
        // first.
        Platform.Prefs = store;

        StartHub();

        Assert.Equal(StaticData.specialOffer_ShowTime, UserData.GetSpecialOffer());
    }

    [Fact]
    public void ANewDayResetsTheDailyCountersOnceAtAResume()
    {
        UserData.SetFreeRelive(0);
        UserData.SetFreeDrawGoldNum(4);
        UserData.SetIsSign(1);
        UserData.SetLoginDays(3);
        StartHub();
        int daysPlayed = UserData.GetFirstGame();

        // One minute past the next midnight. The clock is set before focus is lost, so no time
        // passes while away and the new date alone causes the reset.
        Clock.Now = Start.Date.AddDays(1).AddMinutes(1);
        Application.SetFocused(false);
        Application.SetFocused(true);

        Assert.Equal(StaticData.freeReliveNum, UserData.GetFreeRelive());
        Assert.Equal(4, UserData.GetLoginDays());
        Assert.Equal(0, UserData.GetFreeDrawGoldNum());
        Assert.Equal(daysPlayed + 1, UserData.GetFirstGame());
        Assert.False(UserData.IsSign());
        Assert.False(UserData.IsPassDay());

        UserData.SetFreeRelive(2);
        // 00:01 plus two hours is still the same day, so the 2 set by hand and the 4 login days
        // must stay.
        AwayFor(TimeSpan.FromHours(2));

        Assert.Equal(2, UserData.GetFreeRelive());
        Assert.Equal(4, UserData.GetLoginDays());
    }

    [Fact]
    public void TheSameDayDoesNotResetTheCounters()
    {
        UserData.SetFreeRelive(1);

        StartHub();
        AwayFor(TimeSpan.FromMinutes(5));

        Assert.Equal(1, UserData.GetFreeRelive());
    }

    [Fact]
    public void NoRefreshAfterTheHubIsGone()
    {
        UserData.SetInfinitePower(100f);
        StartHub();
        EngineObject.DestroyImmediate(UiRoot);

        AwayFor(TimeSpan.FromSeconds(30));

        // With the hub alive this would be 70, so a destroyed hub must no longer react to focus.
        Assert.Equal(100f, UserData.GetInfinitePower());
    }
}
