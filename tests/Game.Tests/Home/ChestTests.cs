/*
 * Checks the level chest and the star chest from the home buttons through the opening animation to
 * the paid reward. Most tests set up the profile with Refresh, tap a chest button, tap Open, let
 * game time run past the opening and then tap Claim. Home decides whether a chest is ready, the
 * chest screen holds the rolled reward in goldNum, propID and propNum, and the profile changes
 * only on the claim. Time moves only through Play, so each wait has to cover the animation step
 * being checked.
 */
using System.Globalization;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

public class ChestTests : HomeFixture
{
    private static GameObject? Child(GameObject? parent, int index) => PropButton.Child(parent, index);

    private void Refresh(int level, int stars = 0, int claimed = 0)
    {
        // The profile is filled before home opens, so that home shows these values. Claims are
        // marked from index 0 upwards, so claimed: 2 marks chests 0 and 1.
        UserData.SetRecentLevel(level);
        UserData.SetStar(stars);
        for (int i = 0; i < claimed; i++)
            UserData.SetIsDrawLevelChest(i, 1);
        OpenHomeAndCloseOffer();
    }

    /// <summary>
    /// The next target is 5 * (claimed + 1): with one chest claimed it is 10, so level 9 is still
    /// filling and level 10 is ready.
    /// </summary>
    [Theory]
    // level, chests claimed, ready, progress text (while filling)
    [InlineData(3, 0, false, "3 / 5")]
    [InlineData(5, 0, true, null)]
    [InlineData(9, 1, false, "9 / 10")]
    [InlineData(10, 1, true, null)]
    [InlineData(12, 2, false, "12 / 15")]
    public void TheLevelChestIsReadyAtEachFifthLevelNotYetClaimed(int level, int claimed, bool ready, string? text)
    {
        Refresh(level, claimed: claimed);

        GameObject button = Home.m_LevelChest_Btn_Obj!;
        Assert.True(Shown(button));
        Assert.Equal(ready, Home.isDraw_LevelChest);
        // Children 1 and 2 show while the chest fills and child 3 takes their place once it is
        // ready.
        Assert.Equal(!ready, Shown(Child(button, 1)));
        Assert.Equal(!ready, Shown(Child(button, 2)));
        Assert.Equal(ready, Shown(Child(button, 3)));
        if (text is not null)
            Assert.Equal(text, Home.m_LevelChest_Progress_Text!.text);
    }

    [Theory]
    [InlineData(999, false, "999 / 1000")]
    [InlineData(1000, true, null)]
    [InlineData(1240, true, null)]
    public void TheStarChestIsReadyAtAThousandStars(int stars, bool ready, string? text)
    {
        Refresh(3, stars);

        Assert.Equal(ready, Home.isDraw_StarChest);
        Assert.Equal(ready, Shown(Child(Home.m_StarChest_Btn_Obj, 3)));
        if (text is not null)
            Assert.Equal(text, Home.m_StarChest_Progress_Text!.text);
    }

    [Fact]
    public void BothChestsStayHiddenOnTheFirstLevel()
    {
        // 5000 stars would be enough for the star chest, so only the level can be what hides it.
        Refresh(1, 5000);
        Assert.False(Shown(Home.m_LevelChest_Btn_Obj));
        Assert.False(Shown(Home.m_StarChest_Btn_Obj));
    }

    [Fact]
    public void AChestThatIsNotReadyDoesNotOpen()
    {
        Refresh(3, 10);
        Click(Home.m_LevelChest_Btn_Obj);
        Click(Home.m_StarChest_Btn_Obj);
        Assert.False(Shown(Chest));
    }

    /// <summary>
    /// The list grows with the level and stays in ascending order: 6 has joined by level 5, and 5
    /// and 7 by level 16.
    /// </summary>
    [Theory]
    // level, props the chest can pay, in order
    [InlineData(0, new[] { 4, 8 })] // no level is 0: it reads as level 1
    [InlineData(5, new[] { 4, 6, 8 })]
    [InlineData(16, new[] { 4, 5, 6, 7, 8 })]
    public void ThePropListFollowsTheUnlockLevels(int level, int[] props)
    {
        UserData.SetRecentLevel(level);
        Chest.OnInit_PropList();
        Assert.Equal(props, Chest.m_Prop_List);
    }

    [Fact]
    public void ClaimingTheLevelChestPaysGoldAndReturnPropsAndMovesTheTarget()
    {
        // With two chests claimed the target is 15, so level 15 is just enough. The claim moves
        // the target to 20, which gives the 15 / 20 below.
        Refresh(15, claimed: 2);
        int returns = UserData.GetReturnNum();
        Click(Home.m_LevelChest_Btn_Obj);
        Assert.True(Shown(Chest));
        Assert.True(Shown(Chest.m_Chest_Obj_1));
        Assert.False(Shown(Chest.m_Chest_Obj_2));
        Assert.False(Shown(Chest.m_Claim_Btn_Obj));

        Click(Chest.m_Open_Btn_Obj);
        Play(UI_OpenChest.OpeningSeconds + 0.05f);
        Assert.True(Shown(Chest.m_Item_List_Obj));
        Assert.InRange(Chest.goldNum, 10, 19);
        Assert.Equal((ItemType.Return, 2), (Chest.propID, Chest.propNum));
        // Opening only rolls and shows the reward; no gold reaches the profile before Claim.
        Assert.Equal(0, UserData.GetGold());

        Click(Chest.m_Claim_Btn_Obj);
        // Long enough for the chest screen to close and the gold to be paid, but too short for the
        // counter on home to change.
        Play(0.6f);

        Assert.False(Shown(Chest));
        Assert.Equal(Chest.goldNum, UserData.GetGold());
        Assert.Equal(returns + 2, UserData.GetReturnNum());
        Assert.Equal(3, UserData.GetDrawLevelChestNum());
        Assert.False(Home.isDraw_LevelChest);
        Assert.Equal("15 / 20", Home.m_LevelChest_Progress_Text!.text);
        // The coins pay as they leave; the counter catches up as they land.
        Assert.Equal("0", Home.m_GoldNum_Text!.text);
        // One coin flies for each full 2 gold and one more for the rest, even a rest of zero: 15
        // gold gives 8 coins, 10 gold gives 6.
        Assert.Equal(Chest.goldNum / 2 + 1, Home.GetComponentsInChildren<AddItem_Anim>().Count);
        Play(1f);
        Assert.Equal(Chest.goldNum.ToString(CultureInfo.InvariantCulture), Home.m_GoldNum_Text.text);
        Assert.Empty(Home.GetComponentsInChildren<AddItem_Anim>());
    }

    [Theory]
    [InlineData(UI_OpenChest.LevelChest)]
    [InlineData(UI_OpenChest.StarChest)]
    public void TheChestShakesAndOpensBeforeItsRewardsShow(int kind)
    {
        // Level 15 with nothing claimed readies the level chest, and the star chest gets its 1000
        // stars only when it is the one under test.
        Refresh(15, kind == UI_OpenChest.StarChest ? 1000 : 0, claimed: 0);
        Click(kind == UI_OpenChest.StarChest ? Home.m_StarChest_Btn_Obj : Home.m_LevelChest_Btn_Obj);
        GameObject chest = (kind == UI_OpenChest.StarChest ? Chest.m_Chest_Obj_2 : Chest.m_Chest_Obj_1)!;
        GameObject closed = Child(chest, UI_OpenChest.ClosedPicture)!, open = Child(chest, UI_OpenChest.OpenPicture)!;
        Assert.Equal("Ready!", Chest.m_Title_Text!.text);
        Assert.True(Shown(closed));
        Assert.False(Shown(open));
        // The resting place has to be read before the tap on Open, since the shake moves this
        // picture.
        float rest = closed.Transform.LocalPosition.X;

        Click(Chest.m_Open_Btn_Obj);
        Assert.False(Shown(Chest.m_Open_Btn_Obj));
        Play(UI_OpenChest.ShakeSeconds / 4);
        Assert.NotEqual(rest, closed.Transform.LocalPosition.X);
        Assert.False(Shown(Chest.m_Item_List_Obj));
        Assert.False(Shown(Chest.m_Claim_Btn_Obj));

        // Together with the first quarter this passes the end of the shake by 0.05 s, so the open
        // picture shows but the rewards do not yet.
        Play(UI_OpenChest.ShakeSeconds * 3 / 4 + 0.05f);
        Assert.True(Shown(open));
        Assert.False(Shown(Chest.m_Item_List_Obj));

        Play(UI_OpenChest.OpenedSeconds);
        Assert.False(Shown(chest));
        Assert.True(Shown(Chest.m_Item_List_Obj));
        Assert.True(Shown(Chest.m_Claim_Btn_Obj));
        Assert.Equal("You got", Chest.m_Title_Text.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChestBurstsOpenInLightAndItsRewardsFlyOutOneByOne(bool reducedMotion)
    {
        UserData.SetReducedMotion(reducedMotion);
        Refresh(15, 0, claimed: 0);
        Click(Home.m_LevelChest_Btn_Obj);
        GameObject closed = Child(Chest.m_Chest_Obj_1, UI_OpenChest.ClosedPicture)!;
        Transform gold = Child(Chest.m_Item_List_Obj, 0)!.Transform, prop = Child(Chest.m_Item_List_Obj, 1)!.Transform;
        // Both places are read before the opening, because the flight moves the rewards and they
        // must end exactly here.
        System.Numerics.Vector3 goldHome = gold.LocalPosition, propHome = prop.LocalPosition;
        float rest = closed.Transform.LocalPosition.X;

        Click(Chest.m_Open_Btn_Obj);
        Play(UI_OpenChest.ShakeSeconds / 4);
        // The comparison works both ways: with reduced motion the picture must still be at rest,
        // without it the picture must have moved.
        Assert.Equal(reducedMotion, rest == closed.Transform.LocalPosition.X);
        Play(UI_OpenChest.ShakeSeconds * 3 / 4 + 0.05f);
        Assert.Equal(!reducedMotion, Shown(Chest.m_Burst_Obj));

        // Half a reward's time after the opened stage only the first reward is in flight. With
        // reduced motion both are already in place.
        Play(UI_OpenChest.OpenedSeconds + ChestOpening.RewardSeconds / 2);
        if (reducedMotion)
        {
            Assert.Equal((goldHome, propHome), (gold.LocalPosition, prop.LocalPosition));
        }
        else
        {
            // The gold is on its way out of the chest; the prop waits inside for its turn.
            Assert.NotEqual(goldHome, gold.LocalPosition);
            Assert.True(gold.LocalScale.X > 0.3f);
            Assert.Equal(0f, prop.LocalScale.X);
        }
        // Two further reward times and a small margin are enough for the gold and then the prop to
        // arrive.
        Play(2f * ChestOpening.RewardSeconds + 0.1f);
        Assert.Equal((goldHome, propHome), (gold.LocalPosition, prop.LocalPosition));
        Assert.Equal(1f, prop.LocalScale.X, 3);
        Assert.True(Shown(Chest.m_Claim_Btn_Obj));
    }

    [Fact]
    public void ClaimingTheStarChestSpendsAThousandStarsAndKeepsTheRest()
    {
        // The claim takes 1000 of the 1240 stars and leaves 240. The count of claimed level chests
        // must stay 0, as the two chests are tracked apart.
        Refresh(3, 1240);
        Click(Home.m_StarChest_Btn_Obj);
        Assert.True(Shown(Chest.m_Chest_Obj_2));
        Click(Chest.m_Open_Btn_Obj);
        Play(UI_OpenChest.OpeningSeconds + 0.05f);
        Click(Chest.m_Claim_Btn_Obj);
        Play(0.6f);

        Assert.Equal(240, UserData.GetStar());
        Assert.Equal("240 / 1000", Home.m_StarChest_Progress_Text!.text);
        Assert.Equal(0, UserData.GetDrawLevelChestNum());
    }

    [Fact]
    public void AStoredLevelBelowOnePaysLikeLevelOneNotLikeNoLevel()
    {
        // The chest screen is opened directly here, without home, on a stored level of 0.
        UserData.SetRecentLevel(0);
        int returns = UserData.GetReturnNum();
        int hints = UserData.GetHintNum();
        UIManager.OpenUI(UIID.UI_OpenChest, UIID.UI_None);
        Chest.Init(UI_OpenChest.StarChest);
        UserData.SetStar(1000);
        Click(Chest.m_Open_Btn_Obj);
        Play(UI_OpenChest.OpeningSeconds + 0.05f);
        Assert.True(Shown(Child(Chest.m_Item_List_Obj, 1)));
        Click(Chest.m_Claim_Btn_Obj);
        Play(0.6f);

        // The prop may be either a Return or a Hint, so the two stocks are compared as a sum.
        Assert.True(UserData.GetReturnNum() + UserData.GetHintNum() > returns + hints, "the chest paid no level 1 prop");
        Assert.InRange(UserData.GetGold(), 10, 19);
    }

    [Fact]
    public void ASecondClaimTapPaysNothingMore()
    {
        // 2100 stars would cover two claims, so a second payment would show as 100 left instead of
        // 1100.
        Refresh(3, 2100);
        Click(Home.m_StarChest_Btn_Obj);
        Click(Chest.m_Open_Btn_Obj);
        Play(UI_OpenChest.OpeningSeconds + 0.05f);
        Finger.DoubleTap(Chest.m_Claim_Btn_Obj!);
        Play(0.6f);

        Assert.Equal(1100, UserData.GetStar());
        Assert.Equal(Chest.goldNum, UserData.GetGold());
    }

    /// <summary>
    /// All coins but the last carry the full size and the last carries the remainder: 15 in twos is
    /// seven 2s and a 1, while 10 is five 2s and a 0.
    /// </summary>
    [Theory]
    // sum, coin size, coin amounts in order
    [InlineData(15, 2, new[] { 2, 2, 2, 2, 2, 2, 2, 1 })]
    [InlineData(10, 2, new[] { 2, 2, 2, 2, 2, 0 })]
    [InlineData(19, 2, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 1 })]
    public void GoldFliesInCoinsOfTheSizeWithTheRestLast(int sum, int size, int[] coins)
    {
        Assert.Equal(coins, Enumerable.Range(0, coins.Length).Select(i => UI_Main.CoinAmount(sum, size, i)));

        Home.OnAddGold(sum, size, default);
        Play(0.1f);
        Assert.Equal(sum, UserData.GetGold());
    }

    /// <summary>
    /// A negative sum must not lower the balance either.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-5, 2)]
    public void NoGoldFliesForNothing(int sum, int size)
    {
        Home.OnAddGold(sum, size, default);
        Play(0.1f);
        Assert.Equal(0, UserData.GetGold());
    }
}
