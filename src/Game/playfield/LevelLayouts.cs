using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>The hand-placed layouts of the type-1 levels: tidy stacked patterns whose children come
/// in groups of three copies of one kind, scattered over the pattern so groups must be hunted.</summary>
internal static class LevelLayouts
{
    /// <summary>Distance between neighbouring places of a pattern: the spawn grid's, so a layout's
    /// objects start as far apart as a random level's.</summary>
    public static readonly float Spacing = StaticData.createModel_Interval.X;

    /// <summary>Height of one stacked layer: above the tallest kind, so the layers above the first
    /// drop onto it and settle as a random level's pile does.</summary>
    public static readonly float LayerHeight = StaticData.createModel_Interval.Y;

    /// <summary>Registers "Prefabs/Level/level_N" for every type-1 level of the level table; each is
    /// built from the kinds in <paramref name="library"/> the first time it is loaded.</summary>
    public static int RegisterAll(PrefabLibrary library)
    {
        int count = 0;
        foreach (LevelData data in ConfigTables.levelConfig.levels)
        {
            if (data.type != 1)
                continue;
            LevelData record = data;
            library.Register(PathOf(record.level), () => Build(record, library));
            count++;
        }
        return count;
    }

    public static string PathOf(int level) => CM_Game.LevelPrefabPath + level.ToString(CultureInfo.InvariantCulture);

    private static GameObject Build(LevelData data, PrefabLibrary library)
    {
        // Layout templates are copied from objects parked, switched off, in a scene of their own:
        // kind templates can only be copied into a scene, and nothing there ever wakes.
        GameContext context = GameContext.Current;
        GameObject? shelf = context.LayoutShelf;
        if (shelf is null || shelf.IsDestroyed)
        {
            context.LayoutStore = new Scene("Layouts");
            shelf = context.LayoutShelf = context.LayoutStore.CreateObject("Shelf");
            shelf.SetActive(false);
        }
        Scene store = context.LayoutStore!;
        GameObject layout = store.CreateObject("level_" + data.level, shelf.Transform);

        ModelData[] kinds = ConfigTables.modelConfig.model;
        var templates = new List<GameObject>();
        for (int g = 0; g < data.modelNum && kinds.Length > 0; g++)
        {
            ModelData kind = kinds[(data.level * 5 + g * KindGroups.Step) % kinds.Length];
            if (library.Load(kind.prefab) is { } template)
                templates.Add(template);
        }
        List<Vector3> places = Pattern(data.level, 3 * templates.Count);
        int step = Stride(places);
        for (int c = 0; c < places.Count; c++)
        {
            GameObject template = templates[c / 3];
            GameObject child = store.Instantiate(template, layout.Transform);
            child.Name = template.Name;
            Vector3 p = places[c * step % places.Count];
            // Each layer drops a little onto the one below (layers stand clear of each other): a
            // stack built touching creeps for seconds before it rests, a dropped one settles soon.
            child.Transform.LocalPosition = p with { Y = p.Y + template.Transform.LocalPosition.Y * StaticData.modelStartScale + 1f };
        }
        return layout;
    }

    /// <summary>The places of a pattern: one of three shapes, chosen by the level number, laid in
    /// layers inside the spawn area.</summary>
    public static List<Vector3> Pattern(int level, int count)
    {
        (float halfWidth, float top, float bottom) = Area();
        float middle = (top + bottom) / 2f;
        // The shape drawn smaller about the area's middle until it stands as a heap of a few layers.
        // It stops shrinking where a group's copies would come close together.
        List<Vector3> places = Shape(level, count, halfWidth, top, bottom);
        for (float scale = 0.95f; Layers(places) < HeapLayers && scale >= MinScale; scale -= 0.05f)
        {
            List<Vector3> smaller = Shape(level, count, halfWidth * scale, middle + (top - middle) * scale, middle + (bottom - middle) * scale);
            if (Spread(smaller, Stride(smaller)) < FarApart)
                break;
            places = smaller;
        }
        return places;
    }

    /// <summary>How far apart, at least, a group's copies lie in a layout.</summary>
    public static readonly float FarApart = 1.5f * Spacing;

    /// <summary>Layers a layout is drawn in at least, where its shape still shows at a smaller size.</summary>
    public const int HeapLayers = 3;

    // Below this a shape is too small to read; it keeps fewer layers instead.
    private const float MinScale = 0.5f;

    private static List<Vector3> Shape(int level, int count, float halfWidth, float top, float bottom) => (level / 10 % 3) switch
    {
        0 => Rows(count, halfWidth, top, bottom),
        1 => Rings(count, halfWidth, top, bottom),
        _ => Pyramid(count, halfWidth, top, bottom),
    };

    private static int Layers(List<Vector3> places)
    {
        float highest = 0f;
        foreach (Vector3 p in places)
            highest = MathF.Max(highest, p.Y);
        return (int)MathF.Round(highest / LayerHeight) + 1;
    }

    /// <summary>A step through the places that visits each once (prime to their count) and keeps a
    /// group's three copies as far apart as any such step can, so no kind lies bunched together.</summary>
    public static int Stride(IReadOnlyList<Vector3> places)
    {
        int count = places.Count;
        int best = 1;
        float bestSpread = -1f;
        for (int step = 2; step < count; step++)
        {
            if (KindGroups.Gcd(step, count) != 1)
                continue;
            float spread = Spread(places, step, bestSpread);
            if (spread > bestSpread)
            {
                best = step;
                bestSpread = spread;
            }
        }
        return best;
    }

    /// <summary>The closest two copies of any group come when stepping through the places by
    /// <paramref name="step"/>; the search stops once it is no more than <paramref name="beat"/>.</summary>
    private static float Spread(IReadOnlyList<Vector3> places, int step, float beat = -1f)
    {
        int count = places.Count;
        float spread = float.MaxValue;
        for (int c = 0; c + 2 < count && spread > beat; c += 3)
        {
            Vector3 a = places[c * step % count], b = places[(c + 1) * step % count], d = places[(c + 2) * step % count];
            spread = MathF.Min(spread, MathF.Min(Vector3.Distance(a, b), MathF.Min(Vector3.Distance(b, d), Vector3.Distance(a, d))));
        }
        return spread;
    }

    /// <summary>The spawn area of the 540 x 960 view, for layouts built before any field.</summary>
    public static readonly (float HalfWidth, float Top, float Bottom) ReferenceArea = (4.5f, 8.25f, -2.65f);

    private static (float HalfWidth, float Top, float Bottom) Area()
    {
        if (UI_Config.InstanceOrNull is { ScreenWidth: > 0f } hub)
        {
            float halfWidth = MathF.Max(1.5f, hub.ScreenWidth - StaticData.createModel_Border);
            return (halfWidth, hub.ScreenHeight - StaticData.createModel_TopBorder, StaticData.createModel_BottomBorder - hub.ScreenHeight);
        }
        return ReferenceArea;
    }

    // Brick rows: each layer shifted half a place so the one above rests in the gaps.
    private static List<Vector3> Rows(int count, float halfWidth, float top, float bottom)
    {
        int cols = Math.Max(1, (int)(2f * halfWidth / Spacing) + 1);
        int rows = Math.Max(1, (int)((top - bottom) / Spacing) + 1);
        var places = new List<Vector3>(count);
        for (int layer = 0; places.Count < count; layer++)
        {
            float shift = layer % 2 == 1 ? Spacing / 2f : 0f;
            int layerCols = layer % 2 == 1 ? Math.Max(1, cols - 1) : cols;
            int layerRows = layer % 2 == 1 ? Math.Max(1, rows - 1) : rows;
            for (int r = 0; r < layerRows && places.Count < count; r++)
            {
                for (int c = 0; c < layerCols && places.Count < count; c++)
                    places.Add(new Vector3(-halfWidth + shift + c * Spacing, layer * LayerHeight, top - shift - r * Spacing));
            }
        }
        return places;
    }

    // Oval rings that follow the area's shape, outer rings first, each layer turned half a place
    // so it rests in the gaps of the one below.
    private static List<Vector3> Rings(int count, float halfWidth, float top, float bottom)
    {
        var centre = new Vector2(0f, (top + bottom) / 2f);
        var outer = new Vector2(halfWidth, (top - bottom) / 2f);
        var places = new List<Vector3>(count);
        for (int layer = 0; places.Count < count; layer++)
        {
            for (Vector2 r = outer; MathF.Min(r.X, r.Y) > 0.4f && places.Count < count; r -= new Vector2(Spacing))
            {
                // Ramanujan's first guess at an oval's length is plenty for spacing places.
                float length = MathF.PI * (3f * (r.X + r.Y) - MathF.Sqrt((3f * r.X + r.Y) * (r.X + 3f * r.Y)));
                int around = Math.Max(1, (int)(length / Spacing));
                float turn = layer * 0.5f / around;
                for (int i = 0; i < around && places.Count < count; i++)
                {
                    float a = 2f * MathF.PI * (i + 0.5f + turn) / around;
                    places.Add(new Vector3(centre.X + r.X * MathF.Cos(a), layer * LayerHeight, centre.Y + r.Y * MathF.Sin(a)));
                }
            }
            if (places.Count < count)
                places.Add(new Vector3(centre.X, layer * LayerHeight, centre.Y));
        }
        return places;
    }

    // Layers of rows that shrink by one place a side every second layer as they rise.
    private static List<Vector3> Pyramid(int count, float halfWidth, float top, float bottom)
    {
        int cols = Math.Max(1, (int)(2f * halfWidth / Spacing) + 1);
        int rows = Math.Max(1, (int)((top - bottom) / Spacing) + 1);
        var centre = new Vector2(0f, (top + bottom) / 2f);
        var places = new List<Vector3>(count);
        for (int layer = 0; places.Count < count; layer++)
        {
            int layerCols = Math.Max(1, cols - layer / 2), layerRows = Math.Max(1, rows - layer / 2);
            for (int r = 0; r < layerRows && places.Count < count; r++)
            {
                for (int c = 0; c < layerCols && places.Count < count; c++)
                {
                    float x = centre.X + (c - (layerCols - 1) / 2f) * Spacing;
                    float z = centre.Y + ((layerRows - 1) / 2f - r) * Spacing;
                    places.Add(new Vector3(x, layer * LayerHeight, z));
                }
            }
        }
        return places;
    }
}
