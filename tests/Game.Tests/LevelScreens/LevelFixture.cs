using PilePick.Foundations;
using PilePick.Services;
using PilePick.Tests.Home;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

/// <summary>The in-level screens from their real layouts on the game's interface root (canvas,
/// event system, hub, screen manager, back key), played through the player's pointer and keys
/// (<see cref="Finger"/>). The field and the ad network are scripted through the game's seams
/// (<see cref="LevelServices"/>); the screens other areas build are recording stand-ins. A fresh
/// profile and a small level table; game state lives in the test's own game context.</summary>
public abstract class LevelFixture : IDisposable
{
    /// <param name="more">Further real layouts the test needs beside the in-level screens.</param>
    protected LevelFixture(params IScreenLayout[] more)
    {
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Random = new SeededRandom(11);
        LevelServices.Field = Field;
        LevelServices.Ads = Ads;
        Ads.FieldState = () => Field.gameState;
        Ui = GameUiRoot.Build(Engine.Scene, null,
        [
            new UI_PlayLayout(), new UI_WinLayout(), new UI_ReliveLayout(), new UI_FailLayout(), new UI_PauseLayout(),
            new UI_StartGameLayout(), new UI_BuyPropLayout(),
            new ProbeLayout(UIID.UI_Prompt), new ProbeLayout(UIID.UI_Main), new ProbeLayout(UIID.UI_AddPower), .. more,
        ]);
        // The back key sits on the interface root, as the game's start-up puts it.
        Ui.Root.AddComponent<EscapeKey>();
        // Twenty designed levels, so every prop and boost unlocks inside the table.
        ConfigTables.levelConfig = new LevelConfig { levels = [Field.Level, .. Enumerable.Range(2, 19).Select(n => new LevelData { level = n, levelTime = 90, modelNum = 4 })] };
        ConfigTables.modelListConfig = new ModelListConfig();
        ConfigTables.modelConfig = new ModelConfig();
        Play = Screen<UI_Play>(UIID.UI_Play);
        Win = Screen<UI_Win>(UIID.UI_Win);
        Relive = Screen<UI_Relive>(UIID.UI_Relive);
        Fail = Screen<UI_Fail>(UIID.UI_Fail);
        Pause = Screen<UI_Pause>(UIID.UI_Pause);
        StartScreen = Screen<UI_StartGame>(UIID.UI_StartGame);
        BuyProp = Screen<UI_BuyProp>(UIID.UI_BuyProp);
        Prompt = Screen<PromptProbe>(UIID.UI_Prompt);
        Prompt.Covers = false;
        Home = Screen<PromptProbe>(UIID.UI_Main);
        Home.ClosesOnBack = false;
        AddPower = Screen<PromptProbe>(UIID.UI_AddPower);
        Finger = new Finger(Engine);
        // The manager's entry sequence shows the home screen on the first frame.
        Finger.Frame();
    }

    protected HeadlessEngine Engine { get; } = new();
    protected ScriptedField Field { get; } = new();
    protected ScriptedAds Ads { get; } = new();
    protected GameUiRoot Ui { get; }
    protected UI_Config Hub => Ui.Hub;
    protected UIManager Manager => Ui.Manager;
    protected StageCache Stage => Hub.stageCache;

    /// <summary>The player's pointer and keys: every tap goes through it and the event system.</summary>
    protected Finger Finger { get; }

    protected UI_Play Play { get; }
    protected UI_Win Win { get; }
    protected UI_Relive Relive { get; }
    protected UI_Fail Fail { get; }
    protected UI_Pause Pause { get; }
    protected UI_StartGame StartScreen { get; }
    protected UI_BuyProp BuyProp { get; }
    protected PromptProbe Prompt { get; }
    protected PromptProbe Home { get; }
    protected PromptProbe AddPower { get; }

    /// <summary>Start routine: 0.5 s, build, 0.1 s; then each chosen boost's own waits.</summary>
    protected const float StartSeconds = 0.7f;

    protected static bool Visible(Component screen) => screen.GameObject.ActiveInHierarchy;

    protected static bool Shown(GameObject? element) => element is { ActiveInHierarchy: true };

    /// <summary>Taps a button as a player does, once it stands still; fails, naming what the
    /// pointer reached, when the button does not take the tap (hidden, covered, disabled).</summary>
    protected void Tap(GameObject? button)
    {
        Assert.NotNull(button);
        Finger.ClickWhenStill(button);
    }

    /// <summary>Waits, touching nothing, until a button that appears later shows, then taps it once it stands still.</summary>
    protected void TapOnceShown(GameObject? button, int maxFrames = 600)
    {
        Assert.NotNull(button);
        Assert.True(Finger.RunUntil(() => Shown(button), maxFrames), $"{button.Name} never showed");
        Finger.ClickWhenStill(button);
    }

    /// <summary>Taps where a button is, whatever lies there: for a press that must do nothing.</summary>
    protected void TapWhereItIs(GameObject? button)
    {
        Assert.NotNull(button);
        Finger.Tap(button);
    }

    /// <summary>The back key, pressed and let go.</summary>
    protected void Back() => Finger.Key(KeyCode.Escape);

    /// <summary>Opens the play screen and runs the start routine to its end.</summary>
    protected void StartLevel(float extraSeconds = 0f)
    {
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
        Engine.Advance(StartSeconds + extraSeconds);
    }

    /// <summary>The field clears one triple: the tray pays stars, the objects leave and ask for the win.</summary>
    protected void ClearTriple()
    {
        Play.OnAddStar();
        Field.FieldObjectCount -= 3;
        Play.IsGameWin();
    }

    /// <summary>The tray's last slot fills.</summary>
    protected void FillTray()
    {
        Field.TrayCount = 7;
        Play.OnGame_Fail();
    }

    /// <summary>One more screen built from its layout and registered, as the interface root builds and registers screens.</summary>
    protected T AddScreen<T>(IScreenLayout layout) where T : UIParent
    {
        // As in the game, a screen is built asleep and wakes once its parts are set.
        Ui.Screens.GameObject.SetActive(false);
        GameObject screen = layout.Build(new UiBuilder(Engine.Scene), Ui.Screens);
        Manager.Register(layout.Id, screen);
        Ui.Screens.GameObject.SetActive(true);
        return screen.GetComponent<T>()!;
    }

    protected static T Screen<T>(UIID id) where T : UIParent => UIManager.GetUi(id)!.GetComponent<T>()!;

    public virtual void Dispose()
    {
        Finger.Dispose();
        EngineObject.DestroyImmediate(Ui.Root);
        GC.SuppressFinalize(this);
    }
}
