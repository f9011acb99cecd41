/*
 * Times one frame of a whole level run headlessly, with the pointer idle or dragging. Setup builds
 * the field, starts the level and lets it run for four seconds, then FrameAndStep advances that
 * same engine by one fixed step per call. Nothing resets the pile in between, so each call
 * continues from the state the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PilePick.App;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Bench;

/// <summary>One frame with one physics step of the fullest level (the largest object count of the
/// shipped level table, every kind unlocked): a rested pile, and the same while a drag moves the pusher.</summary>
[MemoryDiagnoser]
public class FieldBenchmarks
{
    private HeadlessEngine engine = null!;
    private ManualInput pointer = null!;
    private Camera camera = null!;
    private int frame;

    [Params(false, true)]
    public bool Dragging { get; set; }

    public int Objects { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        Platform.Assets = new FileAssetSource(AssetRoot.Find());
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Random = new SeededRandom(11);
        Platform.Prefabs = new PrefabLibrary();
        Log.Sink = (_, _) => { };
        GameStartup.RefereeField();

        engine = new HeadlessEngine("Bench");
        engine.Scene.RethrowExceptions = false;
        GameObject ui = engine.Scene.CreateObject("UI");
        ui.SetActive(false);
        UI_Config hub = ui.AddComponent<UI_Config>();
        FieldObjects field = FieldBuilder.Build(engine.Scene, hub);
        ui.SetActive(true);
        FieldKinds.RegisterAll(Platform.Prefabs);
        foreach (ModelData kind in ConfigTables.modelConfig.model)
            UserData.SetModel(kind.id, 1);

        // Only type 0 levels compete, and among equal modelNum values MaxBy keeps the first.
        LevelData fullest = ConfigTables.levelConfig.levels.Where(l => l.type == 0).MaxBy(l => l.modelNum)!;
        UserData.SetRecentLevel(fullest.level);
        pointer = new ManualInput();
        Input.Install(pointer);
        camera = field.Camera;
        field.Tra.OnShow_Game_True();
        engine.Advance(0.6f);
        field.Game.OnStartGame();
        Objects = field.Tra.m_Model_Tra!.ChildCount;
        engine.Advance(4f, PhysicsWorld.DefaultFixedStep);
        if (Dragging)
        {
            // Pressed at x = 0, where the sine in FrameAndStep also starts, so the first measured
            // move has no jump.
            pointer.Press(ScreenAt(0f));
            engine.Frame(PhysicsWorld.DefaultFixedStep);
            pointer.NextFrame();
        }
        Console.WriteLine($"// level {fullest.level}: {Objects} objects");
    }

    [Benchmark(Description = "fullest level: one frame + one physics step")]
    public void FrameAndStep()
    {
        // Each call adds 0.05 radians, so x sweeps between -3 and 3 with a period of about 126
        // frames; frame 10 gives sin(0.5) * 3, about 1.44.
        if (Dragging)
            pointer.Position = ScreenAt(MathF.Sin(frame++ * 0.05f) * 3f);
        engine.Frame(PhysicsWorld.DefaultFixedStep);
        pointer.NextFrame();
    }

    private Vector2 ScreenAt(float x)
    {
        // Projecting a world point keeps the sweep in field units, independent of screen size.
        Vector3 p = camera.WorldToScreenPoint(new Vector3(x, 0f, 2f));
        return new Vector2(p.X, p.Y);
    }
}
