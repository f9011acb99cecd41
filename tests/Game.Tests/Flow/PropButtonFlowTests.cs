using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Level;

namespace PilePick.Tests.Flow;

/// <summary>The three prop buttons of a level, tapped through the pointer at the level that
/// unlocks the last of them: one in stock is spent on its effect, none opens its purchase.</summary>
public sealed class PropButtonFlowTests
{
    // the button, its prop
    public static TheoryData<string, int> Props => new()
    {
        { "Hint", ItemType.Hint },
        { "Return", ItemType.Return },
        { "CoolTime", ItemType.CoolTime },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void APropInStockIsSpentOnceOnItsEffect(string control, int prop)
    {
        using var game = Playing(stock: 1);
        CM_Trash tray = CM_Trash.instance!;
        int objects = CM_GameTra.instance!.m_Model_Tra!.ChildCount;
        if (prop == ItemType.Return)
        {
            game.Finger.TapAt(FieldPicker.NextPick()!.Value);
            game.Advance(0.5f);
        }

        game.Tap(control);
        float clock = UI_Play.instance!.levelTime;
        game.Advance(1.5f);

        Assert.Equal((UIID.UI_Play, 0), (game.Facing, PropPack.Get(prop)));
        switch (prop)
        {
            // From an empty tray the hint brings a whole triple, which clears.
            case ItemType.Hint:
                Assert.Equal(objects - 3, CM_GameTra.instance!.m_Model_Tra!.ChildCount);
                break;
            case ItemType.Return:
                Assert.Empty(tray.objList);
                break;
            // The freeze holds the level clock.
            default:
                Assert.Equal(clock, UI_Play.instance!.levelTime);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Props))]
    public void WithNoneLeftTheButtonOpensItsPurchaseAndTheLevelHolds(string control, int prop)
    {
        using var game = Playing(stock: 0);

        game.Tap(control);
        game.Advance(0.6f);

        Assert.Equal(UIID.UI_BuyProp, game.Facing);
        Assert.Equal(prop, PlayedGame.Screen<UI_BuyProp>(UIID.UI_BuyProp).buyType);
        Assert.Equal(GameState.Pause, CM_Game.instance!.gameState);
    }

    // the key or pad button, its prop
    public static TheoryData<string, int> PropKeys => new()
    {
        { "Digit1", ItemType.Hint },
        { "Digit2", ItemType.Return },
        { "Digit3", ItemType.CoolTime },
        { "LeftShoulder", ItemType.Hint },
        { "RightShoulder", ItemType.Return },
        { "RightTrigger", ItemType.CoolTime },
    };

    private static void Press(PlayedGame game, string input)
    {
        if (Enum.TryParse(input, out KeyCode key))
            game.Finger.Key(key);
        else
            game.Finger.Pad(Enum.Parse<PadButton>(input));
    }

    [Theory]
    [MemberData(nameof(PropKeys))]
    public void EachPropHasAKeyAndAPadButton(string input, int prop)
    {
        using var game = Playing(stock: 1);
        if (prop == ItemType.Return)
        {
            // Something to return: the field cursor picks what it stands on.
            game.Finger.Key(KeyCode.Enter);
            game.Advance(0.5f);
        }

        Press(game, input);
        game.Advance(1.5f);

        Assert.Equal((UIID.UI_Play, 0), (game.Facing, PropPack.Get(prop)));
        // The other two stay in stock.
        Assert.Equal(2, new[] { ItemType.Hint, ItemType.Return, ItemType.CoolTime }.Where(p => p != prop).Sum(PropPack.Get));
    }

    [Theory]
    [MemberData(nameof(PropKeys))]
    public void UnderThePauseThePropKeysPressNothing(string input, int prop)
    {
        using var game = Playing(stock: 1);
        game.Back();
        game.Advance(0.6f);

        Press(game, input);
        game.Advance(0.6f);

        Assert.Equal((UIID.UI_Pause, 1), (game.Facing, PropPack.Get(prop)));
    }

    private static PlayedGame Playing(int stock)
    {
        var game = new PlayedGame(() =>
        {
            UserData.SetRecentLevel(StaticData.unlockLevel_CoolTime);
            UserData.SetIsRate(1);
            UserData.SetHintNum(stock);
            UserData.SetReturnNum(stock);
            UserData.SetCoolTimeNum(stock);
        });
        game.StartHome();
        // Past level 4 the special offer greets the player first.
        if (game.Facing == UIID.UI_SpecialOffer)
        {
            game.Back();
            game.Advance(0.6f);
        }
        game.StartLevel();
        game.Advance(0.5f);
        return game;
    }
}
