/*
 * Runs ConfigTables.LoadTables against a temporary asset folder, with sound tables and with one
 * table broken at a time. A new TempAssetFolder already holds a valid set, so a test overwrites or
 * deletes only the file it is about, and does so before it loads; ValidTables builds the JSON text
 * for that. A fault must end in a ConfigException that names the asset, the place and the reason,
 * while the hub keeps the level table it had. Repeated ids are milder: they load with a warning.
 */
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Tests.Foundations;

public class TableLoadingTests
{
    [Fact]
    public void SoundTablesLoadIntoTheHubInOneGo()
    {
        // Nothing is written here, because the folder's own valid set is what gets loaded.
        using var assets = new TempAssetFolder();

        ConfigTables.LoadTables();

        // One value from each table is enough to show that the single call filled it.
        Assert.Equal(ValidTables.LevelCount, ConfigTables.levelConfig.levels.Length);
        // The hub keeps lists as raw text; splitting 1/2 into ids is left to ConfigLists.ParseIds.
        Assert.Equal("1/2", ConfigTables.GetLevelData(2)!.modelLists);
        Assert.Equal("Prefabs/Model/K3", ConfigTables.GetModelData(3)!.prefab);
        Assert.Equal("3", ConfigTables.GetModelListData(2)!.modelIDs);
        Assert.Single(ConfigTables.shopConfig.freegold);
        Assert.Equal(["50"], ConfigTables.GetSignInData(1)!.num);
        // A Cyrillic name shows that text beyond ASCII survives the read unchanged.
        Assert.Equal("Анна", ConfigTables.nameConfig.names[0].name);
        Assert.Equal("Sprites/Hand/hand_1", ConfigTables.handConfig.hands[0].sprite);
    }

    /// <summary>
    /// Each row gives the asset to break, its new text (null deletes the file) and the fragments
    /// the error message must contain. Most rows start from a valid text and change one field
    /// through Replace, which does nothing when its pattern is absent. If the spelling or field
    /// order of the ValidTables records changes, such a row turns into a sound table and fails
    /// because nothing is thrown, so adjust the patterns together with the records.
    /// </summary>
    public static TheoryData<string, string?, string[]> Faults => new()
    {
        // Whole files
        { StaticData.HandUrl, null, ["not found"] },
        { StaticData.LevelUrl, ValidTables.Levels("""{"mode":1,"level":2,,}"""), ["line 4, column "] },
        { StaticData.ModelUrl, "", ["line 1, column 1"] },
        { StaticData.HandUrl, "null", ["null instead of a HandConfig"] },
        // Fields of the wrong type, or null where a text is needed
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"levelTime\":90", "\"levelTime\":\"fast\"")), ["levels record 2", "$.levels[1].levelTime", "line 4"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"modelNum\":3", "\"modelNum\":2.5")), ["$.levels[1].modelNum"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"modelLists\":\"\"", "\"modelLists\":null")), ["$.levels[1].modelLists"] },
        { StaticData.SignInUrl, """{"signin":[{"id":1,"itemType":"1","num":["50"]}]}""", ["signin record 1", "$.signin[0].itemType"] },
        { StaticData.LevelUrl, ValidTables.Levels("null"), ["record 2", "null instead of an object"] },
        // Lists of a list record
        { StaticData.ModelListUrl, ValidTables.ModelLists(list1: ""), ["modelList id 1", "modelIDs", "empty piece 1"] },
        { StaticData.ModelListUrl, ValidTables.ModelLists(list1: "1//2"), ["modelList id 1", "empty piece 2 in \"1//2\""] },
        { StaticData.ModelListUrl, ValidTables.ModelLists(list1: "1/2/"), ["modelList id 1", "empty piece 3 in \"1/2/\""] },
        { StaticData.ModelListUrl, ValidTables.ModelLists(list2: "3/x"), ["modelList id 2", "\"x\" in \"3/x\""] },
        { StaticData.ModelListUrl, ValidTables.ModelLists(list2: " 3"), ["modelList id 2", "\" 3\""] },
        { StaticData.ModelListUrl, ValidTables.ModelLists(list2: "99999999999"), ["modelList id 2", "\"99999999999\""] },
        // Lists of a level record: required for type 2, checked whenever present
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2, type: 2, modelLists: "")), ["level 2", "modelLists", "empty piece 1"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2, type: 0, modelLists: "1;2")), ["level 2", "modelLists", "\"1;2\""] },
        // Cross references
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2, type: 2, modelLists: "1/9")), ["level 2", "names list 9", StaticData.ModelListUrl] },
        { StaticData.ModelListUrl, ValidTables.ModelLists(list2: "3/7"), ["modelList id 2", "names kind 7", StaticData.ModelUrl] },
        { StaticData.ModelListUrl, """{"modelList":[{"id":1,"initNum":1,"odd":0,"modelIDs":"1/2/3"}]}""", ["first win award, list 2"] },
        // Level numbering: levels past the table cycle through its last eight records
        { StaticData.LevelUrl, ValidTables.LevelsNumbered(1, 2, 3, 4, 5, 6, 7, 9), ["run from 1 to 8", "missing 8"] },
        { StaticData.LevelUrl, ValidTables.LevelsNumbered(1, 1, 2, 3, 4, 5, 6, 7), ["missing 8"] },
        { StaticData.LevelUrl, ValidTables.LevelsNumbered(0, 1, 2, 3, 4, 5, 6, 7), ["missing 8"] },
        { StaticData.LevelUrl, ValidTables.LevelsNumbered(1, 2, 3, 4, 5, 6, 7), ["holds 7 levels", "at least 8"] },
        // Field names are case-sensitive: "Level" is not "level", so level 2 has no number
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"level\"", "\"Level\"")), ["levels record 2", "\"Level\""] },
        // Fields the game plays by must be there, spelled right, and in range
        { StaticData.LevelUrl, ValidTables.Levels(Without(ValidTables.LevelRecord(2), "levelTime")), ["levels record 2", "levelTime", "missing"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"levelTime\"", "\"leveltime\"")), ["levels record 2", "\"leveltime\""] },
        { StaticData.LevelUrl, ValidTables.Levels(Without(ValidTables.LevelRecord(2), "modelNum")), ["levels record 2", "modelNum", "missing"] },
        { StaticData.LevelUrl, ValidTables.Levels(Without(ValidTables.LevelRecord(2), "type")), ["levels record 2", "type", "missing"] },
        { StaticData.LevelUrl, ValidTables.Levels(Without(ValidTables.LevelRecord(2), "level")), ["levels record 2", "level", "missing"] },
        { StaticData.LevelUrl, ValidTables.Levels(Without(ValidTables.LevelRecord(2), "modelLists")), ["levels record 2", "modelLists", "missing"] },
        { StaticData.LevelUrl, ValidTables.Levels(Without(ValidTables.LevelRecord(2), "passAwardType")), ["levels record 2", "passAwardType", "missing"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace(",\"passAwardNum\":\"\"", "")), ["levels record 2", "passAwardNum", "missing"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"levelTime\":90", "\"levelTime\":-50")), ["level 2", "levelTime", "-50"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"levelTime\":90", "\"levelTime\":0")), ["level 2", "levelTime", "0"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"modelNum\":3", "\"modelNum\":0")), ["level 2", "modelNum", "0"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2).Replace("\"modelNum\":3", "\"modelNum\":-4")), ["level 2", "modelNum", "-4"] },
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2, type: 3)), ["level 2", "type", "3"] },
        // A laid-out level cannot show more groups than it has distinct kinds to draw from
        { StaticData.LevelUrl, ValidTables.Levels(ValidTables.LevelRecord(2, type: 1).Replace("\"modelNum\":3", "\"modelNum\":4")), ["level 2", "modelNum", "4", "3 kinds"] },
        { StaticData.LevelUrl, "{\"level\":[]}", ["\"level\""] },
        { StaticData.LevelUrl, "{}", ["levels", "missing"] },
        { StaticData.ModelUrl, ValidTables.Models(1, 2, 3).Replace("\"prefab\":\"Prefabs/Model/K2\"", "\"prefab\":\"\""), ["model id 2", "prefab", "empty"] },
        { StaticData.ModelUrl, ValidTables.Models(1, 2, 3).Replace(",\"prefab\":\"Prefabs/Model/K2\"", ""), ["model record 2", "prefab", "missing"] },
        { StaticData.ModelUrl, ValidTables.Models(1, 2, 3).Replace(",\"initNum\":1,\"maxNum\":3,\"sprite\":\"Sprites/Model/K3\"", ",\"maxNum\":3,\"sprite\":\"Sprites/Model/K3\""), ["model record 3", "initNum", "missing"] },
        { StaticData.ModelListUrl, ValidTables.ModelLists().Replace("\"odd\":10", "\"odd\":-1"), ["modelList id 2", "odd", "-1"] },
        { StaticData.ModelListUrl, ValidTables.ModelLists().Replace("\"odd\":10", "\"odd\":2147483647"), ["modelList id 2", "odd", "2147483647"] },
        { StaticData.ModelListUrl, ValidTables.ModelLists().Replace(",\"modelIDs\":\"3\"", ""), ["modelList record 2", "modelIDs", "missing"] },
        { StaticData.NameUrl, """{"names":[{"id":1,"name":""}]}""", ["names id 1", "name", "empty"] },
        { StaticData.HandUrl, """{"hands":[{"id":1}]}""", ["hands record 1", "sprite", "missing"] },
        // Asset paths stay inside the asset folder
        { StaticData.HandUrl, """{"hands":[{"id":1,"sprite":"../../.."}]}""", ["hands id 1", "sprite \"../../..\" is not a path inside the assets"] },
        { StaticData.HandUrl, """{"hands":[{"id":1,"sprite":"Sprites/../../../etc/passwd"}]}""", ["hands id 1", "not a path inside the assets"] },
        { StaticData.ModelUrl, ValidTables.Models(1, 2, 3).Replace("Sprites/Model/K2", "/etc/passwd"), ["model id 2", "sprite \"/etc/passwd\""] },
        { StaticData.ModelUrl, ValidTables.Models(1, 2, 3).Replace("Sprites/Model/K3", "C:\\\\Windows\\\\x"), ["model id 3", "sprite", "not a path inside the assets"] },
        { StaticData.ModelUrl, ValidTables.Models(1, 2, 3).Replace("Prefabs/Model/K1", "Prefabs\\\\..\\\\..\\\\x"), ["model id 1", "prefab", "not a path inside the assets"] },
    };

    // The record with one field (and its value) taken out.
    private static string Without(string record, string field) =>
        System.Text.RegularExpressions.Regex.Replace(record, $"\"{field}\":[^,}}]*,?", "");

    /// <summary>
    /// The fragments follow two ways of naming a place. A field that is missing, misspelled or of
    /// the wrong type is reported by the record's position, counted from 1, while the JSON path
    /// counts from 0: levels record 2 is $.levels[1]. A field that could be read but holds a bad
    /// value is reported by the record's own number, such as level 2 or model id 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyTableStopsLoadingAndSaysWhereAndWhat(string asset, string? text, string[] expected)
    {
        using var assets = new TempAssetFolder();
        // Null stands for an absent file, so the valid copy is removed; any other text replaces
        // that copy.
        if (text is null)
            assets.Delete(asset);
        else
            assets.Write(asset, text);
        // Kept as a reference for the identity check at the end, since equal content alone would
        // not prove that the table was left untouched.
        var before = ConfigTables.levelConfig;

        // Assert.Throws wants exactly this type, so a JSON or format exception that escapes
        // unwrapped fails the row.
        var error = Assert.Throws<ConfigException>(ConfigTables.LoadTables);

        // The asset is expected twice: as a property that code can read, and inside the message
        // for whoever has to repair the table.
        Assert.Equal(asset, error.AssetPath);
        Assert.Contains(asset, error.Message);
        // A deleted file has no path to point to, so the message must name the folder that was
        // searched; otherwise it must name the file itself.
        Assert.Contains(text is null ? assets.Root : assets.FileOf(asset), error.Message);
        // Fragments are looked up one by one, so the wording between them and their order in the
        // message may change freely.
        foreach (string fragment in expected)
            Assert.Contains(fragment, error.Message);
        // Nothing of a failed load reaches the hub.
        Assert.Same(before, ConfigTables.levelConfig);
    }

    /// <summary>
    /// Complements the looser line checks among the faulty tables: here the exact column is worked
    /// out from the text, so a position counted from zero would be noticed.
    /// </summary>
    [Fact]
    public void MalformedJsonIsPlacedAtItsLineAndColumnCountedFromOne()
    {
        using var assets = new TempAssetFolder();
        // The comma after the id is missing on the third line. The text is written with explicit
        // line breaks, so the line number does not depend on how the source is saved.
        const string broken = "{\n  \"hands\": [\n    {\"id\":1 \"sprite\":\"x\"}\n  ]\n}";
        assets.Write(StaticData.HandUrl, broken);

        var error = Assert.Throws<ConfigException>(ConfigTables.LoadTables);

        // The reader stops at the second member's quote, which stands after "    {\"id\":1 ".
        int column = "    {\"id\":1 ".Length + 1;
        Assert.Contains($"line 3, column {column}", error.Message);
    }

    [Fact]
    public void RepeatedIdsLoadWithAWarningAndTheFirstRecordWins()
    {
        using var assets = new TempAssetFolder();
        // Id 1 stands first and last with different prefabs, so the lookup shows which record won.
        // Kind 3 has to stay, because list 2 in the folder's valid set names it and a list that
        // names an unknown kind stops the load.
        assets.Write(StaticData.ModelUrl, """
            {"model":[
              {"id":1,"type":"a","initNum":1,"maxNum":3,"sprite":"","prefab":"First"},
              {"id":2,"type":"a","initNum":1,"maxNum":3,"sprite":"","prefab":"K2"},
              {"id":3,"type":"a","initNum":1,"maxNum":3,"sprite":"","prefab":"K3"},
              {"id":1,"type":"a","initNum":1,"maxNum":3,"sprite":"","prefab":"Second"}
            ]}
            """);
        // Capturing has to begin before the load, since the warning is logged while the tables are
        // read.
        using var log = new LogCapture();

        ConfigTables.LoadTables();

        Assert.Equal("First", ConfigTables.GetModelData(1)!.prefab);
        // Exactly one warning is allowed: the repeat is reported once, and nothing else in the
        // folder may add another.
        string warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains(StaticData.ModelUrl, warning);
        Assert.Contains("model id 1", warning);
    }
}
