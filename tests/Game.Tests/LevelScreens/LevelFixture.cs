using Engine;
using static PilePick.UI_Config;

namespace PilePick.Tests.LevelScreens;

/// <summary>The in-level screens on a headless scene: a hub, a screen manager with every in-level
/// screen and stand-ins for the others, a scripted field and scripted ads, a fresh profile and a
/// small level table. Game state lives in the test's own game context.</summary>
public abstract class LevelFixture : IDisposable
{
    private readonly GameObject root;
    private readonly GameObject screens;

    protected LevelFixture()
    {
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Random = new SeededRandom(11);
        GameObject hubObj = Element("Hub", null, active: false);
        Hub = hubObj.AddComponent<UI_Config>();
        hubObj.SetActive(true);
        // Twenty designed levels, so every prop and boost unlocks inside the table.
        levelConfig = new LevelConfig { levels = [Field.Level, .. Enumerable.Range(2, 19).Select(n => new LevelData { level = n, levelTime = 90, modelNum = 4 })] };
        modelListConfig = new ModelListConfig();
        modelConfig = new ModelConfig();
        LevelServices.Field = Field;
        LevelServices.Ads = Ads;
        Ads.FieldState = () => Field.gameState;

        root = Element("UIRoot", null);
        Manager = root.AddComponent<UIManager>();
        screens = Element("Screens", root.Transform);

        Play = AddScreen<UI_Play>(UIID.UI_Play, BuildPlay);
        Win = AddScreen<UI_Win>(UIID.UI_Win, BuildWin);
        Relive = AddScreen<UI_Relive>(UIID.UI_Relive, s =>
        {
            s.m_Relive_Btn_Obj = Element("Relive", s.Transform);
            s.m_Close_Btn_Obj = ButtonElement("GiveUp", s.Transform);
        });
        Fail = AddScreen<UI_Fail>(UIID.UI_Fail, s =>
        {
            s.m_Restart_Btn_Obj = Element("Restart", s.Transform);
            s.m_Main_Btn_Obj = ButtonElement("Main", s.Transform);
        });
        Pause = AddScreen<UI_Pause>(UIID.UI_Pause, s => s.m_Close_Btn_Obj = ButtonElement("Resume", s.Transform));
        StartScreen = AddScreen<UI_StartGame>(UIID.UI_StartGame, BuildStart);
        BuyProp = AddScreen<UI_BuyProp>(UIID.UI_BuyProp, s => s.m_Close_Btn_Obj = ButtonElement("Close", s.Transform));
        Prompt = AddScreen<PromptProbe>(UIID.UI_Prompt, _ => { });
        Home = AddScreen<PromptProbe>(UIID.UI_Main, s => s.ClosesOnBack = false);
        AddPower = AddScreen<PromptProbe>(UIID.UI_AddPower, _ => { });
        // The manager's entry sequence shows the home screen on the first frame.
        Engine.Frame();
    }

    protected HeadlessEngine Engine { get; } = new();
    protected ScriptedField Field { get; } = new();
    protected ScriptedAds Ads { get; } = new();
    protected UI_Config Hub { get; }
    protected UIManager Manager { get; }
    protected StageCache Stage => Hub.stageCache;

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

    protected GameObject Element(string name, Transform? parent, bool active = true)
    {
        GameObject go = UiFactory.CreateElement(Engine.Scene, name, parent);
        if (!active)
            go.SetActive(false);
        return go;
    }

    protected Text Label(string name, Transform parent) => UiFactory.Create<Text>(Engine.Scene, name, parent);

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

    private T AddScreen<T>(UIID id, Action<T> build) where T : UIParent, new()
    {
        GameObject go = Element(id.ToString(), screens.Transform, active: false);
        T screen = go.AddComponent<T>();
        build(screen);
        Manager.Register(id, go);
        return screen;
    }

    private void BuildPlay(UI_Play s)
    {
        Transform t = s.Transform;
        s.m_LevelTime_Text = Label("LevelTime", t);
        s.m_StarNum_Text = Label("StarNum", t);
        s.m_StarVar_Text = Label("StarVar", t);
        s.m_CurLevel_Text = Label("CurLevel", t);
        s.m_CoolTime_Obj = Element("CoolTimeCover", t);
        s.m_Skip_Btn_Obj = Element("Skip", t);
        s.m_Pause_Btn_Obj = ButtonElement("Pause", t);
        s.m_Hint_Btn_Obj = PropButtonLayout("Hint", t, out s.m_HintNum_Text);
        s.m_Return_Btn_Obj = PropButtonLayout("Return", t, out s.m_ReturnNum_Text);
        s.m_CoolTime_Btn_Obj = PropButtonLayout("CoolTime", t, out s.m_CoolTimeNum_Text);
    }

    private void BuildStart(UI_StartGame s)
    {
        s.m_Close_Btn_Obj = ButtonElement("Close", s.Transform);
        s.m_Magnet_Btn_Obj = PropButtonLayout("Magnet", s.Transform, out s.m_MagnetNum_Text);
        s.m_AddLevelTime_Btn_Obj = PropButtonLayout("AddLevelTime", s.Transform, out s.m_AddLevelTimeNum_Text);
    }

    private void BuildWin(UI_Win s)
    {
        Transform t = s.Transform;
        s.m_UI_Obj_1 = Element("Stars", t);
        s.m_UI_Obj_3 = Element("Summary", t);
        s.m_ReturnMain_Btn_Obj = ButtonElement("ReturnMain", s.m_UI_Obj_3.Transform);
        s.m_ModelProgress_Obj = Element("ModelProgress", t);
        s.m_ModelProgress_Slider = UiFactory.Create<Slider>(Engine.Scene, "AwardBar", t);
        s.m_Claim_Btn_Obj = Element("Claim", s.m_UI_Obj_1.Transform);
        s.m_Double_Btn_Obj = Element("Double", s.m_UI_Obj_1.Transform);
        s.m_OpenChest_Obj = Element("OpenChest", s.m_UI_Obj_1.Transform);
        s.m_OpenChest_Btn_Obj = Element("Open", s.m_OpenChest_Obj.Transform);
        s.m_ClaimChest_Btn_Obj = Element("ClaimChest", s.m_OpenChest_Obj.Transform);
        s.m_StarChest_Obj = Element("StarChest", s.m_UI_Obj_1.Transform);
        var bar = s.m_StarChest_Obj.AddComponent<UI_Win_AddStarAnim>();
        bar.m_StarChest_Slider = UiFactory.Create<Slider>(Engine.Scene, "ChestBar", s.m_StarChest_Obj.Transform);
        bar.m_StarChest_Progress_Text = Label("ChestProgress", s.m_StarChest_Obj.Transform);
        bar.m_ChestNum_Text = Label("ChestCount", s.m_StarChest_Obj.Transform);
    }

    /// <summary>An element that clicks, as the layouts' buttons do.</summary>
    protected GameObject ButtonElement(string name, Transform parent)
    {
        GameObject button = Element(name, parent);
        button.AddComponent<Button>();
        return button;
    }

    /// <summary>Lock cover (with its text), face (count badge, buy-more badge), selection mark.</summary>
    protected GameObject PropButtonLayout(string name, Transform parent, out Text? count)
    {
        GameObject button = Element(name, parent);
        button.AddComponent<Button>();
        GameObject cover = Element("Lock", button.Transform);
        Label("LockText", cover.Transform);
        GameObject face = Element("Face", button.Transform);
        GameObject badge = Element("Count", face.Transform);
        count = Label("CountText", badge.Transform);
        Element("BuyMore", face.Transform);
        Element("Selected", button.Transform);
        return button;
    }

    public virtual void Dispose()
    {
        EngineObject.DestroyImmediate(root);
        EngineObject.DestroyImmediate(Hub.GameObject);
        GC.SuppressFinalize(this);
    }
}
