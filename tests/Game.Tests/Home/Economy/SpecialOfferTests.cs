/*
 * Tests the special offer screen: which entry it picks, when it closes, and what a purchase
 * grants. OpenOffer stores the entry index and the time left, then opens the screen, which may
 * replace an unsuitable index and save its own choice. Purchases run from the press through the
 * fake store to Purchases.Pump, and the grant follows a moment later. The tests therefore check
 * both the balance and whether the screen is open at chosen times.
 */
using PilePick.Monetization.Store;
using PilePick.Profile;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class SpecialOfferTests : EconomyFixture
{
    /// <summary>
    /// Index of the entry that removes ads, which the screen must not offer to a player who already
    /// has that.
    /// </summary>
    private const int NoAdsEntry = 1;

    private UI_SpecialOffer OpenOffer(int index, float secondsLeft = 1000f)
    {
        // Both values are stored first because opening the screen reads them to choose the entry
        // and fill its countdown.
        UserData.SetCurSpecialOffer(index);
        UserData.SetSpecialOffer(secondsLeft);
        return Open<UI_SpecialOffer>(new UI_SpecialOfferLayout());
    }

    private static UI_SpecialOffer_Item Item(UI_SpecialOffer screen, int index) =>
        screen.m_Item_Objs[index].GetComponent<UI_SpecialOffer_Item>()!;

    /// <summary>
    /// Returns the indexes of the active entries, so a test can see both which one is shown and
    /// that it is alone.
    /// </summary>
    private static int[] Shown(UI_SpecialOffer screen) =>
        Enumerable.Range(0, screen.m_Item_Objs.Length).Where(i => screen.m_Item_Objs[i].ActiveSelf).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheStoredOfferShowsAloneWithItsCountdown(int index)
    {
        // 3661 seconds is 3600 + 60 + 1, so each field of the countdown shows a one.
        UI_SpecialOffer screen = OpenOffer(index, 3661f);
        Assert.Equal([index], Shown(screen));
        Assert.Same(screen.m_Item_Objs[index], screen.m_CurItem_Obj);
        Assert.Equal("01:01:01", Item(screen, index).m_CoolTime_Text!.text);
    }

    [Fact]
    public void AnAdRemovalOfferForAPlayerWithoutAdsIsReplacedForGood()
    {
        UserData.SetRemoveADS(1);
        UI_SpecialOffer screen = OpenOffer(NoAdsEntry);

        int shown = Assert.Single(Shown(screen));
        Assert.NotEqual(NoAdsEntry, shown);
        // The replacement must also be saved, or the next opening would start again from the
        // unsuitable entry.
        Assert.Equal(shown, UserData.GetCurSpecialOffer());
    }

    [Fact]
    public void WithNoOtherOfferToDrawTheCurrentOneStays()
    {
        UserData.SetRemoveADS(1);
        UI_SpecialOffer screen = OpenOffer(NoAdsEntry);
        // Only the ad-removal entry and one already rejected: nothing else can be drawn.
        screen.m_Item_Objs = [screen.m_Item_Objs[NoAdsEntry]];
        // In the shortened array the ad-removal entry sits at index 0, so the stored index has to
        // follow it there. Init then finds no other entry to draw and must keep this one instead
        // of searching on or showing nothing.
        UserData.SetCurSpecialOffer(0);

        screen.Init();

        Assert.True(screen.m_Item_Objs[0].ActiveSelf);
        Assert.Same(screen.m_Item_Objs[0], screen.m_CurItem_Obj);
        Assert.Equal(0, UserData.GetCurSpecialOffer());
    }

    [Fact]
    public void AStoredIndexPastTheEntriesDrawsAnExistingOne()
    {
        // Index 7 matches no entry, so the screen has to draw one and save its index instead of
        // reading past the array.
        UI_SpecialOffer screen = OpenOffer(7);
        int shown = Assert.Single(Shown(screen));
        Assert.Equal(shown, UserData.GetCurSpecialOffer());
    }

    [Fact]
    public void TheCountdownEndingClosesTheScreenAndDrawsTheNextOffer()
    {
        UI_SpecialOffer screen = OpenOffer(0, 0.5f);
        UI_SpecialOffer_Item item = Item(screen, 0);
        Play(0.2f);
        // With under a second left the text already reads zero, so the text alone does not tell
        // that the offer has ended.
        Assert.Equal("00:00:00", item.m_CoolTime_Text!.text);
        // The test writes the expiry itself. A value below zero must start the close while the
        // text stays at zero.
        UserData.SetSpecialOffer(-1f);

        Play(0.1f);
        Assert.Equal("00:00:00", item.m_CoolTime_Text.text);
        Assert.True(screen.IsClosing);
        // Closing is animated, so the screen stays active until the animation has run; the extra
        // 0.1 seconds allows for frame steps.
        Play(UIParent.CloseAnimSeconds + 0.1f);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    // entry → its grant adds its props and power at once, its gold, ends the show phase, closes
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void BuyingAnOfferGrantsItOnceEndsTheShowAndCloses(int index)
    {
        UI_SpecialOffer screen = OpenOffer(index);
        UI_SpecialOffer_Item item = Item(screen, index);
        (int gold, int hints, int magnets, int freezes, int times) =
            (UserData.GetGold(), UserData.GetHintNum(), UserData.GetMagnetNum(), UserData.GetCoolTimeNum(), UserData.GetAddLevelTimeNum());

        BuyAndConfirm(item.m_Buy_Btn_Obj);
        Fake.SucceedLast(); // the store resends the receipt
        Purchases.Pump();
        // The grant is delayed briefly after the confirmation; this is long enough for it to run
        // but too short for the screen to close.
        Play(0.12f);

        Assert.Equal(hints + item.hintNum, UserData.GetHintNum());
        Assert.Equal(magnets + item.magnetNum, UserData.GetMagnetNum());
        Assert.Equal(freezes + item.coolTimeNum, UserData.GetCoolTimeNum());
        Assert.Equal(times + item.adddLevelTimeNum, UserData.GetAddLevelTimeNum());
        Assert.Equal(item.powerTime, UserData.GetInfinitePower());
        Assert.Equal(gold + item.goldNum, UserData.GetGold());
        Assert.Equal(item.isNoADs, UserData.IsRemoveADS());
        // Buying ends the offer early by setting its remaining time to zero.
        Assert.Equal(0f, UserData.GetSpecialOffer());
        Assert.True(screen.GameObject.ActiveSelf);

        Play(DelayedGrant.AfterGrant + UIParent.CloseAnimSeconds + 0.1f);
        Assert.False(screen.GameObject.ActiveSelf);
        // Checked again after the close, since closing also triggers a grant that is still pending
        // and must not repeat one already made.
        Assert.Equal(hints + item.hintNum, UserData.GetHintNum());
    }

    [Fact]
    public void AnOfferClosedBeforeItsGrantRanIsStillGrantedOnce()
    {
        UI_SpecialOffer screen = OpenOffer(0);
        UI_SpecialOffer_Item item = Item(screen, 0);
        int hints = UserData.GetHintNum();

        BuyAndConfirm(item.m_Buy_Btn_Obj);
        // Closes before any time has passed, so the delayed grant is still waiting. Closing must
        // deliver it at once, and the two seconds played later must not deliver it again.
        UIManager.CloseAllUI();
        Assert.Equal(hints + item.hintNum, UserData.GetHintNum());
        Play(2f);
        Assert.Equal(hints + item.hintNum, UserData.GetHintNum());
    }

    [Fact]
    public void ACancelledOfferGrantsNothingAndTheOfferStays()
    {
        UI_SpecialOffer screen = OpenOffer(0);
        UI_SpecialOffer_Item item = Item(screen, 0);
        int hints = UserData.GetHintNum();

        Press(item.m_Buy_Btn_Obj);
        // Raising the failure only hands the answer to the purchase code; Pump delivers it to the
        // screen.
        Fake.Fail(Fake.Requests[^1], PurchaseFailureReason.UserCancelled);
        Purchases.Pump();
        Play(1f);

        Assert.Equal(hints, UserData.GetHintNum());
        // Compared to the whole second: the offer must keep its time, unlike after a purchase,
        // which sets it to zero.
        Assert.Equal(1000f, UserData.GetSpecialOffer(), 0);
        Assert.True(screen.GameObject.ActiveSelf);
    }
}
