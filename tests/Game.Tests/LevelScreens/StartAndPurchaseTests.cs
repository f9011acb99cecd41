/*
 * Drives the start screen, the purchase screen and the prop buttons of the play screen by pressing
 * them, then reads the results from the profile, the field and the visible screens. A test first
 * writes the level, stock and gold into UserData, and then opens the screen or starts the level
 * that shows them. A press on a prop or boost either uses or selects it, or opens BuyProp, which
 * pauses a running level until it is closed or the purchase goes through. Once a level is decided,
 * neither presses nor purchases may set it going again.
 */
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.LevelScreens;

public class StartAndPurchaseTests : LevelFixture
{
    /// <summary>Opens the start screen as home (kind 0) or a finished level (kind 1) opens it.</summary>
    private static void OpenStart(int kind) => ScreenCalls.OpenWithKind(UIID.UI_StartGame, kind);

    /// <summary>
    /// Follows the child indices from the parent downwards, so (button, 1, 1) is the second child
    /// of the second child. With no indices it returns the parent itself.
    /// </summary>
    private static GameObject? Child(GameObject? parent, params int[] path)
    {
        GameObject? node = parent;
        foreach (int i in path)
            node = PropButton.Child(node, i);
        return node;
    }

    [Fact]
    public void AtLevelTwoBothBoostsAreLockedAndIgnorePresses()
    {
        UserData.SetRecentLevel(2);
        OpenStart(0);

        // The indices follow the button's layout: 0, 0 is the lock's level text, 1 holds the stock
        // display, 1, 1 is the buy-more badge and 2 marks a selected boost. Reordering the
        // children in the layout breaks these lookups.
        Assert.Equal("LVL 3", Child(StartScreen.m_Magnet_Btn_Obj, 0, 0)!.GetComponent<Text>()!.text);
        Assert.Equal("LVL 15", Child(StartScreen.m_AddLevelTime_Btn_Obj, 0, 0)!.GetComponent<Text>()!.text);
        Assert.False(Shown(Child(StartScreen.m_Magnet_Btn_Obj, 1)));

        Tap(StartScreen.m_Magnet_Btn_Obj);
        Tap(StartScreen.m_AddLevelTime_Btn_Obj);
        // A locked press must neither select the boost nor offer it for sale.
        Assert.False(Field.isUse_Magnet || Field.isUse_AddLevelTime);
        Assert.False(Visible(BuyProp));
    }

    [Fact]
    public void ABoostWithoutStockIsBoughtForGoldAndThenShowsItsCount()
    {
        UserData.SetRecentLevel(3);
        UserData.SetMagnetNum(0);
        UserData.SetGold(250);
        OpenStart(0);
        Assert.True(Shown(Child(StartScreen.m_Magnet_Btn_Obj, 1, 1)));

        Tap(StartScreen.m_Magnet_Btn_Obj);
        Assert.True(Visible(BuyProp));
        Assert.Equal((ItemType.Magnet, 100, 2), (BuyProp.buyType, BuyProp.buyPrice, BuyProp.buyNum));
        Assert.False(Field.isUse_Magnet);

        // The purchase takes 100 of the 250 gold and adds two magnets. It leaves the boost
        // unselected, so the player still has to press it, and the game state stays Main because
        // no level is running.
        Tap(BuyProp.m_Buy_Btn_Obj);
        Assert.Equal(150, UserData.GetGold());
        Assert.Equal(2, UserData.GetMagnetNum());
        Assert.Equal("2", StartScreen.m_MagnetNum_Text!.text);
        Assert.False(Shown(Child(StartScreen.m_Magnet_Btn_Obj, 2)));
        Assert.False(Shown(Child(StartScreen.m_Magnet_Btn_Obj, 1, 1)));
        Assert.Equal(GameState.Main, Field.gameState);
    }

    [Fact]
    public void PressingABoostTwiceLeavesItUnselectedAndStartConsumesNothing()
    {
        UserData.SetRecentLevel(3);
        OpenStart(0);
        Tap(StartScreen.m_Magnet_Btn_Obj);
        Assert.True(Field.isUse_Magnet);
        Assert.True(Shown(Child(StartScreen.m_Magnet_Btn_Obj, 2)));
        Tap(StartScreen.m_Magnet_Btn_Obj);
        Assert.False(Field.isUse_Magnet);

        Tap(StartScreen.m_StartGame_Btn_Obj);
        // The wait runs well past the start of the level, so a magnet used late would still show
        // in the stock or in Field.Magnets.
        Engine.Advance(StartSeconds + 3f);
        Assert.Equal(StaticData.startMagnetNum, UserData.GetMagnetNum());
        Assert.Equal(0, Field.Magnets);
    }

    [Fact]
    public void OpeningTheStartScreenClearsTheLastSelection()
    {
        // At this level both boosts are unlocked, so the cleared flags cannot be put down to a
        // lock. The flags are set by hand to stand for a selection left from an earlier visit.
        UserData.SetRecentLevel(StaticData.unlockLevel_AddLevelTime);
        Field.isUse_Magnet = true;
        Field.isUse_AddLevelTime = true;
        OpenStart(1);
        Assert.False(Field.isUse_Magnet || Field.isUse_AddLevelTime);
        Assert.False(Shown(StartScreen.m_Close_Btn_Obj));

        OpenStart(0);
        Assert.True(Shown(StartScreen.m_Close_Btn_Obj));
    }

    /// <summary>
    /// With no power and no infinite power the refill screen opens over the start screen. With 600
    /// s of infinite power the level starts and the stored power stays at 0, while a normal start
    /// turns 5 into 4.
    /// </summary>
    [Theory]
    // power, infinite power seconds, level starts, power after
    [InlineData(0, 0f, false, 0)]
    [InlineData(0, 600f, true, 0)]
    [InlineData(5, 0f, true, 4)]
    public void StartingCostsOnePowerOrOpensTheRefill(int power, float infinite, bool starts, int powerAfter)
    {
        UserData.SetPower(power);
        UserData.SetInfinitePower(infinite);
        // Home is opened first so that the test can tell whether starting closes it or a refused
        // start leaves it in place.
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        OpenStart(0);

        Tap(StartScreen.m_StartGame_Btn_Obj);
        Engine.Advance(1f);

        Assert.Equal(starts, Visible(Play));
        Assert.Equal(!starts, Visible(StartScreen));
        Assert.Equal(!starts, Visible(AddPower));
        Assert.Equal(!starts, Visible(Home));
        Assert.Equal(powerAfter, UserData.GetPower());
    }

    /// <summary>
    /// The pack costs 100 gold, so 99 is one short and 100 is just enough and leaves nothing.
    /// </summary>
    [Theory]
    // gold, bought
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void BuyingReturnPropsFromThePlayScreen(int gold, bool bought)
    {
        UserData.SetGold(gold);
        UserData.SetReturnNum(0);
        StartLevel();

        Tap(Play.m_Return_Btn_Obj);
        Assert.Equal(GameState.Pause, Field.gameState);
        Assert.Equal(ItemType.Return, BuyProp.buyType);
        Tap(BuyProp.m_Buy_Btn_Obj);

        Assert.Equal(bought ? 2 : 0, UserData.GetReturnNum());
        Assert.Equal(bought ? 0 : gold, UserData.GetGold());
        // A refused purchase shows the gold prompt once and keeps both the purchase screen and the
        // pause, so the player can still get gold there.
        Assert.Equal(bought ? [] : [ScreenCalls.GoldShortPrompt], Prompt.Kinds);
        Assert.Equal(bought ? "2" : "0", Play.m_ReturnNum_Text!.text);
        Assert.Equal(bought ? GameState.Playing : GameState.Pause, Field.gameState);
        // The screen may still be visible while it plays its closing animation, so a closing
        // screen counts as closed.
        Assert.Equal(!bought, Visible(BuyProp) && !BuyProp.IsClosing);
    }

    /// <summary>
    /// Both conditions must hold. A hint in stock with an empty field is kept, and the press opens
    /// the purchase screen just as it does without stock.
    /// </summary>
    [Theory]
    // hints, objects on the field, hint used
    [InlineData(1, 12, true)]
    [InlineData(0, 12, false)]
    [InlineData(1, 0, false)]
    public void HintIsUsedOnlyWithStockAndObjectsLeft(int hints, int objects, bool used)
    {
        StartLevel();
        UserData.SetHintNum(hints);
        Field.FieldObjectCount = objects;

        Tap(Play.m_Hint_Btn_Obj);

        Assert.Equal(used ? 1 : 0, Field.Hints);
        Assert.Equal(used ? hints - 1 : hints, UserData.GetHintNum());
        Assert.Equal(!used, Visible(BuyProp));
        Assert.Equal(used ? GameState.Playing : GameState.Pause, Field.gameState);
    }

    [Theory]
    // prop button pressed with nothing in stock; the level decided by a full tray (the fail screen
    // lies over the props) or by a win (the end-of-level count runs on the open play screen)
    [InlineData(ItemType.Hint, false)]
    [InlineData(ItemType.Return, false)]
    [InlineData(ItemType.CoolTime, false)]
    [InlineData(ItemType.Hint, true)]
    [InlineData(ItemType.Return, true)]
    [InlineData(ItemType.CoolTime, true)]
    public void PropButtonsDoNothingOnceTheLevelIsDecided(int prop, bool won)
    {
        // The cool-time prop is unlocked and every stock is empty, so the same press during play
        // would open the purchase screen. That makes a hidden BuyProp proof that the decided level
        // blocked it.
        UserData.SetRecentLevel(StaticData.unlockLevel_CoolTime);
        UserData.SetHintNum(0);
        UserData.SetReturnNum(0);
        UserData.SetCoolTimeNum(0);
        StartLevel();
        if (won)
        {
            // The field must be empty before IsGameWin is called, since that call decides the
            // level from it.
            Field.FieldObjectCount = 0;
            Play.IsGameWin();
        }
        else
        {
            FillTray();
        }

        GameObject? button = prop switch
        {
            ItemType.Hint => Play.m_Hint_Btn_Obj,
            ItemType.Return => Play.m_Return_Btn_Obj,
            _ => Play.m_CoolTime_Btn_Obj,
        };
        TapWhereItIs(button);

        Assert.False(Visible(BuyProp));
        Assert.Equal(GameState.Result, Field.gameState);
    }

    /// <summary>
    /// Stock alone is not enough for a return, as there must be something in the tray to take back.
    /// The press offers a purchase instead, spends none of the stock, and closing the offer resumes
    /// play.
    /// </summary>
    [Fact]
    public void ReturnWithStockButAnEmptyTrayOpensThePurchaseScreen()
    {
        StartLevel();
        Tap(Play.m_Return_Btn_Obj);
        Assert.True(Visible(BuyProp));
        Assert.Equal(ItemType.Return, BuyProp.buyType);
        Assert.Equal(StaticData.startReturnNum, UserData.GetReturnNum());

        Tap(BuyProp.m_Close_Btn_Obj);
        Assert.Equal(GameState.Playing, Field.gameState);
    }

    [Fact]
    public void PropButtonsShowLocksCountsAndTheBuyMoreBadge()
    {
        // One level below the unlock, which the button announces as LVL 10. The hint is unlocked
        // but out of stock and so carries the buy badge, while the return has three left and does
        // not.
        UserData.SetRecentLevel(StaticData.unlockLevel_CoolTime - 1);
        UserData.SetHintNum(0);
        StartLevel();

        Assert.Equal("LVL 10", Child(Play.m_CoolTime_Btn_Obj, 0, 0)!.GetComponent<Text>()!.text);
        Assert.False(Play.m_CoolTime_Btn_Obj!.GetComponent<Button>()!.interactable);
        Assert.True(Play.m_Hint_Btn_Obj!.GetComponent<Button>()!.interactable);
        Assert.True(Shown(Child(Play.m_Hint_Btn_Obj, 1, 1)));
        Assert.False(Shown(Child(Play.m_Return_Btn_Obj, 1, 1)));
        Assert.Equal("3", Play.m_ReturnNum_Text!.text);
    }

    [Fact]
    public void ABoostBoughtAfterALevelLeavesTheDecidedLevelAlone()
    {
        UserData.SetRecentLevel(StaticData.unlockLevel_Magnet);
        UserData.SetMagnetNum(0);
        UserData.SetGold(100);
        StartLevel();
        FillTray();
        Tap(Fail.m_Restart_Btn_Obj);

        Tap(StartScreen.m_Magnet_Btn_Obj);
        Tap(BuyProp.m_Buy_Btn_Obj);
        // Two seconds on the clock and three seconds of waiting would run the time out if the
        // purchase had put the level back into play, and the relive screen would then open.
        Play.levelTime = 2f;
        Engine.Advance(3f);

        Assert.Equal(GameState.Result, Field.gameState);
        Assert.False(Visible(Relive));
    }

    [Fact]
    public void TheAdGoldButtonOfThePurchaseScreenTakesTheNoAdPathWithoutAnAd()
    {
        StartLevel();
        // The stock is emptied after the level starts so that the press opens the purchase screen.
        // The gold is read before any ad is tried, as the base for both outcomes.
        UserData.SetReturnNum(0);
        Tap(Play.m_Return_Btn_Obj);
        int gold = UserData.GetGold();

        TapOnceShown(BuyProp.m_AddGold_Btn_Obj);
        Assert.Equal([NoAds.NoAdPrompt], Prompt.Kinds);
        Assert.Equal(gold, UserData.GetGold());

        Ads.AdReady = true;
        Tap(BuyProp.m_AddGold_Btn_Obj);
        // The reward is paid as two equal halves with integer division, so an odd setting such as
        // 25 would pay 24.
        Assert.Equal(gold + 2 * (StaticData.lookAD_AddGoldNum / 2), UserData.GetGold());
        Assert.Equal(1, UserData.GetFreeDrawGoldNum());
    }
}
