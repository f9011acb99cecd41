using System.Numerics;
using Engine.Raylib;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Playfield.Kinds;
using PilePick.Services;
using static Raylib_cs.Raylib;

namespace PilePick.App;

/// <summary>Puts every object kind, one after another, into the first tray slot of a real play field
/// and saves the slot as it shows on screen: "tray-empty.png" first, then "tray-KIND.png" per kind.
/// Each picture is exactly the slot's rectangle, so two pictures compare pixel by pixel; "tray-sheet.png"
/// shows them all side by side.</summary>
public static class TrayShowcase
{
    public const string EmptyName = "tray-empty";

    /// <summary>Starts the log line giving the slot's rectangle in the game view (left, top, size).</summary>
    public const string SlotLogText = "Tray slot at";

    // Fixed steps: the flight into the slot ends after the same frames on every machine.
    private const float Step = 1f / 30f;

    public static int Run(RaylibHost host, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new OutputFileException($"cannot write the showcase into {folder}: {e.Message}", e);
        }
        GameStartup.RefereeField();
        var scene = new Scene("Showcase");
        var loop = new GameLoop(scene, new ManualTimeSource());
        FieldObjects field = FieldBuilder.BuildWithHub(scene);
        FieldKinds.EnsureRegistered(Platform.Prefabs);
        field.Tra.OnShow_Game_True();
        var source = new SceneRenderSource(scene);
        // Only the last frame of a wait is drawn.
        void Frames(float seconds)
        {
            for (float t = Step; t < seconds; t += Step)
                loop.RunFrame(Step);
            host.Frame(loop, _ => loop.RunFrame(Step), source);
        }
        Frames(0.7f); // the walls and the tray are fitted half a second after the field wakes
        field.Trash.Init();

        Transform slot = field.Trash.objPos_Tra[0];
        (int X, int Y, int W, int H) rect = SlotRectangle(field.Camera, slot);
        Log.Info($"{SlotLogText} {rect.X},{rect.Y} {rect.W}x{rect.H}");
        Frames(0.1f);
        var pictures = new List<Raylib_cs.Image> { Crop(host, rect) };
        var files = new List<string> { EmptyName };

        Transform models = field.Tra.m_Model_Tra!;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (ModelData kind in ConfigTables.modelConfig.model)
        {
            string name = KindCatalog.NameOf(kind.prefab);
            if (!names.Add(name) || Platform.Prefabs.Load(kind.prefab) is not { } template)
                continue;
            // Placed after creation, as the level builder places its copies.
            GameObject obj = scene.Instantiate(template, models);
            obj.Transform.Position = new Vector3(0f, StaticData.dragHeight, 0f);
            obj.GetComponent<CM_Model>()!.Init(0);
            // The tray's own entry, as a tap on the object would make it.
            field.Trash.OnAddObj(obj);
            // Shown in the pose it sways about, as it rests under reduced motion.
            obj.GetComponent<CM_Model>()!.isOnRate = false;
            Frames(StaticData.modelMoveAnimTime + 0.1f);
            pictures.Add(Crop(host, rect));
            files.Add("tray-" + name);
            field.Trash.Init();
            EngineObject.Destroy(obj);
            Frames(Step);
        }
        int written = 0;
        for (int i = 0; i < pictures.Count; i++)
        {
            if (ExportImage(pictures[i], Path.Combine(folder, files[i] + ".png")))
                written++;
        }
        SaveSheet(pictures, rect, Path.Combine(folder, SheetName + ".png"));
        TrayVisions.Write(pictures, files, rect, folder);
        foreach (Raylib_cs.Image picture in pictures)
            UnloadImage(picture);
        Log.Info($"Wrote {written} tray pictures and {SheetName}.png to {folder}");
        return written == pictures.Count && written > 1 ? 0 : 1;
    }

    /// <summary>Every picture on one sheet, the empty slot first, to look at all kinds at once.</summary>
    public const string SheetName = "tray-sheet";

    internal static void SaveSheet(List<Raylib_cs.Image> pictures, (int X, int Y, int W, int H) rect, string path)
    {
        const int Columns = 9, Gap = 4;
        int rows = (pictures.Count + Columns - 1) / Columns;
        Raylib_cs.Image sheet = GenImageColor(Columns * (rect.W + Gap) + Gap, rows * (rect.H + Gap) + Gap, new Raylib_cs.Color(60, 60, 60, 255));
        for (int i = 0; i < pictures.Count; i++)
        {
            var at = new Raylib_cs.Rectangle(Gap + i % Columns * (rect.W + Gap), Gap + i / Columns * (rect.H + Gap), rect.W, rect.H);
            ImageDraw(ref sheet, pictures[i], new Raylib_cs.Rectangle(0, 0, rect.W, rect.H), at, Raylib_cs.Color.White);
        }
        ExportImage(sheet, path);
        UnloadImage(sheet);
    }

    /// <summary>The slot mark's outline on screen, in picture rows from the top.</summary>
    private static (int X, int Y, int W, int H) SlotRectangle(Camera camera, Transform slot)
    {
        Vector2 half = FieldBuilder.SlotMarkSize / 2f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (x, z) in new[] { (-half.X, -half.Y), (half.X, -half.Y), (-half.X, half.Y), (half.X, half.Y) })
        {
            Vector3 p = camera.WorldToScreenPoint(slot.TransformPoint(new Vector3(x, 0f, z)));
            float row = camera.PixelSize.Y - p.Y;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, row);
            maxY = MathF.Max(maxY, row);
        }
        return ((int)minX, (int)minY, (int)(maxX - minX), (int)(maxY - minY));
    }

    private static Raylib_cs.Image Crop(RaylibHost host, (int X, int Y, int W, int H) rect)
    {
        Raylib_cs.Image image = host.View.ReadImage();
        ImageCrop(ref image, new Raylib_cs.Rectangle(rect.X, rect.Y, rect.W, rect.H));
        return image;
    }
}
