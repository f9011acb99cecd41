/*
 * Guards the saved-profile format: the key text each `UserData` write uses, the type stored under
 * it, and reads that go straight to the store. Theory rows name a write, the `Writes` table runs
 * it on an empty profile, and the complete set of resulting keys is compared. A renamed key would
 * make a saved value look absent, so its getter would fall back to the default.
 */
using PilePick.Profile;

namespace PilePick.Tests.Profile;

/// <summary>Existing profiles on disk use these exact key texts and value types.</summary>
public class ProfileKeyTests : ProfileFixture
{
    /// <summary>
    /// Each entry runs alone on a fresh store, so whatever keys appear come from that one write.
    /// Arguments are chosen to show how ids join the key: model -3 gives `Model_-3`, and item 1 of
    /// the gold list gives `Shop_FreeBuy_Gold_1`.
    /// </summary>
    private static readonly Dictionary<string, Action> Writes = new()
    {
        ["CloseSound"] = UserData.CloseSound,
        ["CloseShake"] = UserData.CloseShake,
        ["SetRecentLevel"] = () => UserData.SetRecentLevel(4),
        ["SetModel"] = () => UserData.SetModel(12, 1),
        ["SetModelNegative"] = () => UserData.SetModel(-3, 1),
        ["SetModelList"] = () => UserData.SetModelList(2, 1),
        ["SetIsDrawLevelChest"] = () => UserData.SetIsDrawLevelChest(7, 0),
        ["SetFirstOpenSavingPot"] = () => UserData.SetFirstOpenSavingPot(300, 1),
        ["SetIsFirstUnlock"] = () => UserData.SetIsFirstUnlock("SpecialOffer", 1),
        ["SetRemoveADS"] = () => UserData.SetRemoveADS(1),
        ["SetLookAdsNum"] = () => UserData.SetLookAdsNum("Gold_1", 2),
        ["SetSubHintSum"] = () => UserData.SetSubHintSum(4),
        ["SetTodayTime"] = () => UserData.SetTodayTime("power"),
        ["SetToday"] = UserData.SetToday,
        ["SetToday_1"] = () => UserData.SetToday_1("AD_Hint"),
        ["SetOnlineTime"] = () => UserData.SetOnlineTime(2f),
        ["SetFirstGame"] = UserData.SetFirstGame,
        ["SetIsSign"] = () => UserData.SetIsSign(1),
        ["SetShop_FreeBuy_Gold"] = () => UserData.SetShop_FreeBuy_Gold(1, 1),
        ["SetShop_FreeBuy_Jewel"] = () => UserData.SetShop_FreeBuy_Jewel(0, 1),
        ["SetPlayerRankAndScore"] = () => UserData.SetPlayerRankAndScore(9, 8),
        ["AddLoginDays"] = UserData.AddLoginDays,
        ["SetFreeDrawGoldNum"] = () => UserData.SetFreeDrawGoldNum(1),
    };

    /// <summary>
    /// Letter case is part of the key and is not uniform, as `sound` beside `Shake` shows. Writes
    /// with a side effect list more than one key: a hint use counter also raises the shared
    /// `SubPropSum`.
    /// </summary>
    [Theory]
    [InlineData("CloseSound", "sound")]
    [InlineData("CloseShake", "Shake")]
    [InlineData("SetRecentLevel", "recentlevel")]
    [InlineData("SetModel", "Model_12")]
    [InlineData("SetModelNegative", "Model_-3")]
    [InlineData("SetModelList", "ModelList_2")]
    [InlineData("SetIsDrawLevelChest", "IsDrawLevelChest_7")]
    [InlineData("SetFirstOpenSavingPot", "FirstOpenSavingPot_300")]
    [InlineData("SetIsFirstUnlock", "IsFirstUnlock_SpecialOffer")]
    [InlineData("SetRemoveADS", "isRemoveADS")]
    [InlineData("SetLookAdsNum", "LookAdsNum_Gold_1")]
    [InlineData("SetSubHintSum", "SubHintSum", "SubPropSum")]
    [InlineData("SetTodayTime", "time_power")]
    [InlineData("SetToday", "today")]
    [InlineData("SetToday_1", "today_AD_Hint")]
    [InlineData("SetOnlineTime", "OnlineTime")]
    [InlineData("SetFirstGame", "firstGame")]
    [InlineData("SetIsSign", "isSign")]
    [InlineData("SetShop_FreeBuy_Gold", "Shop_FreeBuy_Gold_1")]
    [InlineData("SetShop_FreeBuy_Jewel", "Shop_FreeBuy_Jewel_0")]
    [InlineData("SetPlayerRankAndScore", "PlayerRank", "PlayerScore")]
    [InlineData("AddLoginDays", "LoginDays")]
    [InlineData("SetFreeDrawGoldNum", "FreeDrawGoldNum")]
    public void WritesUseTheExactKeyTexts(string write, params string[] keys)
    {
        Writes[write]();
        // Both sides are sorted because key order carries no meaning; an extra key fails the test
        // just as a missing one does.
        Assert.Equal(keys.Order(StringComparer.Ordinal), StoredKeys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ValuesKeepTheirStoredTypes()
    {
        UserData.SetInfinitePower(10f);
        UserData.SetSpecialOffer(-5f);
        UserData.SetOnlineTime(3.5f);
        // Gold is recorded twice, as the balance and as a running sum, so one call must show 7
        // under both keys.
        UserData.AddGold(7);

        Assert.Equal(10f, Store.GetFloat("InfinitePower"));
        Assert.Equal(-5f, Store.GetFloat("SpecialOffer"));
        Assert.Equal(3.5f, Store.GetFloat("OnlineTime"));
        Assert.Equal(7, Store.GetInt("Gold"));
        Assert.Equal(7, Store.GetInt("GoldSum"));
        // Setting either countdown also stamps its clock under `time_` plus the countdown's name.
        Assert.Equal(Stamp(Start), Store.GetString("time_InfinitePower"));
        Assert.Equal(Stamp(Start), Store.GetString("time_SpecialOffer"));
    }

    [Fact]
    public void ReadsSeeValuesWrittenStraightIntoTheStore()
    {
        // Each value differs from what a fresh profile would read (power 5, sound on, no infinite
        // power, day passed), so a getter that ignored the store would fail.
        Store.SetInt("PowerNum", 2);
        Store.SetInt("sound", 1);
        Store.SetFloat("InfinitePower", 4f);
        Store.SetString("today", "2024-05-10");

        Assert.Equal(2, UserData.GetPower());
        Assert.False(UserData.IsOpenSound());
        Assert.True(UserData.IsInfinitePower());
        Assert.False(UserData.IsPassDay());
    }
}
