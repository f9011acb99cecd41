using Engine;
using static PilePick.UI_Config;

namespace PilePick.Tests.LevelScreens;

public class EscapeKeyTests : LevelFixture
{
    private readonly IPointerInput savedPointer = Input.Pointer;
    private readonly IKeyboardInput savedKeyboard = Input.Keyboard;

    public EscapeKeyTests() => StartLevel();

    [Fact]
    public void DuringPlayTheKeyOpensThePause()
    {
        var keys = new ManualInput();
        Input.Install(keys);
        try
        {
            Element("Keys", null).AddComponent<EscapeKey>();
            Engine.Frame();

            keys.PressKey(KeyCode.Escape);
            Engine.Frame();

            Assert.True(Visible(Pause));
            Assert.Equal(GameState.Pause, Field.gameState);
        }
        finally
        {
            Input.Pointer = savedPointer;
            Input.Keyboard = savedKeyboard;
        }
    }

    [Fact]
    public void OnThePauseItResumes()
    {
        EscapeKey.OnEscape();
        EscapeKey.OnEscape();
        Engine.Advance(0.6f);
        Assert.False(Visible(Pause));
        Assert.Equal(GameState.Playing, Field.gameState);
    }

    [Fact]
    public void OnTheRevivalOfferItDeclinesAndOnTheFailScreenItGoesHome()
    {
        Play.levelTime = 1f;
        Engine.Frame();
        EscapeKey.OnEscape();
        Assert.True(Visible(Fail));

        EscapeKey.OnEscape();
        Assert.False(Visible(Play));
        Assert.True(Visible(Home));
    }

    [Fact]
    public void OnAPurchaseItClosesAndPlayGoesOn()
    {
        UserData.SetHintNum(0);
        Play.OnClick_Hint_Btn();
        EscapeKey.OnEscape();
        Assert.Equal(GameState.Playing, Field.gameState);
        Assert.True(BuyProp.IsClosing);
    }

    [Fact]
    public void OnAPromptFromAnotherAreaItClosesThatScreen()
    {
        ScreenCalls.ShowPrompt(0);
        EscapeKey.OnEscape();
        Engine.Advance(0.6f);
        Assert.False(Visible(Prompt));
        Assert.True(Visible(Play));
        Assert.Equal(GameState.Playing, Field.gameState);
    }

    [Theory]
    // kind the start screen was opened with, closes on the key
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheStartScreenClosesOnlyWhereItHasACloseButton(int kind, bool closes)
    {
        UIManager.CloseUIByID(UIID.UI_Play);
        ScreenCalls.OpenWithKind(UIID.UI_StartGame, kind);
        EscapeKey.OnEscape();
        Engine.Advance(0.6f);
        Assert.Equal(!closes, Visible(StartScreen));
    }

    [Fact]
    public void TheHomeScreenStays()
    {
        UIManager.CloseUIByID(UIID.UI_Play);
        EscapeKey.OnEscape();
        Engine.Advance(0.6f);
        Assert.True(Visible(Home));
    }
}
