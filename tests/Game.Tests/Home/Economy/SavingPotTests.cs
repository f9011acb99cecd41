/*
 * Tests the saving pot screen: what it shows for a given content, and how breaking it moves that
 * content into the player's gold. OpenPot stores the content and then opens the screen. A
 * confirmed purchase pays the first coin at once and the others over time, so the tests check the
 * balance during the payout as well as at its end. Gold gained and gold left in the pot must add
 * up to the starting content, even when the screen closes midway.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class SavingPotTests : EconomyFixture
{
    private UI_SavingPot OpenPot(int content)
    {
        // Stored before opening, because the screen draws its note, bar and button from this
        // value.
        UserData.SetSavingPotGoldNum(content);
        return Open<UI_SavingPot>(new UI_SavingPotLayout());
    }

    // content → the note shown (1 below the mark, 2 can break, 3 full), break button usable
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(299, 1, false)]
    [InlineData(300, 2, true)]
    [InlineData(599, 2, true)]
    [InlineData(600, 3, true)]
    public void TheNoteAndTheBreakButtonFollowTheMarks(int content, int note, bool canBreak)
    {
        // The contents sit on both sides of each mark: 299 and 300 around the break mark, 599 and
        // 600 around the full one.
        UI_SavingPot pot = OpenPot(content);

        bool[] shown = [pot.m_Info_Obj_1!.ActiveSelf, pot.m_Info_Obj_2!.ActiveSelf, pot.m_Info_Obj_3!.ActiveSelf];
        Assert.Equal(Enumerable.Range(1, 3).Select(n => n == note), shown);
        Assert.Equal(canBreak, pot.m_Buy_Btn_Obj!.GetComponent<Button>()!.interactable);
        Assert.Equal(content.ToString(System.Globalization.CultureInfo.InvariantCulture), pot.m_CurNum_Text!.text);
        Assert.Equal(content, pot.m_CurNum_Slider!.value);
        Assert.Equal(StaticData.savingPot_MaxNum, pot.m_CurNum_Slider.maxValue);
    }

    [Fact]
    public void TheBreakOpenMarkSitsWhereTheMarkFallsOnTheBar()
    {
        UI_SavingPot pot = OpenPot(0);
        var bar = (RectTransform)pot.m_CurNum_Slider!.Transform;
        // The share of the bar less one half gives an offset from its centre. With marks of 300
        // and 600 that is (0.5 - 0.5) times the width, so the mark sits in the middle.
        float expected = ((float)StaticData.savingPot_CanDrawNum / StaticData.savingPot_MaxNum - 0.5f) * bar.sizeDelta.X;
        Assert.Equal(expected, ((RectTransform)pot.m_CanDrawNum_Info_Obj!.Transform).anchoredPosition.X, 3);
        Assert.Equal("300", pot.m_CanDrawNum_Text!.text);
        Assert.Equal("600", pot.m_MaxNum_Text!.text);
    }

    [Fact]
    public void APressOnTheDisabledBreakButtonBuysNothing()
    {
        // One below the break mark, the highest content that still keeps the button disabled.
        UI_SavingPot pot = OpenPot(299);
        Finger.WaitUntilStill(pot.m_Buy_Btn_Obj!);
        Finger.Tap(pot.m_Buy_Btn_Obj!);
        Assert.Empty(Fake.Requests);
    }

    // content → coins paid
    [Theory]
    [InlineData(420, 9)]
    [InlineData(300, 7)]
    [InlineData(600, 13)]
    public void BreakingPaysTheWholeContentInFiftiesWhileTheCloseButtonWaits(int content, int coins)
    {
        UI_SavingPot pot = OpenPot(content);
        int gold = UserData.GetGold();

        BuyAndConfirm(pot.m_Buy_Btn_Obj);

        // The first coin is paid in the same step as the confirmation: 50 leaves the pot and 50
        // reaches the gold, before any time is played.
        Assert.Equal(gold + 50, UserData.GetGold());
        Assert.Equal(content - 50, UserData.GetSavingPotGoldNum());
        Assert.False(pot.m_Close_Btn_Obj!.GetComponent<Button>()!.interactable);
        // The last coin leaves (coins - 1) intervals after the first.
        Play(UI_SavingPot.CoinInterval * (coins - 1) * 0.8f);
        Assert.True(pot.IsPaying);
        Assert.InRange(UserData.GetGold(), gold + 100, gold + content - 1);
        Play(1f);
        Assert.Equal(gold + content, UserData.GetGold());
        Assert.Equal(0, UserData.GetSavingPotGoldNum());
        Assert.False(pot.IsPaying);
        Assert.True(pot.m_Close_Btn_Obj.GetComponent<Button>()!.interactable);
        Assert.True(pot.m_Info_Obj_1!.ActiveSelf);
        Assert.Equal("0", pot.m_CurNum_Text!.text);
    }

    [Fact]
    public void ASecondBreakWhileTheCoinsLeavePaysNothingMore()
    {
        UI_SavingPot pot = OpenPot(420);
        int gold = UserData.GetGold();
        BuyAndConfirm(pot.m_Buy_Btn_Obj);
        Play(0.3f);
        // Calls the success handler directly, without a second store request, while the first
        // payout is still running. The total must stay 420.
        pot.OnBuy_Success();
        Play(3f);
        Assert.Equal(gold + 420, UserData.GetGold());
    }

    [Fact]
    public void ClosedHalfWayTheRestStaysInThePotAndTheScreenWorksAgain()
    {
        UI_SavingPot pot = OpenPot(420);
        int gold = UserData.GetGold();
        BuyAndConfirm(pot.m_Buy_Btn_Obj);
        Play(0.2f);
        UIManager.CloseAllUI();
        Play(2f);

        int paid = UserData.GetGold() - gold;
        // Each coin must leave the pot and reach the gold together; otherwise closing between the
        // two would lose or double its value.
        Assert.Equal(420, paid + UserData.GetSavingPotGoldNum());
        // At least the first coin has been paid and at least 50 remains, which proves that the
        // close really interrupted the payout.
        Assert.InRange(paid, 50, 370);

        UIManager.OpenUI(UIID.UI_SavingPot, UIID.UI_None);
        // The payout had disabled this button, so the interrupted screen must enable it again or
        // the player could not leave.
        Assert.True(pot.m_Close_Btn_Obj!.GetComponent<Button>()!.interactable);
        Press(pot.m_Close_Btn_Obj);
        Assert.False(pot.GameObject.ActiveSelf);
    }
}
