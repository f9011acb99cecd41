/*
 * Checks how the gold of a rewarded ad is split into coins and paid out on the revival and fail
 * screens. The split is tested on plain numbers through CoinAmount; the payout runs through the
 * level fixture, where a tap starts the coins and engine time lets them grant.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

public class AdGoldTests : LevelFixture
{
    [Theory]
    // gold, coins
    [InlineData(100, 10)]
    [InlineData(5, 10)]
    [InlineData(10, 10)]
    [InlineData(37, 4)]
    [InlineData(1, 1)]
    public void TheCoinsCarryExactlyTheGoldAndNeverLessThanNothing(int gold, int coins)
    {
        // 100 gold in 10 coins is capped at 100 / 10 + 1 = 11 a coin, and 5 gold in 10 coins at 1,
        // so some of those coins must carry 0.
        int[] amounts = [.. Enumerable.Range(0, coins).Select(i => AdGoldCoins.CoinAmount(gold, coins, i))];
        Assert.Equal(gold, amounts.Sum());
        Assert.All(amounts, a => Assert.InRange(a, 0, gold / coins + 1));
    }

    [Fact]
    public void OneHundredGoldInTenCoinsIsNineOfElevenAndOneOfOne() =>
        Assert.Equal([11, 11, 11, 11, 11, 11, 11, 11, 11, 1], Enumerable.Range(0, 10).Select(i => AdGoldCoins.CoinAmount(100, 10, i)));

    [Fact]
    public void TheTenthAdOfTheDayPaysAndHidesTheButtonOnBothScreens()
    {
        // One short of the day's number, so the single ad watched below is the last.
        UserData.SetFreeDrawGoldNum(StaticData.addGold_LookADNum - 1);
        UserData.SetGold(0);
        Ads.AdReady = true;
        StartLevel();
        Play.levelTime = 1f;
        Engine.Frame();
        Assert.True(Shown(Relive.m_AddGold_Btn_Obj));

        Tap(Relive.m_AddGold_Btn_Obj);
        Assert.False(Shown(Relive.m_AddGold_Btn_Obj));
        // Ten coin intervals and a little slack, enough for the last coin to grant.
        Engine.Advance(10 * AdGoldCoins.CoinIntervalSeconds + 0.1f);
        Assert.Equal(100, UserData.GetGold());

        Tap(Relive.m_Close_Btn_Obj);
        Assert.False(Shown(Fail.m_AddGold_Btn_Obj));
    }

    [Fact]
    public void ClosingTheScreenWhileCoinsAreDueLosesNoGold()
    {
        UserData.SetGold(0);
        Ads.AdReady = true;
        StartLevel();
        FillTray();

        Tap(Fail.m_AddGold_Btn_Obj);
        Tap(Fail.m_Main_Btn_Obj);
        Engine.Advance(3f);

        Assert.False(Visible(Fail));
        Assert.Equal(Fail.goldNum, UserData.GetGold());
    }
}
