/*
 * Builds the config tables as JSON strings, with parameters for the parts a test wants to vary.
 * All pairs each text with its asset name, and TempAssetFolder writes every pair to disk. The
 * defaults lean on one another: level 2 names lists 1 and 2, and those lists name kinds 1 to 3,
 * the ids All passes to Models. A change to one default therefore has to be carried into the
 * tables that refer to it.
 */
using PilePick.Foundations;

namespace PilePick.Tests.Foundations;

/// <summary>The smallest tables that pass every check: eight levels (one full level cycle), three kinds,
/// a starter list and the first award list.</summary>
internal static class ValidTables
{
    public const int LevelCount = 8;

    public static string LevelRecord(int level, int type = 0, string modelLists = "") =>
        $$"""{"mode":1,"level":{{level}},"type":{{type}},"modelNum":3,"levelTime":90,"modelLists":"{{modelLists}}","passAwardType":0,"passAwardNum":""}""";

    /// <summary>The level table with level 2 (a type 2 level using both lists) replaced by the given record.</summary>
    public static string Levels(string? level2 = null)
    {
        var records = Enumerable.Range(1, LevelCount)
            .Select(n => n == 2 ? level2 ?? LevelRecord(2, type: 2, modelLists: "1/2") : LevelRecord(n));
        return "{\n  \"levels\": [\n    " + string.Join(",\n    ", records) + "\n  ]\n}";
    }

    /// <summary>
    /// The numbers are written as given, in order, so a test can pass gaps or repeats; no numbers
    /// at all give an empty list.
    /// </summary>
    public static string LevelsNumbered(params int[] numbers) =>
        "{\"levels\":[" + string.Join(",", numbers.Select(n => LevelRecord(n))) + "]}";

    public static string Models(params int[] ids) =>
        "{\"model\":[" + string.Join(",", ids.Select(id =>
            $$"""{"id":{{id}},"type":"Fruit","initNum":1,"maxNum":3,"sprite":"Sprites/Model/K{{id}}","prefab":"Prefabs/Model/K{{id}}"}""")) + "]}";

    public static string ModelLists(string list1 = "1/2", string list2 = "3") =>
        $$"""{"modelList":[{"id":1,"initNum":1,"odd":0,"modelIDs":"{{list1}}"},{"id":2,"initNum":0,"odd":10,"modelIDs":"{{list2}}"}]}""";

    public static IEnumerable<(string asset, string text)> All()
    {
        yield return (StaticData.LevelUrl, Levels());
        yield return (StaticData.ModelUrl, Models(1, 2, 3));
        yield return (StaticData.ModelListUrl, ModelLists());
        yield return (StaticData.ShopUrl, """{"freejewel":[],"freegold":[{"id":1,"itemTypes":[1],"itemNums":["100"],"newPrice":"","oldPrice":"","isHot":0,"tagType":0,"tagInfo":"","info":""}]}""");
        yield return (StaticData.SignInUrl, """{"signin":[{"id":1,"itemType":[1],"num":["50"]}]}""");
        yield return (StaticData.NameUrl, """{"names":[{"id":1,"name":"Анна"}]}""");
        yield return (StaticData.HandUrl, """{"hands":[{"id":1,"sprite":"Sprites/Hand/hand_1"}]}""");
    }
}
