/*
 * Drives the real home screen that HomeFixture builds and checks its offer buttons, page tabs,
 * gift box and rank list. Tests that depend on the profile write it through UserData and re-open
 * the home screen, which then shows the new values. Taps go through the fixture's pointer, and
 * Play lets time pass where a page has to turn. The prompt and start screens are probes, whose
 * Kinds list records what they were asked to show.
 */
using System.Globalization;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

/// <summary>
/// xUnit builds a new instance for each test case, so each starts from the fixture's level 1, power
/// 5 and no gold, with the home screen open.
/// </summary>
public class HomePageTests : HomeFixture
{
    private ScrollPageTool Pager => Home.m_ScrollView_Obj!.GetComponent<ScrollPageTool>()!;

    private bool OfferScreenShown => UIManager.IsShowing(UIID.UI_SpecialOffer);

    [Theory]
    // level, saving pot shown, special offer shown
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    public void OfferButtonsAppearAtTheirLevels(int level, bool pot, bool offer)
    {
        // Time left on the offer is positive in each row, so the level alone decides whether its
        // button shows: not at 4, but at 5.
        UserData.SetSpecialOffer(100f);
        UserData.SetRecentLevel(level);
        OpenHome();

        Assert.Equal(level.ToString(CultureInfo.InvariantCulture), Home.m_CurLevel_Text!.text);
        Assert.Equal(pot, Shown(Home.m_SavingPot_Btn_Obj));
        Assert.Equal(offer, Shown(Home.m_SpecialOffer_Btn_Obj));
        Assert.True(Shown(Home.m_NoADs_Btn_Obj));
    }

    [Fact]
    public void TheFirstOfferOpensItsScreenOnceWithTheFullShowTime()
    {
        UserData.SetSpecialOffer(100f);
        UserData.SetRecentLevel(5);
        OpenHome();
        Assert.True(OfferScreenShown);
        // The 100 set above has been replaced by the full show time. The slack of 1 covers what
        // runs off while OpenHome plays its 0.2 s.
        Assert.InRange(UserData.GetSpecialOffer(), StaticData.specialOffer_ShowTime - 1f, StaticData.specialOffer_ShowTime);

        // Closed by hand, or the check below would still see the first opening.
        UIManager.CloseUIByID(UIID.UI_SpecialOffer);
        OpenHome();
        Assert.False(OfferScreenShown);
    }

    [Fact]
    public void DuringThePauseBetweenOffersTheButtonGoesAndTheClockReadsZero()
    {
        UserData.SetSpecialOffer(100f);
        UserData.SetRecentLevel(6);
        OpenHome();
        // Set after the home screen has opened, because the first offer writes the full show time
        // and would overwrite it. A negative value is the pause, and the clock shows it as zero.
        UserData.SetSpecialOffer(-50f);
        Play(0.1f);

        Assert.False(Shown(Home.m_SpecialOffer_Btn_Obj));
        Assert.Equal("00:00:00", Home.m_SpecialOfferCoolTime_Text!.text);
    }

    [Fact]
    public void TheAdRemovalButtonGoesOnceAdsAreRemoved()
    {
        UserData.SetRemoveADS(1);
        OpenHome();
        Assert.False(Shown(Home.m_NoADs_Btn_Obj));
    }

    [Theory]
    [InlineData(UI_Main.ShopPage)]
    [InlineData(UI_Main.MainPage)]
    public void TabsTurnThePageAndTheHighlightFollows(int page)
    {
        Click(page == UI_Main.ShopPage ? Home.m_Shop_Btn_Obj : Home.m_Main_Btn_Obj);
        // Gives the page time to finish sliding before its index and the highlight are read.
        Play(0.6f);

        Assert.Equal(page, Pager.GetCurrentPageIndex());
        // Tabs stand in page order, so child i belongs to page i. Within a tab, child 1 is the
        // selected look and child 0 the plain one.
        for (int i = 0; i < Home.m_Btn_List_Tra!.ChildCount; i++)
        {
            GameObject tab = Home.m_Btn_List_Tra.GetChild(i).GameObject;
            Assert.Equal(i == page, Shown(PropButton.Child(tab, 1)));
            Assert.Equal(i != page, Shown(PropButton.Child(tab, 0)));
        }
        Assert.Equal(Home.m_Btn_List_Tra.GetChild(page).Position.X, Home.m_CurBtnBG_Obj!.Transform.Position.X, 1);
    }

    [Fact]
    public void TheLockedRankTabShowsItsLockAndSaysItIsComingSoon()
    {
        Click(Home.m_Rank_Btn_Obj);
        Assert.Equal([ScreenCalls.LockedPrompt], Prompt.Kinds);
        // A swipe is the other way towards the rank page, and it must end on the main page as
        // well.
        Pager.EndSwipe(-500f);
        Play(0.6f);

        Assert.Equal(UI_Main.MainPage, Pager.GetCurrentPageIndex());
        // The rank tab's plain look holds two more: child 0 for the open page, hidden here, and
        // child 1 with the lock.
        GameObject looks = PropButton.Child(Home.m_Rank_Btn_Obj, 0)!;
        Assert.False(Shown(PropButton.Child(looks, 0)));
        Assert.True(Shown(PropButton.Child(looks, 1)));
    }

    [Fact]
    public void TheShopBadgeHidesOnTheShopPage()
    {
        Click(Home.m_Shop_Btn_Obj);
        // Checked straight after the tap, without the 0.6 s a page turn is given elsewhere.
        Assert.False(Shown(PropButton.Child(Home.m_Shop_Btn_Obj, 4)));
    }

    [Fact]
    public void StartOpensTheLevelStartScreenFromHome()
    {
        Click(Home.m_StartGame_Btn_Obj);
        Assert.Equal([0], StartScreen.Kinds);
    }

    [Theory]
    // recent level, claimed level chests, stars → what the gift box leads to
    [InlineData(2, 0, 0, "prompt")]
    [InlineData(15, 2, 0, "level chest")]
    [InlineData(3, 0, 1200, "star chest")]
    public void TheGiftBoxOpensAReadyChestOrSaysHowChestsAreEarned(int level, int claimed, int stars, string expected)
    {
        UserData.SetRecentLevel(level);
        // Marks chests 0 to claimed - 1 as taken. With two taken at level 15, the third is ready.
        for (int n = 0; n < claimed; n++)
            UserData.SetIsDrawLevelChest(n, 1);
        UserData.SetStar(stars);
        // At level 15 the special offer pops up over the home screen and would take the tap meant
        // for the gift box.
        OpenHomeAndCloseOffer();

        Click(Home.m_Gift_Btn_Obj);
        Play(0.1f);

        // The prompt must stay unopened when a chest is ready, so the two outcomes exclude each
        // other.
        Assert.Equal(expected == "prompt" ? [ScreenCalls.GiftPrompt] : [], Prompt.Kinds);
        Assert.Equal(expected != "prompt", Shown(Chest));
        if (expected != "prompt")
            Assert.Equal(expected == "star chest" ? UI_OpenChest.StarChest : UI_OpenChest.LevelChest, Chest.type);
    }

    [Fact]
    public void TheRankPageSwitchedOnListsItsRowsOneBelowTheOtherInItsScrollingList()
    {
        // Zero switches the rank page on. It is set before the tap, which otherwise only brings up
        // the locked prompt.
        StaticData.isOpen_Rank = 0;
        Click(Home.m_Rank_Btn_Obj);
        Play(0.6f);

        Assert.Equal(UI_Main.RankPage, Pager.GetCurrentPageIndex());
        Transform list = Home.m_RankList_Tra!;
        // Only active children count as rows; inactive ones in the list are skipped.
        var rows = Enumerable.Range(0, list.ChildCount).Select(list.GetChild).Where(t => t.GameObject.ActiveSelf)
            .Select(t => ((RectTransform)t).GetWorldBounds()).ToList();
        Assert.Equal(UI_Main.RankRows, rows.Count);
        // Each row is a whole row height away from the one before, all the same way: none overlap.
        float step = rows[1].Y - rows[0].Y;
        Assert.True(MathF.Abs(step) >= rows[0].Height, $"rows {rows[0]} and {rows[1]} overlap");
        for (int i = 1; i < rows.Count; i++)
            Assert.Equal(step, rows[i].Y - rows[i - 1].Y, 2);
        ScrollRect scroll = list.GameObject.GetComponentInParent<ScrollRect>()!;
        // The rows scroll only if their parent is the very content the ScrollRect moves.
        Assert.Same(list, scroll.content);
        Rect content = scroll.content!.GetWorldBounds();
        // Y is a row's lower edge, so its upper limit is one row height below the content's top.
        // For content 1000 high at 0 and rows of 100, Y may run from -0.5 to 900.5.
        Assert.All(rows, r => Assert.InRange(r.Y, content.Y - 0.5f, content.Y + content.Height - r.Height + 0.5f));
    }
}
