using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Playfield;

/// <summary>A whole play field in a headless scene over small tables: kinds 101 to 100 + n (box
/// templates), object lists 1 = 101/102 and 2 = 103, and twelve levels (3 is type 2 on list 1,
/// 4 is a hand-placed layout).</summary>
internal sealed class FieldFixture : IDisposable
{
    public const int LevelCount = 12;

    private readonly LogCapture log = new();

    /// <param name="screens">When given, the hub is the interface root's, built with these screens
    /// over the field's camera as the game's start-up builds it; otherwise a hub of its own.</param>
    public FieldFixture(int kinds = 6, IRandomSource? random = null, Action<FieldFixture>? beforeBuild = null, IEnumerable<IScreenLayout>? screens = null)
    {
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Random = random ?? new SeededRandom(7);
        Platform.Prefabs = new PrefabLibrary();
        Screen.SetSize(540, 960);

        Referee = GameStartup.RefereeField();
        beforeBuild?.Invoke(this);
        if (screens is null)
        {
            // The hub wakes with the field's camera in place, as in the saved layout.
            GameObject ui = Engine.Scene.CreateObject("UI");
            ui.SetActive(false);
            Hub = ui.AddComponent<UI_Config>();
            Field = FieldBuilder.Build(Engine.Scene, Hub);
            ui.SetActive(true);
        }
        else
        {
            Ui = GameUiRoot.Build(Engine.Scene, FieldBuilder.CreateCamera(Engine.Scene), screens);
            Hub = Ui.Hub;
            Field = FieldBuilder.Build(Engine.Scene, Hub);
            GameStartup.ConnectField(Ui);
        }
        UseTables(kinds);
        Field.Tra.OnShow_Game_True();
        Input.Install(Pointer);
        Engine.Advance(0.6f); // the walls are fitted half a second after the field wakes
    }

    /// <summary>Installs the small tables (after the hub loaded the shipped ones) and box templates for the kinds.</summary>
    private static void UseTables(int kinds)
    {
        ConfigTables.modelConfig = new ModelConfig
        {
            model = Enumerable.Range(101, kinds).Select(id => new ModelData
            {
                id = id, type = "Toy", initNum = 1, maxNum = 3, sprite = "", prefab = "Prefabs/Model/K" + id,
            }).ToArray(),
        };
        ConfigTables.modelListConfig = new ModelListConfig
        {
            modelList =
            [
                new ModelListData { id = 1, initNum = 1, modelIDs = "101/102" },
                new ModelListData { id = 2, initNum = 0, modelIDs = "103" },
            ],
        };
        ConfigTables.levelConfig = new LevelConfig
        {
            levels = Enumerable.Range(1, LevelCount).Select(n => new LevelData
            {
                mode = 1, level = n, levelTime = 90, modelNum = 4,
                type = n switch { 3 => 2, 4 => 1, _ => 0 },
                modelLists = n == 3 ? "1" : "",
            }).ToArray(),
        };
        foreach (ModelData kind in ConfigTables.modelConfig.model)
            Platform.Prefabs.Register(kind.prefab, () => KindTemplate("K" + kind.id));

    }

    public HeadlessEngine Engine { get; } = new();

    public ManualInput Pointer { get; } = new();

    public UI_Config Hub { get; }

    /// <summary>The interface root, when the fixture was given screens.</summary>
    public GameUiRoot? Ui { get; }

    public FieldObjects Field { get; }

    public FieldReferee Referee { get; }

    public IReadOnlyList<string> LogLines => log.Messages;

    public CM_Game Game => Field.Game;

    public CM_Trash Trash => Field.Trash;

    public Transform Models => Field.Tra.m_Model_Tra!;

    public List<CM_Model> OnField => Enumerable.Range(0, Models.ChildCount)
        .Select(i => Models.GetChild(i).GameObject.GetComponent<CM_Model>()!).ToList();

    /// <summary>Tray contents as their ids, left to right.</summary>
    public List<int> TrayIds => Trash.objList.Select(o => o.GetComponent<CM_Model>()!.id).ToList();

    public void StartLevel(int level)
    {
        UserData.SetRecentLevel(level);
        Referee.Clear();
        Game.OnStartGame();
    }

    /// <summary>The first object on the field with that id that is not in the tray.</summary>
    public GameObject Free(int id) =>
        OnField.First(m => m.id == id && m.modelState == ModelState.OnFloor && !m.isOnBucket).GameObject;

    public void Pick(params int[] ids)
    {
        foreach (int id in ids)
            Trash.OnAddObj(Free(id));
    }

    public void Seconds(float seconds) => Engine.Advance(seconds);

    /// <summary>A pointer frame: the input is applied, a frame runs, the edges are cleared.</summary>
    public void PointerFrame(Action<ManualInput> act)
    {
        act(Pointer);
        Engine.Frame();
        Pointer.NextFrame();
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 p = Field.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static GameObject KindTemplate(string name, float restHeight = 0.45f)
    {
        GameObject template = GameObject.CreateTemplate(name);
        template.Transform.LocalPosition = new Vector3(0f, restHeight, 0f);
        template.AddComponent<Rigidbody>();
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.9f);
        var model = template.AddComponent<CM_Model>();
        model.colliderType = ColliderType.Box;
        return template;
    }

    public void Dispose()
    {
        log.Dispose();
        Input.Install(new ManualInput());
        Engine.Scene.Destroy(Hub.GameObject);
        Engine.Frame();
    }
}
