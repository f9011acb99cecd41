/*
 * Pins what `UserData` returns when a key is absent, damaged or computed from other values. Theory
 * rows name a getter by text, and the `Reads` table turns that name into a call against the
 * current test's store. Reading must leave the store empty, so a default is never turned into a
 * saved value. Counts below zero read as none with a warning, while rank and score have defaults
 * that are worked out at read time until real values are stored.
 */
using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.Tests.Profile;

public class ProfileDefaultsTests : ProfileFixture
{
    /// <summary>
    /// Attribute arguments must be constants, so rows carry a name and this table holds the call.
    /// The lambdas delay each read until the test runs, after the fixture has installed its fresh
    /// store. A new row needs an entry here under the same text, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Reads = new()
    {
        ["GetGold"] = () => UserData.GetGold(),
        ["GetGoldSum"] = () => UserData.GetGoldSum(),
        ["GetPower"] = () => UserData.GetPower(),
        ["GetInfinitePower"] = () => UserData.GetInfinitePower(),
        ["IsInfinitePower"] = () => UserData.IsInfinitePower(),
        ["GetStar"] = () => UserData.GetStar(),
        ["GetHintNum"] = () => UserData.GetHintNum(),
        ["GetReturnNum"] = () => UserData.GetReturnNum(),
        ["GetCoolTimeNum"] = () => UserData.GetCoolTimeNum(),
        ["GetMagnetNum"] = () => UserData.GetMagnetNum(),
        ["GetAddLevelTimeNum"] = () => UserData.GetAddLevelTimeNum(),
        ["GetSubPropSum"] = () => UserData.GetSubPropSum(),
        ["GetWinAwardID"] = () => UserData.GetWinAwardID(),
        ["GetWinAwardProgress"] = () => UserData.GetWinAwardProgress(),
        ["GetDrawLevelChestNum"] = () => UserData.GetDrawLevelChestNum(),
        ["GetRecentLevel"] = () => UserData.GetRecentLevel(),
        ["GetRecentMode"] = () => UserData.GetRecentMode(),
        ["GetLang"] = () => UserData.GetLang(),
        ["IsOpenSound"] = () => UserData.IsOpenSound(),
        ["IsOpenShake"] = () => UserData.IsOpenShake(),
        ["IsRate"] = () => UserData.IsRate(),
        ["IsRemoveADS"] = () => UserData.IsRemoveADS(),
        ["IsFirstUnlock"] = () => UserData.IsFirstUnlock("SpecialOffer"),
        ["GetFirstLoginGame"] = () => UserData.GetFirstLoginGame(),
        ["IsFirstGame"] = () => UserData.IsFirstGame(),
        ["GetLoginDays"] = () => UserData.GetLoginDays(),
        ["GetContinuousLoginDays"] = () => UserData.GetContinuousLoginDays(),
        ["IsSign"] = () => UserData.IsSign(),
        ["GetOnlineTime"] = () => UserData.GetOnlineTime(),
        ["GetSavingPotGoldNum"] = () => UserData.GetSavingPotGoldNum(),
        ["IsFirstOpenSavingPot"] = () => UserData.IsFirstOpenSavingPot(300),
        ["GetFreeDrawGoldNum"] = () => UserData.GetFreeDrawGoldNum(),
        ["GetFreeRelive"] = () => UserData.GetFreeRelive(),
        ["GetSpecialOffer"] = () => UserData.GetSpecialOffer(),
        ["GetCurSpecialOffer"] = () => UserData.GetCurSpecialOffer(),
        ["IsDrawLevelChest"] = () => UserData.IsDrawLevelChest(0),
        ["IsStatisticADSum"] = () => UserData.IsStatisticADSum("Hint"),
        ["GetToday"] = () => UserData.GetToday(),
        ["GetToday_1"] = () => UserData.GetToday_1("AD_Hint"),
        ["GetTodayTime"] = () => UserData.GetTodayTime("power"),
        ["IsPassDay"] = () => UserData.IsPassDay(),
        ["IsPassDay_1"] = () => UserData.IsPassDay_1("AD_Hint"),
        ["IsPassDayTime"] = () => UserData.IsPassDayTime("power"),
    };

    /// <summary>
    /// Expected values are compared as objects, so the type matters as well as the number: a float
    /// getter needs `0f`, since a boxed int 0 does not equal a boxed float 0. Some defaults are not
    /// neutral: power is 5, the props are 3 and the login run is 1. The day and moment defaults lie
    /// in the past or are empty, which is why the three pass checks start out true.
    /// </summary>
    [Theory]
    [InlineData("GetGold", 0)]
    [InlineData("GetGoldSum", 0)]
    [InlineData("GetPower", 5)]
    [InlineData("GetInfinitePower", 0f)]
    [InlineData("IsInfinitePower", false)]
    [InlineData("GetStar", 0)]
    [InlineData("GetHintNum", 3)]
    [InlineData("GetReturnNum", 3)]
    [InlineData("GetCoolTimeNum", 3)]
    [InlineData("GetMagnetNum", 3)]
    [InlineData("GetAddLevelTimeNum", 3)]
    [InlineData("GetSubPropSum", 0)]
    [InlineData("GetWinAwardID", 2)]
    [InlineData("GetWinAwardProgress", 0)]
    [InlineData("GetDrawLevelChestNum", 0)]
    [InlineData("GetRecentLevel", 1)]
    [InlineData("GetRecentMode", 1)]
    [InlineData("GetLang", 1)]
    [InlineData("IsOpenSound", true)]
    [InlineData("IsOpenShake", true)]
    [InlineData("IsRate", false)]
    [InlineData("IsRemoveADS", false)]
    [InlineData("IsFirstUnlock", true)]
    [InlineData("GetFirstLoginGame", 0)]
    [InlineData("IsFirstGame", false)]
    [InlineData("GetLoginDays", 0)]
    [InlineData("GetContinuousLoginDays", 1)]
    [InlineData("IsSign", false)]
    [InlineData("GetOnlineTime", 0f)]
    [InlineData("GetSavingPotGoldNum", 0)]
    [InlineData("IsFirstOpenSavingPot", false)]
    [InlineData("GetFreeDrawGoldNum", 0)]
    [InlineData("GetFreeRelive", 5)]
    [InlineData("GetSpecialOffer", 0f)]
    [InlineData("GetCurSpecialOffer", 0)]
    [InlineData("IsDrawLevelChest", false)]
    [InlineData("IsStatisticADSum", false)]
    [InlineData("GetToday", "")]
    [InlineData("GetToday_1", "2017-1-1")]
    [InlineData("GetTodayTime", "2011-11-11-00:00:00")]
    [InlineData("IsPassDay", true)]
    [InlineData("IsPassDay_1", true)]
    [InlineData("IsPassDayTime", true)]
    public void AFreshProfileReadsItsDefaults(string read, object expected)
    {
        Assert.Equal(expected, Reads[read]());
        // If a getter saved its default, that value would stay fixed in the profile even after the
        // default in code changed.
        Assert.Empty(StoredKeys);
    }

    /// <summary>A damaged or hand-edited profile holding fewer than none of something.</summary>
    [Theory]
    [InlineData("Gold", "GetGold")]
    [InlineData("PowerNum", "GetPower")]
    [InlineData("Star", "GetStar")]
    [InlineData("HintNum", "GetHintNum")]
    [InlineData("ReturnNum", "GetReturnNum")]
    [InlineData("CoolTimeNum", "GetCoolTimeNum")]
    [InlineData("MagnetNum", "GetMagnetNum")]
    [InlineData("AddLevelTimeNum", "GetAddLevelTimeNum")]
    public void ANegativeCountReadsAsNoneWithOneWarning(string key, string read)
    {
        // The key is present, so the default does not apply: -7 power reads as 0, not as the 5 of
        // a fresh profile.
        Store.SetInt(key, -7);

        Assert.Equal(0, Reads[read]());
        // The second read must give the same 0 without a second warning.
        Assert.Equal(0, Reads[read]());

        var warning = Assert.Single(LogLines, l => l.level == LogLevel.Warning);
        Assert.Contains($"\"{key}\" holds -7", warning.line);
    }

    [Fact]
    public void RankDefaultIsDrawnNearTheStartingRankUntilStored()
    {
        // `ToList` keeps one set of 200 draws; a lazy sequence would draw again for each assertion
        // below. The range check includes both ends, so 100 different ranks are possible.
        var ranks = Enumerable.Range(0, 200).Select(_ => UserData.GetPlayerRank()).ToList();
        Assert.All(ranks, r => Assert.InRange(r, StaticData.startRank, StaticData.startRank + 99));
        // Drawn anew on each read while absent.
        Assert.True(ranks.Distinct().Count() > 1);
        Assert.Empty(StoredKeys);

        // Rank and score are stored together, and from then on the rank is fixed and no longer
        // drawn.
        UserData.SetPlayerRankAndScore(1234, 77);
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(1234, UserData.GetPlayerRank()));
        Assert.Equal(77, UserData.GetPlayerScore());
    }

    /// <summary>
    /// While no score is stored, the star count stands in for it, so 40 stars read as a score of
    /// 40. Once 10 is stored, another 40 stars leave the score at 10.
    /// </summary>
    [Fact]
    public void ScoreFollowsTheStarsUntilStored()
    {
        Assert.Equal(0, UserData.GetPlayerScore());
        UserData.AddStar(40);
        Assert.Equal(40, UserData.GetPlayerScore());
        UserData.SetPlayerRankAndScore(500, 10);
        UserData.AddStar(40);
        Assert.Equal(10, UserData.GetPlayerScore());
    }
}
