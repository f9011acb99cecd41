#:project ../../src/Game/Game.csproj
#:property PublishAot=false
// Writes the seven configuration tables to assets/Config. Deterministic: the same script always
// writes the same files, so a diff of the JSON shows exactly what a change here did.
// Run from anywhere inside the repository:  dotnet run assets/tools/MakeTables.cs
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using PilePick;

string configDir = Path.Combine(FindRepositoryRoot(), "assets", "Config");
Directory.CreateDirectory(configDir);

var (models, lists) = Catalogue.Build();
Write("LevelConfig", "levels", Levels.Build());
Write("ModelConfig", "model", models);
Write("ModelListConfig", "modelList", lists);
WriteShop();
Write("SignInConfig", "signin", Rewards.SignIn());
Write("NameConfig", "names", Rewards.Names());
Write("HandConfig", "hands", Rewards.Hands());
Console.WriteLine($"tables written to {configDir}");

void Write<T>(string file, string key, IReadOnlyList<T> records)
{
    var text = new StringBuilder();
    text.Append("{\n");
    AppendArray(text, key, records);
    text.Append("\n}\n");
    File.WriteAllText(Path.Combine(configDir, file + ".json"), text.ToString(), new UTF8Encoding(false));
}

void WriteShop()
{
    var text = new StringBuilder();
    text.Append("{\n");
    AppendArray(text, "freejewel", Rewards.FreeJewel());
    text.Append(",\n");
    AppendArray(text, "freegold", Rewards.FreeGold());
    text.Append("\n}\n");
    File.WriteAllText(Path.Combine(configDir, "ShopConfig.json"), text.ToString(), new UTF8Encoding(false));
}

static void AppendArray<T>(StringBuilder text, string key, IReadOnlyList<T> records)
{
    // Names in Cyrillic, Chinese and Japanese stay readable in the file.
    var options = new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    text.Append("  \"").Append(key).Append("\": [\n");
    for (int i = 0; i < records.Count; i++)
    {
        text.Append("    ").Append(JsonSerializer.Serialize(records[i], options));
        text.Append(i + 1 < records.Count ? ",\n" : "\n");
    }
    text.Append("  ]");
}

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "PilePick.sln")))
            return dir.FullName;
    }
    throw new InvalidOperationException("run this inside the PilePick repository");
}

/// <summary>The object kinds and the lists they are unlocked in. A theme is either a starter theme
/// (unlocked in a new profile) or an award theme (unlocked as one win award), never half of each.</summary>
static class Catalogue
{
    public const int FirstKindId = 1001;

    // List id, theme, unlocked at start, award weight, kinds (PascalCase names of their templates).
    // List 2 is the first win award, so it must be an award theme.
    private static readonly (int id, string theme, bool starter, int odd, string[] kinds)[] Themes =
    [
        (1, "Fruit", true, 0, ["Apple", "Pear", "Banana", "Cherry", "Lemon", "Orange", "Strawberry", "WatermelonSlice"]),
        (2, "Sweets", false, 30, ["Donut", "Cupcake", "Lollipop", "Candy", "IceCream", "Cookie", "Macaron", "CakeSlice"]),
        (3, "Shapes", true, 0, ["Star", "Heart", "Ring", "Pyramid", "Cube", "Gem", "Crescent", "Cylinder"]),
        (4, "Toys", false, 30, ["Ball", "RubberDuck", "Teddy", "Dice", "YoYo", "Rocket", "ToyCar", "Block"]),
        (5, "Tools", false, 25, ["Hammer", "Wrench", "Key", "Bell", "Cup", "Lightbulb", "Scissors", "Padlock"]),
        (6, "Garden", false, 20, ["Carrot", "Mushroom", "Tomato", "Corn", "Pepper", "Flower", "Leaf"]),
        (7, "Sea", false, 15, ["Seashell", "Starfish", "Fish", "Anchor", "Sailboat", "Crab"]),
    ];

    public static (List<ModelData> models, List<ModelListData> lists) Build()
    {
        var models = new List<ModelData>();
        var lists = new List<ModelListData>();
        int nextId = FirstKindId;
        foreach (var (id, theme, starter, odd, kinds) in Themes)
        {
            var ids = new List<int>();
            foreach (string name in kinds)
            {
                models.Add(new ModelData
                {
                    id = nextId,
                    type = theme,
                    initNum = starter ? 1 : 0,
                    maxNum = 3,
                    sprite = "Sprites/Model/" + name,
                    prefab = "Prefabs/Model/" + name,
                });
                ids.Add(nextId++);
            }
            lists.Add(new ModelListData
            {
                id = id,
                initNum = starter ? 1 : 0,
                odd = odd,
                modelIDs = string.Join("/", ids),
            });
        }
        return (models, lists);
    }
}

/// <summary>The level curve: more kinds and less time per kind as levels rise, with a gentle
/// tutorial, an easy breather at every level ending in 5, hand-placed layouts, and levels that
/// show the kinds of chosen lists first.</summary>
static class Levels
{
    public const int Count = 120;
    private const int MaxKinds = 36; // 108 objects: a heap about three deep over the whole floor

    // The magnet takes up to this many groups at the start of a level (it is unlocked from level 3),
    // so every level from there holds more: no level is won by the boost alone.
    private static readonly int MagnetLevel = StaticData.unlockLevel_Magnet;
    private static readonly int FirstPileKinds = StaticData.magnetModelNum + 2;

    // Hand-placed layouts, loaded from "Prefabs/Level/level_<n>". Each layout must hold exactly
    // this many kinds, three objects of each, consecutive children forming a group:
    //   level 10: 13   level 20: 15   level 30: 18   level 36: 19   level 40: 20
    //   level 50: 22   level 60: 24   level 64: 25   level 70: 26   level 80: 28
    //   level 88: 29   level 90: 30   level 100: 32  level 110: 34  level 120: 36
    // The counts follow the curve below (Build checks that), so a layout level is as hard as its neighbours.
    private static readonly Dictionary<int, int> HandPlaced = new()
    {
        [10] = 13, [20] = 15, [30] = 18, [36] = 19, [40] = 20,
        [50] = 22, [60] = 24, [64] = 25, [70] = 26, [80] = 28,
        [88] = 29, [90] = 30, [100] = 32, [110] = 34, [120] = 36,
    };

    // Levels ending in 3 or 7 put the kinds of these lists first: the starter lists early, later an
    // award list next to a starter one, which also previews kinds not yet won.
    private static readonly string[] EarlyLists = ["1", "3", "1/3"];
    private static readonly string[] LateLists = ["2/1", "4/3", "5/1", "6/3", "7/1", "2/4", "5/6", "7/3"];

    public static List<LevelData> Build()
    {
        var levels = new List<LevelData>
        {
            // Tutorial: three kinds and time to spare.
            new() { mode = 1, level = 1, type = 0, modelNum = 3, levelTime = 120, modelLists = "", passAwardNum = "" },
            // Before the magnet: a small pile to learn the tray on.
            new() { mode = 1, level = 2, type = 0, modelNum = 10, levelTime = 80, modelLists = "", passAwardNum = "" },
        };
        int early = 0, late = 0;
        for (int n = MagnetLevel; n <= Count; n++)
        {
            double progress = (n - MagnetLevel) / (double)(Count - MagnetLevel);
            int kinds = (int)Math.Round(FirstPileKinds + (MaxKinds - FirstPileKinds) * progress, MidpointRounding.AwayFromZero);
            // About 2.5 s an object at first, 1.7 s at the end: a player who dithers runs out, the bot
            // (about 0.5 s a tap) keeps most of it.
            double secondsPerKind = 7.5 - 2.5 * progress;
            bool breather = n % 10 == 5;
            if (breather)
            {
                kinds = Math.Max(FirstPileKinds, (int)Math.Round(kinds * 0.75, MidpointRounding.AwayFromZero));
                secondsPerKind += 1.5;
            }

            int type = 0;
            string modelLists = "";
            if (HandPlaced.TryGetValue(n, out int layoutKinds))
            {
                if (layoutKinds != kinds)
                    throw new InvalidOperationException($"layout of level {n} holds {layoutKinds} kinds, the curve asks {kinds}");
                type = 1;
            }
            else if (!breather && n % 10 is 3 or 7)
            {
                type = 2;
                modelLists = n < 30 ? EarlyLists[early++ % EarlyLists.Length] : LateLists[late++ % LateLists.Length];
            }

            levels.Add(new LevelData
            {
                mode = 1,
                level = n,
                type = type,
                modelNum = kinds,
                levelTime = RoundToFive(kinds * secondsPerKind),
                modelLists = modelLists,
                passAwardType = 0,
                passAwardNum = "",
            });
        }
        return levels;
    }

    private static int RoundToFive(double seconds) => (int)Math.Round(seconds / 5, MidpointRounding.AwayFromZero) * 5;
}

/// <summary>Shop offers, daily sign-in rewards and the rank board's rival names and pictures.</summary>
static class Rewards
{
    public static List<ShopData> FreeJewel() =>
    [
        Offer(1, [ItemType.Gold], ["50"], "Free", "Free", isHot: 0, tagType: 0, tagInfo: "", info: "A handful of gold"),
        Offer(2, [ItemType.Hint, ItemType.Return], ["1", "1"], "Free", "Free", isHot: 1, tagType: 1, tagInfo: "HOT", info: "Two helping props"),
        Offer(3, [ItemType.Magnet], ["1"], "Free", "Free", isHot: 0, tagType: 0, tagInfo: "", info: "A magnet for the next level"),
    ];

    public static List<ShopData> FreeGold() =>
    [
        Offer(1, [ItemType.Gold], ["100"], "Free", "Free", isHot: 0, tagType: 0, tagInfo: "", info: "A pile of gold"),
        Offer(2, [ItemType.Gold], ["200"], "Free", "Free", isHot: 1, tagType: 2, tagInfo: "x2", info: "A bag of gold"),
        Offer(3, [ItemType.Gold, ItemType.Power], ["300", "2"], "Free", "Free", isHot: 0, tagType: 0, tagInfo: "", info: "Gold and power"),
    ];

    private static ShopData Offer(int id, int[] types, string[] nums, string newPrice, string oldPrice,
        int isHot, int tagType, string tagInfo, string info) => new()
        {
            id = id, itemTypes = types, itemNums = nums, newPrice = newPrice, oldPrice = oldPrice,
            isHot = isHot, tagType = tagType, tagInfo = tagInfo, info = info,
        };

    // A week of rising rewards; the seventh day is the big one.
    public static List<SignInData> SignIn() =>
    [
        new() { id = 1, itemType = [ItemType.Gold], num = ["50"] },
        new() { id = 2, itemType = [ItemType.Hint], num = ["1"] },
        new() { id = 3, itemType = [ItemType.Gold, ItemType.Return], num = ["100", "1"] },
        new() { id = 4, itemType = [ItemType.Power, ItemType.Magnet], num = ["2", "1"] },
        new() { id = 5, itemType = [ItemType.Gold, ItemType.CoolTime], num = ["150", "1"] },
        new() { id = 6, itemType = [ItemType.AddLevelTime, ItemType.Hint], num = ["1", "2"] },
        new() { id = 7, itemType = [ItemType.Gold, ItemType.Magnet, ItemType.Power], num = ["300", "2", "5"] },
    ];

    private static readonly string[] RivalNames =
    [
        // Latin script
        "Emma", "Liam", "Sofia", "Lucas", "Mia", "Noah", "Olivia", "Mateo", "Chloe", "Hugo",
        "Lena", "Jonas", "Ana", "Diego", "Camila", "Pedro", "Giulia", "Marco", "Ines", "Tomas",
        "Aisha", "Omar", "Priya", "Arjun", "Zoe", "Felix", "Nora", "Elif", "Emre", "Freya",
        "LuckyStar", "TapMaster", "PixelFox", "CandyQueen", "PuzzlePro",
        // Cyrillic
        "Иван", "Анна", "Дмитрий", "Ольга", "Сергей", "Мария", "Алексей", "Наталья", "Михаил", "Катя",
        // Chinese
        "小明", "李华", "王芳", "张伟", "刘洋", "陈静", "杨帆", "小雨", "晓东", "开心果",
        // Japanese
        "さくら", "ゆうき", "ハルト", "はな", "翔太", "美咲", "ケンタ", "あおい", "大輝", "ユイ",
    ];

    public static List<NameData> Names() =>
        RivalNames.Select((name, i) => new NameData { id = i + 1, name = name }).ToList();

    public const int HandPictures = 12;

    public static List<HandData> Hands() =>
        Enumerable.Range(1, HandPictures).Select(n => new HandData { id = n, sprite = "Sprites/Hand/hand_" + n }).ToList();
}
