using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using PilePick.UI.Level;

namespace PilePick.Tests.Flow;

/// <summary>The whole game with the keyboard alone, and with the gamepad alone: from home through a
/// won level, the payout, the shop page and settings, every press a key or button event through
/// the game's own focus and field cursor. The pointer never moves and never presses.</summary>
public sealed class KeysOnlyFlowTests : IDisposable
{
    private readonly PlayedGame game = new();
    private BotHands hands = null!;

    private Finger Finger => game.Finger;

    private FocusNavigator Focus => EventSystem.current!.GetComponent<FocusNavigator>()!;

    private UIParent? Facing => EscapeKey.TopScreen()?.GetComponent<UIParent>();

    private void Use(BotInput input)
    {
        hands = new BotHands(Finger.State, input);
        Finger.State.Connected = input == BotInput.Pad;
        game.StartHome();
    }

    /// <summary>One frame with at most one key or button down, let go the frame after.</summary>
    private void Frame(Action<BotHands>? press = null)
    {
        hands.Release();
        press?.Invoke(hands);
        Finger.Frame();
    }

    private void Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
            Frame();
    }

    private Button Shown(string name) =>
        EscapeKey.TopScreen()!.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == name && b.IsActiveAndEnabled);

    /// <summary>Walks the focus to the named control of the screen the player faces and presses it.</summary>
    private void Press(string name, int maxFrames = 400)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            // Shown, if maybe scrolled out of its list's view.
            Button? button = EscapeKey.TopScreen()?.GetComponentsInChildren<Button>()
                .FirstOrDefault(b => b.GameObject.Name == name && b.IsActiveAndEnabled);
            bool? pressed = null;
            Frame(h => pressed = button is null ? null : h.StepTowards(button));
            if (pressed == true)
                return;
        }
        Assert.Fail($"the focus never pressed {name} on {Facing?.GetUiId()} (focus on {Focus.focused?.GameObject.Name})");
    }

    /// <summary>Frames until the condition holds; a full-screen ad on the way is answered with the back key.</summary>
    private bool Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            bool ad = game.Engine.Scene.FindObjectOfType<DesktopAdView>()?.CloseButton is { ActiveInHierarchy: true };
            Frame(ad ? h => h.Back() : null);
        }
        return condition();
    }

    /// <summary>From home into level 1 by the main actions, checking the ring starts on each.</summary>
    private void IntoALevel()
    {
        // The first key shows the ring on the home screen's main action.
        Frame(h => h.Direction(-System.Numerics.Vector2.UnitY));
        Assert.Equal("StartGame", Focus.focused?.GameObject.Name);
        Frame(h => h.Submit());
        Assert.True(Until(() => Facing is UI_StartGame { IsClosing: false } && Focus.CanFocus(Shown("StartGame")), 120));
        Wait(1);
        // The ring went on to the new screen's main action by itself, off the covered home screen.
        Assert.Same(Shown("StartGame"), Focus.focused);
        Assert.True(Focus.ringVisible);
        Press("StartGame");
        Assert.True(Until(() => CM_Game.instance is { gameState: GameState.Playing } && UI_Play.instance is { isStart: true }, 600));
    }

    [Fact]
    public void OnThePlayScreenTabHandsTheKeysToItsButtonsAndPastTheLastBackToTheField()
    {
        Use(BotInput.Keys);
        IntoALevel();
        Wait(30);
        FieldCursor cursor = FieldCursor.Current!;
        Frame(h => h.Direction(System.Numerics.Vector2.UnitX));
        bool fieldFirst = cursor.TakesKeys && cursor.Shown;

        Finger.Key(KeyCode.Tab);
        Selectable? onButton = Focus.focused;
        bool fieldLetGo = !cursor.TakesKeys;
        int tabs = 0;
        while (!cursor.TakesKeys && tabs++ < 20)
        {
            Assert.NotNull(Focus.focused!.GetComponentInParent<UI_Play>());
            Finger.Key(KeyCode.Tab);
        }
        Finger.Key(KeyCode.Enter);

        Assert.True(fieldFirst);
        Assert.True(fieldLetGo);
        Assert.NotNull(onButton?.GetComponentInParent<UI_Play>());
        Assert.InRange(tabs, 1, 20);
        Assert.Single(CM_Trash.instance!.objList);
        Assert.Equal(GameState.Playing, CM_Game.instance!.gameState);
    }

    [Theory]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Pad)]
    public void HomeALevelWonThePayoutTheShopAndSettingsWithKeysOrAPadAlone(BotInput input)
    {
        Use(input);
        System.Numerics.Vector2 pointer = Finger.State.Position;
        int startStars = UserData.GetStar();

        IntoALevel();

        // The field by its cursor: walk to the best pick, then pick, until the level is won.
        int sincePick = 0;
        bool won = Until(() =>
        {
            if (CM_Game.instance is not { gameState: GameState.Playing })
                return true;
            sincePick++;
            if (hands.FieldStep(mayPick: sincePick > 12))
                sincePick = 0;
            return false;
        }, 60 * 120);
        Assert.True(won);
        Assert.True(Until(() => Facing is UI_Win, 60 * 10), $"on {Facing?.GetUiId()}");

        // The payout: the way on is there from the start and takes the first focus; the stars'
        // claim is a move away, then home.
        Assert.True(Until(() => Focus.CanFocus(Shown("Claim")), 300));
        Wait(1);
        Assert.Same(Shown("NextLevel"), Focus.focused);
        Press("Claim");
        Assert.True(Until(() => UserData.GetStar() > startStars, 600), "the claim paid nothing");
        int paid = UserData.GetStar();
        // Whatever stage the payout has next (a chest), then the way home.
        string[] onward = ["ReturnMain", "Open", "ClaimChest", "Ok"];
        for (int stage = 0; stage < 4 && Facing is not UI_Main; stage++)
        {
            string? next = null;
            Assert.True(Until(() => (next = onward.FirstOrDefault(n => Facing!.GetComponentsInChildren<Button>()
                .Any(b => b.GameObject.Name == n && b.IsActiveAndEnabled && BotHands.CanReach(b)))) is not null, 600), $"stuck on {Facing?.GetUiId()}");
            Press(next!);
            Wait(20);
        }
        Assert.True(Until(() => Facing is UI_Main && UserData.GetRecentLevel() == 2, 600), $"on {Facing?.GetUiId()}");
        Wait(30);

        // The shop page by its tab, and back home by the back key.
        Press("Shop");
        Assert.True(Until(() => UI_Main.instance!.m_ScrollView_Obj!.GetComponent<ScrollPageTool>()!.GetCurrentPageIndex() == UI_Main.ShopPage, 120));
        Wait(30);
        Assert.Contains(Focus.Candidates(), c => c.GetComponentInParent<UI_Shop_Item_1>() is not null
            || c.GetComponentInParent<UI_Shop_Item_2>() is not null || c.GetComponentInParent<UI_Shop_Item_3>() is not null);
        Frame(h => h.Back());
        Assert.True(Until(() => UI_Main.instance!.m_ScrollView_Obj!.GetComponent<ScrollPageTool>()!.GetCurrentPageIndex() == UI_Main.MainPage, 120));

        // Settings: the sound switch flipped by the focus, then closed by the back key.
        bool soundBefore = UserData.IsOpenSound();
        Press("Setting");
        Assert.True(Until(() => Facing is UI_Setting { IsClosing: false } && Focus.CanFocus(Shown("Sound")), 120));
        Press("Sound");
        Wait(2);
        Assert.NotEqual(soundBefore, UserData.IsOpenSound());
        // The question that would wipe the progress starts on its safe answer: a second press keeps everything.
        Press("Reset");
        Wait(30);
        string? asked = Focus.focused?.GameObject.Name;
        Frame(h => h.Submit());
        Wait(30);
        Assert.Equal("No", asked);
        Assert.Equal(2, UserData.GetRecentLevel());
        Frame(h => h.Back());
        Assert.True(Until(() => !UIManager.IsShowing(UIID.UI_Setting), 120));
        Assert.True(Facing is UI_Main);

        Assert.Equal(2, UserData.GetRecentLevel());
        Assert.True(paid > startStars);
        Assert.Equal(pointer, Finger.State.Position);
    }

    public void Dispose() => game.Dispose();
}
