/*
 * Covers progress that is kept as small integers: chest claims, model unlocks, free shop
 * purchases, first-time marks and the sound and vibration switches. Where `UserData` needs a table
 * for its default or its item count, the test assigns it to the static `ConfigTables` before the
 * first read. Stored values then take precedence over table defaults, provided the record exists.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Profile;

public class ProgressTests : ProfileFixture
{
    /// <summary>
    /// Chest ids start at 0, so with 2 claimed the next id is 2, and only claiming that one raises
    /// the count to 3. Id 5 skips ahead, id 1 lies behind, and a mark of 0 is no claim.
    /// </summary>
    [Theory]
    // claimed count, chest id, isDraw, claimed count afterwards
    [InlineData(2, 2, 1, 3)]
    [InlineData(2, 5, 1, 2)]
    [InlineData(2, 1, 1, 2)]
    [InlineData(2, 2, 0, 2)]
    public void ClaimingTheNextChestRaisesTheCount(int claimed, int id, int isDraw, int after)
    {
        UserData.SetDrawLevelChestNum(claimed);
        UserData.SetIsDrawLevelChest(id, isDraw);
        Assert.Equal(after, UserData.GetDrawLevelChestNum());
        // The mark is kept per chest, even when the count does not move.
        Assert.Equal(isDraw != 0, UserData.IsDrawLevelChest(id));
    }

    [Fact]
    public void ModelUnlocksDefaultToTheTableAndMissingRecordsAreLocked()
    {
        ConfigTables.modelConfig = new ModelConfig
        {
            model = [new ModelData { id = 1, initNum = 1 }, new ModelData { id = 2, initNum = 0 }],
        };
        ConfigTables.modelListConfig = new ModelListConfig
        {
            modelList = [new ModelListData { id = 1, initNum = 1 }, new ModelListData { id = 2, initNum = 0 }],
        };

        Assert.True(UserData.IsUnlockModel(1));
        Assert.False(UserData.IsUnlockModel(2));
        Assert.False(UserData.IsUnlockModel(99));
        Assert.True(UserData.IsUnlockModelList(1));
        Assert.False(UserData.IsUnlockModelList(2));
        Assert.False(UserData.IsUnlockModelList(99));
        // `null` binds to the overload taking a record, since an int cannot be null, and reads as
        // locked.
        Assert.False(UserData.IsUnlockModel(null));
        Assert.False(UserData.IsUnlockModelList(null));

        // A stored value overrides the table both ways: model 2 opens although its `initNum` is 0,
        // and model 1 closes although its is 1.
        UserData.SetModel(2, 1);
        UserData.SetModel(1, 0);
        UserData.SetModelList(2, 1);
        // A stored unlock without a record stays locked: there is nothing to show.
        UserData.SetModel(99, 1);
        Assert.True(UserData.IsUnlockModel(2));
        Assert.False(UserData.IsUnlockModel(1));
        Assert.True(UserData.IsUnlockModelList(2));
        Assert.False(UserData.IsUnlockModel(99));
        // Given a record directly, no table lookup is needed, so the unlock stored for 99 now
        // counts.
        Assert.True(UserData.IsUnlockModel(new ModelData { id = 99 }));
    }

    [Fact]
    public void FreeBuyRefreshClearsEveryItemOfTheLoadedLists()
    {
        ConfigTables.shopConfig = new ShopConfig
        {
            freejewel = [new ShopData(), new ShopData()],
            freegold = [new ShopData(), new ShopData(), new ShopData()],
        };
        // Marks run past the ends of both lists (2 jewel and 3 gold items), so the check shows the
        // refresh stops at each list's own length.
        for (int i = 0; i < 4; i++)
        {
            UserData.SetShop_FreeBuy_Jewel(i, 1);
            UserData.SetShop_FreeBuy_Gold(i, 1);
        }

        UserData.RefreshShop_FreeBuy_Jewel();
        UserData.RefreshShop_FreeBuy_Gold();

        Assert.Equal([0, 0, 1, 1], Enumerable.Range(0, 4).Select(UserData.GetShop_FreeBuy_Jewel));
        Assert.Equal([0, 0, 0, 1], Enumerable.Range(0, 4).Select(UserData.GetShop_FreeBuy_Gold));
    }

    [Fact]
    public void DayCountersAndMarks()
    {
        // Each call adds one to a counter, and only the value 1 means first game; a fresh 0 does
        // not.
        UserData.SetFirstGame();
        Assert.True(UserData.IsFirstGame());
        UserData.SetFirstGame();
        Assert.False(UserData.IsFirstGame());
        Assert.Equal(2, UserData.GetFirstGame());

        // One call both raises the index and marks the sign-in as done.
        UserData.AddSignIndex();
        Assert.Equal(1, UserData.GetSignIndex());
        Assert.True(UserData.IsSign());

        UserData.SetIsFirstUnlock("SpecialOffer", 1);
        Assert.False(UserData.IsFirstUnlock("SpecialOffer"));
        Assert.True(UserData.IsFirstUnlock("Other"));

        Assert.True(UserData.IsRecentLevel(1));
        UserData.SetRecentLevel(6);
        Assert.True(UserData.IsRecentLevel(6));
        Assert.False(UserData.IsRecentLevel(1));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void SoundAndVibrationStoreZeroForOn(int stored, bool on)
    {
        Store.SetInt("sound", stored);
        Store.SetInt("Shake", stored);
        Assert.Equal(on, UserData.IsOpenSound());
        Assert.Equal(on, UserData.IsOpenShake());

        UserData.OpenSound();
        UserData.CloseShake();
        // The fallback of -1 tells a missing key from a stored 0.
        Assert.Equal((0, 1), (Store.GetInt("sound", -1), Store.GetInt("Shake", -1)));
    }
}
