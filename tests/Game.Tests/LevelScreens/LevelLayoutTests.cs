/*
 * Builds the in-level screens from their real layouts and checks that the parts the screens refer
 * to exist and that their buttons work. It does without the level fixture: the constructor sets up
 * its own engine, scripted field and interface root from one shared list of layouts, and that list
 * also supplies the ids for the element test. The other tests open screens through the screen
 * manager and press or inspect them.
 */
using System.Reflection;
using PilePick.Foundations;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.LevelScreens;

public class LevelLayoutTests : IDisposable
{
    private static readonly IScreenLayout[] Layouts =
    [
        new UI_PlayLayout(), new UI_PauseLayout(), new UI_StartGameLayout(), new UI_WinLayout(),
        new UI_FailLayout(), new UI_ReliveLayout(), new UI_BuyPropLayout(),
    ];

    private readonly HeadlessEngine engine = new();
    private readonly ScriptedField field = new();
    private readonly GameUiRoot ui;

    public LevelLayoutTests()
    {
        Platform.Prefs = new MemoryPreferenceStore();
        LevelServices.Field = field;
        ui = GameUiRoot.Build(engine.Scene, null, Layouts);
        engine.Frame();
    }

    /// <summary>
    /// Taken from the same list the root is built from, so a layout added there is tested without
    /// further work.
    /// </summary>
    public static TheoryData<UIID> Ids() => [.. Layouts.Select(l => l.Id)];

    [Theory]
    [MemberData(nameof(Ids))]
    public void EveryElementTheScreenReadsIsBuilt(UIID id)
    {
        GameObject screen = UIManager.GetUi(id)!;
        UIParent parent = screen.GetComponent<UIParent>()!;
        // Reflection collects the names of public m_ fields that can hold an object or component
        // and are still null. A failure therefore lists the missing parts by name, and a new field
        // is covered as soon as it is declared.
        string[] missing =
        [
            .. parent.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.Name.StartsWith("m_", StringComparison.Ordinal))
                .Where(f => typeof(GameObject).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType))
                .Where(f => f.GetValue(parent) is null)
                .Select(f => f.Name),
        ];
        Assert.Empty(missing);
        // A built screen stays inactive until it is opened.
        Assert.False(screen.ActiveSelf);
    }

    [Fact]
    public void ButtonsCallTheirScreensHandlers()
    {
        UIManager.OpenUI(UIID.UI_Play, UIID.UI_None);
        // Longer than the start routine, so the level has begun before the button is pressed.
        engine.Advance(1f);
        UI_Play play = UI_Play.instance!;
        Assert.True(play.isStart);
        Assert.Equal("LEVEL 1", play.m_CurLevel_Text!.text);

        using var finger = new Finger(engine);
        finger.Click(play.m_Pause_Btn_Obj!);
        Assert.True(UIManager.IsShowing(UIID.UI_Pause));
        Assert.Equal(GameState.Pause, field.gameState);

        UI_Pause pause = UIManager.GetUi(UIID.UI_Pause)!.GetComponent<UI_Pause>()!;
        finger.ClickWhenStill(pause.m_Close_Btn_Obj!);
        // The field plays again at once, while the pause screen needs up to 0.6 seconds more to
        // disappear.
        Assert.Equal(GameState.Playing, field.gameState);
        engine.Advance(0.6f);
        Assert.False(UIManager.IsShowing(UIID.UI_Pause));
    }

    [Fact]
    public void TheStartDialogAtLevelOneShowsBothBoostsLocked()
    {
        UI_StartGame start = UIManager.OpenUI(UIID.UI_StartGame, UIID.UI_None)!.GetComponent<UI_StartGame>()!;
        start.Init(0);
        foreach (GameObject button in new[] { start.m_Magnet_Btn_Obj!, start.m_AddLevelTime_Btn_Obj! })
        {
            // A locked boost shows its first child and hides the other two; the children are found
            // by index, so their order in the layout matters.
            Assert.True(button.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.False(button.Transform.GetChild(1).GameObject.ActiveSelf);
            Assert.False(button.Transform.GetChild(2).GameObject.ActiveSelf);
        }
        Assert.True(start.m_Close_Btn_Obj!.ActiveSelf);
    }

    public void Dispose()
    {
        // Destroyed immediately, because no further frame runs to carry out a delayed removal.
        EngineObject.DestroyImmediate(ui.Root);
        GC.SuppressFinalize(this);
    }
}
