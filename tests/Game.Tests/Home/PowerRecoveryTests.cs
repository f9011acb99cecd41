using System.Globalization;
using PilePick.Profile;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

public class PowerRecoveryTests() : HomeFixture(power: 2)
{
    private string Countdown => Home.m_PowerRecoveryTime_Text!.text;

    private string PowerShown => Home.m_PowerNum_Text!.text;

    // A stamp left by an earlier run that long ago. (Setting the clock back to make one no longer
    // works: the game clock does not follow it.)
    private void StampAgo(double seconds) =>
        Platform.Prefs.SetString("time_" + UI_Main.PowerStamp, Stamp(Clock.Now.AddSeconds(-seconds)));

    [Theory]
    // power, stamp age in seconds, power after opening, countdown shown (null: the full notice)
    [InlineData(2, 4000, 4, "30:00")]
    [InlineData(2, 1000, 2, "13:20")]
    [InlineData(0, 5405, 3, "30:00")]
    [InlineData(4, 7200, 5, null)]
    [InlineData(5, 7200, 5, null)]
    public void OpeningCreditsWholePeriodsAndRestartsTheCountdown(int power, int age, int expected, string? countdown)
    {
        UserData.SetPower(power);
        StampAgo(age);

        OpenHome();

        Assert.Equal(expected, UserData.GetPower());
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), PowerShown);
        Assert.Equal(countdown is null, Shown(Home.m_FullInfo_Obj));
        Assert.Equal(countdown is not null, Shown(Home.m_PowerRecoveryTime_Text));
        if (countdown is not null)
            Assert.Equal(countdown, Countdown);
    }

    [Fact]
    public void EachCompletedPeriodGivesOnePowerUntilFull()
    {
        for (int expected = 3; expected <= 5; expected++)
        {
            ClockForward(1799);
            Assert.Equal(expected - 1, UserData.GetPower());
            Assert.Equal("00:01", Countdown);
            ClockForward(1);
            Assert.Equal(expected, UserData.GetPower());
            Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), PowerShown);
        }
        Assert.True(Shown(Home.m_FullInfo_Obj));
        Assert.False(Shown(Home.m_PowerRecoveryTime_Text));
        ClockForward(4000);
        Assert.Equal(5, UserData.GetPower());
    }

    [Fact]
    public void ALevelStartedFromFullIsPaidBackOnReturnWhenTheStampIsOld()
    {
        UserData.SetPower(5);
        StampAgo(7200);
        Assert.True(UserData.SubPower(1));

        OpenHome();

        Assert.Equal(5, UserData.GetPower());
        Assert.Equal(0, UI_Main.ElapsedSinceStamp());
    }

    [Theory]
    // forward jump in seconds while the screen runs, power after it
    [InlineData(4000, 4)]
    [InlineData(1800 * 10, 5)]
    public void AClockJumpForwardPaysTheWholePeriodsItSpans(int jump, int expected)
    {
        ClockForward(jump);
        Assert.Equal(expected, UserData.GetPower());
    }

    [Fact]
    public void SettingTheClockBackAndForthAgainGainsNothing()
    {
        ClockForward(600);
        Clock.AdvanceSeconds(-3 * 3600);
        Play(0.1f);
        Assert.Equal(2, UserData.GetPower());
        // The countdown neither jumps nor holds: it carries on from where it was.
        Assert.Equal("20:00", Countdown);
        OpenHome();
        Assert.Equal(2, UserData.GetPower());

        // Back to the true time: the period keeps counting from where it was.
        ClockForward(3 * 3600);
        Assert.Equal(2, UserData.GetPower());
        Assert.Equal("20:00", Countdown);
        ClockForward(1200);
        Assert.Equal(3, UserData.GetPower());
    }

    [Theory]
    // infinite seconds left, text shown
    [InlineData(3700f, "01:01:40")]
    [InlineData(3600f, "60:00")]
    [InlineData(59f, "00:59")]
    public void InfinitePowerShowsItsTimeLeftInPlaceOfTheNumber(float left, string text)
    {
        UserData.SetInfinitePower(left);
        Home.OnInit_Power();
        Home.OnUpdate_RecoverPower();

        Assert.False(Shown(Home.m_PowerNum_Text));
        Assert.True(Shown(Home.m_Infinite_Img_Obj));
        Assert.Equal(text, Countdown);
    }

    [Fact]
    public void WhenInfinitePowerRunsOutTheNumberAndCountdownReturn()
    {
        UserData.SetInfinitePower(2f);
        OpenHome();
        Assert.True(Shown(Home.m_Infinite_Img_Obj));

        Play(2.5f);

        Assert.False(UserData.IsInfinitePower());
        Assert.False(Shown(Home.m_Infinite_Img_Obj));
        Assert.True(Shown(Home.m_PowerNum_Text));
        Assert.Equal("2", PowerShown);
        Assert.True(Shown(Home.m_PowerRecoveryTime_Text));
    }

    [Theory]
    // power, spend, succeeds, power after
    [InlineData(5, 1, true, 4)]
    [InlineData(1, 1, true, 0)]
    [InlineData(0, 1, false, 0)]
    public void SpendingPowerFailsWhenShortAndStartsTheClockFromFull(int power, int spend, bool ok, int after)
    {
        UserData.SetPower(power);
        StampAgo(7200);

        Assert.Equal(ok, Home.OnSubPower(spend));

        Assert.Equal(after, UserData.GetPower());
        // Only a spend from full restarts the clock; otherwise the old stamp stands.
        Assert.Equal(power == 5 ? 0 : 7200, UI_Main.ElapsedSinceStamp());
    }
}
