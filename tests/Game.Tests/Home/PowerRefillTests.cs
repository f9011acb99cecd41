/*
 * Drives the power refill dialog as a player would: a test sets power and gold, opens the dialog,
 * takes one way to more power (a rewarded ad, gold or waiting) and checks the stored power, the
 * number on the home screen and whether the dialog is still open. Profile values go in before the
 * home screen opens, and a test that needs an ad loads it before clicking the ad button. The
 * stored power and the number shown are checked separately, because a bought point is stored
 * before its icon has landed.
 */
using System.Globalization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.Monetization;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

public class PowerRefillTests() : HomeFixture(power: 2)
{
    /// <summary>
    /// Power must be below 5: at 5 the button opens nothing and the closing assertion fails. Gold
    /// is overwritten too, so a test that needs some passes it here. Unlimited energy set
    /// beforehand is left alone.
    /// </summary>
    private void OpenRefill(int power, int gold = 0)
    {
        UserData.SetPower(power);
        UserData.SetGold(gold);
        OpenHome();
        Click(Home.m_AddPower_Btn_Obj);
        Assert.True(Shown(Refill));
    }

    /// <summary>
    /// Raises the ad's callbacks in the order opening, reward, closed. With rewarded false the
    /// reward step is left out, the case of a player who closes the ad early. The 1.5 seconds
    /// afterwards give the flying icon and the closing dialog time to finish.
    /// </summary>
    private void WatchToTheEnd(FakeAd ad, bool rewarded)
    {
        ad.RaiseOpening();
        if (rewarded)
            ad.RaiseReward();
        ad.RaiseClosed();
        Play(1.5f);
    }

    [Theory]
    // power, gold refill offered
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void TheGoldRefillIsOfferedOnlyWithNoPowerLeft(int power, bool offered)
    {
        OpenRefill(power);
        Assert.Equal(offered, Shown(Refill.m_BuyPower_Item_Obj));
        Assert.Equal(power.ToString(CultureInfo.InvariantCulture), Refill.m_CurPowerNum_Text!.text);
        Assert.Equal("+1", Refill.m_AddPowerNum_Text!.text);
    }

    // The dialog ends a small margin under its last shown row, with or without the refill.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheDialogFitsItsRowsWithoutAnEmptyHalf(int power)
    {
        OpenRefill(power);
        Rect dialog = ((RectTransform)Refill.m_UI_Obj!.Transform).GetWorldBounds();
        // The gold row lies below the video row, so it is the last one whenever it shows.
        GameObject last = Shown(Refill.m_BuyPower_Item_Obj) ? Refill.m_BuyPower_Item_Obj! : Refill.m_FreeAddPower_Item_Obj!;
        Rect row = ((RectTransform)last.Transform).GetWorldBounds();
        // Converts world units to units in which the dialog is 880 wide, so the margin limits do
        // not depend on screen size. A dialog 440 wide in the world gives a scale of 0.5, and a
        // gap of 30 there counts as 60.
        float scale = dialog.Width / 880f;
        float margin = (row.Y - dialog.Y) / scale;
        Assert.InRange(margin, 40f, 120f);
        foreach (GameObject shown in new[] { Refill.m_FreeAddPower_Item_Obj!, Refill.m_BuyPower_Item_Obj! }.Where(Shown))
        {
            Rect r = ((RectTransform)shown.Transform).GetWorldBounds();
            Assert.True(r.Y >= dialog.Y && r.Y + r.Height <= dialog.Y + dialog.Height, $"{shown.Name} sticks out of the dialog");
        }
    }

    [Fact]
    public void TheAddPowerButtonAtFullPowerOpensNothingAndSaysPowerIsFull()
    {
        UserData.SetPower(5);
        OpenHome();
        Click(Home.m_AddPower_Btn_Obj);
        Assert.False(Shown(Refill));
        Assert.Equal([UI_Prompt.PowerFull], Prompt.Kinds);
    }

    [Theory]
    // power: with none left the gold refill would show too, were energy not unlimited
    [InlineData(0)]
    [InlineData(3)]
    public void WhileEnergyIsUnlimitedNoRefillIsOfferedButTheTimeLeft(int power)
    {
        // Set before the dialog opens, so that it comes up in its unlimited state. 3700 seconds is
        // 3600 + 60 + 40, hence 01:01:40 below.
        UserData.SetInfinitePower(3700f);
        OpenRefill(power);

        Assert.False(Shown(Refill.m_FreeAddPower_Item_Obj));
        Assert.False(Shown(Refill.m_BuyPower_Item_Obj));
        Assert.True(Shown(Refill.m_Unlimited_Obj));
        Assert.Equal("01:01:40", Refill.m_UnlimitedTime_Text!.text);
        // No countdown to a next point that unlimited energy makes pointless.
        Assert.False(Shown(Refill.m_RecoveryTime_Text));
    }

    [Fact]
    public void WhenUnlimitedEnergyRunsOutTheVideoOfferReturns()
    {
        UserData.SetInfinitePower(1f);
        OpenRefill(2);
        Assert.False(Shown(Refill.m_FreeAddPower_Item_Obj));

        // Ends the unlimited time while the dialog stays open, so the rows have to change on a
        // running frame and not through a reopening.
        UserData.SetInfinitePower(0f);
        Play(0.1f);

        Assert.True(Shown(Refill.m_FreeAddPower_Item_Obj));
        Assert.False(Shown(Refill.m_Unlimited_Obj));
        FakeAd ad = LoadedReward();
        Click(Refill.m_FreeAddPower_Btn_Obj);
        WatchToTheEnd(ad, rewarded: true);
        Assert.Equal(3, UserData.GetPower());
    }

    /// <summary>
    /// The price is 200 and is taken only in full: 199 is refused and kept, 250 leaves 50. A
    /// purchase fills power from 0 to 5 and closes the dialog; a refusal leaves it open and shows
    /// the gold prompt.
    /// </summary>
    [Theory]
    // gold, bought, gold after, power after
    [InlineData(150, false, 150, 0)]
    [InlineData(199, false, 199, 0)]
    [InlineData(200, true, 0, 5)]
    [InlineData(250, true, 50, 5)]
    public void BuyingPowerNeedsTheWholePrice(int gold, bool bought, int goldAfter, int powerAfter)
    {
        OpenRefill(0, gold);

        Click(Refill.m_BuyPower_Btn_Obj);
        Play(1.5f);

        Assert.Equal((goldAfter, powerAfter), (UserData.GetGold(), UserData.GetPower()));
        Assert.Equal(bought ? [] : [ScreenCalls.GoldShortPrompt], Prompt.Kinds);
        Assert.Equal(!bought, Shown(Refill));
        Assert.Equal(powerAfter.ToString(CultureInfo.InvariantCulture), Home.m_PowerNum_Text!.text);
    }

    [Fact]
    public void BoughtPowerArrivesOneIconAtATimeAndTheScreenClosesAfterTheLast()
    {
        OpenRefill(0, 250);
        Click(Refill.m_BuyPower_Btn_Obj);
        // The first point is stored on the click itself, while the home number still reads 0
        // because its icon is in flight.
        Assert.Equal(1, UserData.GetPower());
        Assert.Single(Ui.Screens.GetComponentsInChildren<AddItem_Anim>());
        Assert.Equal("0", Home.m_PowerNum_Text!.text);
        Play(0.32f);
        Assert.Equal(3, UserData.GetPower());
        Assert.True(Shown(Refill));
        // Long enough for the remaining points to be stored and the dialog to close.
        Play(0.5f + 5 * UI_AddPower.FlightInterval);
        Assert.Equal(5, UserData.GetPower());
        Assert.False(Shown(Refill));
        // The home number is read only after another second, when the last icon has landed and
        // removed itself.
        Play(1f);
        Assert.Equal("5", Home.m_PowerNum_Text.text);
        Assert.Empty(Ui.Screens.GetComponentsInChildren<AddItem_Anim>());
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void ARewardedAdGivesOnePowerOnlyWhenWatchedToTheEnd(bool rewarded, int power)
    {
        OpenRefill(2);
        FakeAd ad = LoadedReward();

        Click(Refill.m_FreeAddPower_Btn_Obj);
        WatchToTheEnd(ad, rewarded);

        Assert.Equal(power, UserData.GetPower());
        Assert.Equal(power.ToString(CultureInfo.InvariantCulture), Home.m_PowerNum_Text!.text);
        Assert.Equal(!rewarded, Shown(Refill));
    }

    [Fact]
    public void WithNoAdReadyTheNoAdPromptShowsAndNothingIsGiven()
    {
        // No ad is loaded here, so the click has nothing to play and ends in the prompt.
        OpenRefill(2);
        Click(Refill.m_FreeAddPower_Btn_Obj);
        Play(1f);
        Assert.Equal(2, UserData.GetPower());
        Assert.True(Shown(Prompt));
    }

    [Fact]
    public void DuringALevelTheRewardIsAddedAtOnce()
    {
        UserData.SetPower(0);
        // With the home screen closed there is no add-power button to click, so the dialog is
        // opened directly instead of through OpenRefill.
        UIManager.CloseUIByID(UIID.UI_Main);
        UIManager.OpenUI(UIID.UI_AddPower, UIID.UI_None);
        FakeAd ad = LoadedReward();

        Click(Refill.m_FreeAddPower_Btn_Obj);
        WatchToTheEnd(ad, true);

        Assert.Equal(1, UserData.GetPower());
        Assert.False(Shown(Refill));
    }

    [Fact]
    public void TheScreenClosesWhenRecoveryFillsPower()
    {
        // One point short of full, so a single recovery period of 1800 seconds fills it: 1799
        // leaves 00:01 on the countdown, and one more second gives the fifth point.
        OpenRefill(4);
        ClockForward(1799);
        Assert.True(Shown(Refill));
        Assert.Equal("00:01", Refill.m_RecoveryTime_Text!.text);

        ClockForward(1);
        Play(0.6f);

        Assert.Equal(5, UserData.GetPower());
        Assert.False(Shown(Refill));
    }
}
