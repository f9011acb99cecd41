namespace PilePick.Foundations;

/// <summary>Checks the loaded tables against each other before the game uses them: a level that
/// names a missing list, or a list that names a missing kind, would otherwise fail mid-level.</summary>
internal static class ConfigValidator
{
    private const int MaxListedGaps = 10;
    private const int MaxOdd = 1_000_000;

    /// <exception cref="ConfigException">The first fault found.</exception>
    public static void Validate(LevelConfig levels, ModelConfig models, ModelListConfig lists,
        ShopConfig shop, SignInConfig signIn, NameConfig names, HandConfig hands)
    {
        RequireRecords(StaticData.LevelUrl, levels.levels);
        RequireRecords(StaticData.ModelUrl, models.model);
        RequireRecords(StaticData.ModelListUrl, lists.modelList);
        RequireRecords(StaticData.ShopUrl, shop.freejewel);
        RequireRecords(StaticData.ShopUrl, shop.freegold);
        RequireRecords(StaticData.SignInUrl, signIn.signin);
        RequireRecords(StaticData.NameUrl, names.names);
        RequireRecords(StaticData.HandUrl, hands.hands);

        CheckLevelNumbers(levels.levels);
        foreach (var level in levels.levels)
            CheckLevelFields(level, models.model.Length);
        foreach (var kind in models.model)
        {
            RequireText(StaticData.ModelUrl, $"model id {kind.id}", "prefab", kind.prefab);
            RequireInsideAssets(StaticData.ModelUrl, $"model id {kind.id}", "prefab", kind.prefab);
            RequireInsideAssets(StaticData.ModelUrl, $"model id {kind.id}", "sprite", kind.sprite);
        }
        foreach (var list in lists.modelList)
        {
            // The award draw adds the weights up: a negative one would make its running totals go
            // backwards, and huge ones would overflow them.
            if (list.odd is < 0 or > MaxOdd)
                throw Fault(StaticData.ModelListUrl, $"modelList id {list.id}", $"odd must be 0 to {MaxOdd}, not {list.odd}");
        }
        foreach (var name in names.names)
            RequireText(StaticData.NameUrl, $"names id {name.id}", "name", name.name);
        foreach (var hand in hands.hands)
        {
            RequireText(StaticData.HandUrl, $"hands id {hand.id}", "sprite", hand.sprite);
            RequireInsideAssets(StaticData.HandUrl, $"hands id {hand.id}", "sprite", hand.sprite);
        }
        var kindIds = CollectIds(StaticData.ModelUrl, "model id", models.model, m => m.id);
        var listIds = CollectIds(StaticData.ModelListUrl, "modelList id", lists.modelList, l => l.id);
        CollectIds(StaticData.SignInUrl, "signin id", signIn.signin, s => s.id);

        foreach (var list in lists.modelList)
        {
            string record = $"modelList id {list.id}";
            foreach (int kind in ParseField(StaticData.ModelListUrl, record, "modelIDs", list.modelIDs))
            {
                if (!kindIds.Contains(kind))
                    throw Fault(StaticData.ModelListUrl, record, $"modelIDs names kind {kind}, which {StaticData.ModelUrl} lacks");
            }
        }

        // The win award starts at this list before any has been drawn.
        if (StaticData.startWinAwardID != -1 && !listIds.Contains(StaticData.startWinAwardID))
            throw Fault(StaticData.ModelListUrl, null, $"the first win award, list {StaticData.startWinAwardID}, is missing");

        foreach (var level in levels.levels)
        {
            // Only type 2 levels read their lists; an empty text elsewhere just means "none".
            if (level.type != 2 && level.modelLists.Length == 0)
                continue;
            string record = $"level {level.level}";
            foreach (int listId in ParseField(StaticData.LevelUrl, record, "modelLists", level.modelLists))
            {
                if (!listIds.Contains(listId))
                    throw Fault(StaticData.LevelUrl, record, $"modelLists names list {listId}, which {StaticData.ModelListUrl} lacks");
            }
        }
    }

    private static void RequireRecords<T>(string asset, T?[] records) where T : class
    {
        for (int i = 0; i < records.Length; i++)
        {
            if (records[i] is null)
                throw Fault(asset, $"record {i + 1}", "is null instead of an object");
        }
    }

    // Levels past the table cycle through its last records, so the table must hold at least that
    // cycle, and every number from 1 to N must have a record.
    private static void CheckLevelNumbers(LevelData[] levels)
    {
        int n = levels.Length;
        if (n < StaticData.repeatLevel)
            throw Fault(StaticData.LevelUrl, null, $"holds {n} levels; at least {StaticData.repeatLevel} are needed");

        var seen = new bool[n + 1];
        foreach (var level in levels)
        {
            if (level.level < 1 || level.level > n)
                continue;
            if (seen[level.level])
                Log.Warn($"{StaticData.LevelUrl}: level {level.level} appears more than once; the first record is used");
            seen[level.level] = true;
        }
        var gaps = Enumerable.Range(1, n).Where(l => !seen[l]).ToList();
        if (gaps.Count > 0)
        {
            string listed = string.Join(", ", gaps.Take(MaxListedGaps)) + (gaps.Count > MaxListedGaps ? ", ..." : "");
            throw Fault(StaticData.LevelUrl, null, $"level numbers must run from 1 to {n}; missing {listed}");
        }
    }

    // A clock of 0 or less times out at once, and a level without groups can never be won.
    private static void CheckLevelFields(LevelData level, int kindCount)
    {
        string record = $"level {level.level}";
        if (level.type is < 0 or > 2)
            throw Fault(StaticData.LevelUrl, record, $"type must be 0 (random kinds), 1 (laid out) or 2 (own lists first), not {level.type}");
        if (level.levelTime <= 0)
            throw Fault(StaticData.LevelUrl, record, $"levelTime must be above 0 seconds, not {level.levelTime}");
        if (level.modelNum < 1)
            throw Fault(StaticData.LevelUrl, record, $"modelNum must be 1 or more, not {level.modelNum}");
        int most = KindGroups.Most(kindCount);
        if (level.type == 1 && level.modelNum > most)
            throw Fault(StaticData.LevelUrl, record,
                $"modelNum {level.modelNum} is more groups than a laid-out level can give their own kind (at most {most} with {kindCount} kinds)");
    }

    private static void RequireText(string asset, string record, string field, string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw Fault(asset, record, $"{field} is empty");
    }

    // An asset is named by a relative path inside the asset folder; one that climbs out of it or
    // starts at a root would load whatever file it names.
    private static void RequireInsideAssets(string asset, string record, string field, string path)
    {
        if (path.Length == 0)
            return;
        bool outside = Path.IsPathRooted(path) || path.Contains(':', StringComparison.Ordinal) || path.Contains('\0', StringComparison.Ordinal)
            || path.Split('/', '\\').Any(part => part == "..");
        if (outside)
            throw Fault(asset, record, $"{field} {Quote.Of(path)} is not a path inside the assets");
    }

    private static HashSet<int> CollectIds<T>(string asset, string label, T[] records, Func<T, int> id)
    {
        var ids = new HashSet<int>();
        foreach (var record in records)
        {
            if (!ids.Add(id(record)))
                Log.Warn($"{asset}: {label} {id(record)} appears more than once; the first record is used");
        }
        return ids;
    }

    private static int[] ParseField(string asset, string record, string field, string text)
    {
        try
        {
            return ConfigLists.ParseIds(text);
        }
        catch (FormatException e)
        {
            throw Fault(asset, record, $"{field} cannot be read: {e.Message}");
        }
    }

    private static ConfigException Fault(string asset, string? record, string problem) =>
        new(asset, Platform.Assets.FindFile(asset), record, problem);
}
