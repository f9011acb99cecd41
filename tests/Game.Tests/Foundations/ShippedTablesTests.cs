/*
 * Checks the content of the shipped config tables: level numbering and difficulty, the references
 * between levels, lists and kinds, the rank board and the rewards. xUnit builds a new instance for
 * each test, so the constructor switches the global asset source and loads the static ConfigTables
 * every time, and the tests then only read from there. Dispose puts the earlier source back.
 */
using System.Text.RegularExpressions;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Tests.Foundations;

/// <summary>The tables the game ships with, read from the repository's assets folder.</summary>
public partial class ShippedTablesTests : IDisposable
{
    private const int MaxObjects = 108; // what a pile on the field can hold
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the source from before the
    /// switch, and the log below is already capturing when the tables load.
    /// </summary>
    private readonly IAssetSource previous = Platform.Assets;
    private readonly LogCapture log = new();

    private IReadOnlyList<string> Warnings => log.AtLeast(LogLevel.Warning);

    public ShippedTablesTests()
    {
        Platform.Assets = new FileAssetSource(RepositoryAssets.Root);
        ConfigTables.LoadTables();
    }

    public void Dispose()
    {
        // Platform.Assets is static; left as it is, it would keep feeding the repository's assets
        // to tests that run later.
        Platform.Assets = previous;
        log.Dispose();
    }

    private static LevelData[] Levels => ConfigTables.levelConfig.levels;

    [Fact]
    public void TheTablesLoadWithoutWarnings() => Assert.Empty(Warnings);

    [Fact]
    public void EveryRankBoardPictureIsShipped() =>
        Assert.All(ConfigTables.handConfig.hands, hand => Assert.NotNull(Platform.Assets.FindFile(hand.sprite)));

    [Fact]
    public void LevelsRunFromOneUpWithEveryBuilderUsed()
    {
        Assert.True(Levels.Length >= 120, $"{Levels.Length} levels");
        // The sequences are compared in order, so a gap, a repeat or two swapped records fails.
        Assert.Equal(Enumerable.Range(1, Levels.Length), Levels.Select(l => l.level));
        Assert.All(Levels, l =>
        {
            Assert.Equal(1, l.mode);
            // Objects come in threes, so a pile of 108 allows a modelNum of at most 36.
            Assert.InRange(l.modelNum, 1, MaxObjects / 3);
            Assert.True(l.levelTime > 0);
            Assert.Equal(0, l.passAwardType);
            Assert.Equal("", l.passAwardNum);
            // Only a type 2 level names lists: it must have some, and the other types must leave
            // the text empty.
            Assert.Equal(l.type == 2, l.modelLists.Length > 0);
        });
        Assert.Equal([0, 1, 2], Levels.Select(l => l.type).Distinct().Order());
    }

    [Fact]
    public void ListsNameExistingKindsAndStarterAndAwardListsDoNotMix()
    {
        var lists = ConfigTables.modelListConfig.modelList;
        Assert.True(ConfigTables.modelConfig.model.Length >= 40);
        // A repeated id would load, but its later record could not be reached through the lookup.
        Assert.Equal(ConfigTables.modelConfig.model.Length, ConfigTables.modelConfig.model.Select(m => m.id).Distinct().Count());
        Assert.Contains(lists, l => l.initNum == 1);

        // The list for the first win has to exist and must not be a starter list.
        var firstAward = ConfigTables.GetModelListData(StaticData.startWinAwardID);
        Assert.NotNull(firstAward);
        Assert.NotEqual(1, firstAward.initNum);

        foreach (var list in lists)
        {
            int[] kinds = ConfigLists.ParseIds(list.modelIDs);
            Assert.InRange(kinds.Length, 5, 8);
            Assert.Equal(kinds.Length, kinds.Distinct().Count());
            // An award unlocks its kinds, so a starter list holds starter kinds only and an award list none.
            Assert.All(kinds, id => Assert.Equal(list.initNum == 1 ? 1 : 0, ConfigTables.GetModelData(id)!.initNum));
            if (list.initNum != 1)
                Assert.True(list.odd > 0, $"award list {list.id} can never be drawn");
        }

        // A locked kind that no list holds could never be won.
        var listed = lists.SelectMany(l => ConfigLists.ParseIds(l.modelIDs)).ToHashSet();
        // listed also covers the starter lists, but the check in the loop keeps locked kinds out
        // of those, so a locked kind found here is in an award list.
        Assert.All(ConfigTables.modelConfig.model, m => Assert.True(m.initNum == 1 || listed.Contains(m.id), $"kind {m.id}"));
    }

    [Fact]
    public void KindsPointAtTheirPictureAndTemplate()
    {
        Assert.All(ConfigTables.modelConfig.model, m =>
        {
            Match prefab = ModelPath().Match(m.prefab);
            Assert.True(prefab.Success, m.prefab);
            // The picture follows from the template's name: Prefabs/Model/Apple requires
            // Sprites/Model/Apple.
            Assert.Equal("Sprites/Model/" + prefab.Groups[1].Value, m.sprite);
            Assert.Equal(3, m.maxNum);
            Assert.False(string.IsNullOrEmpty(m.type));
        });
        Assert.Equal(ConfigTables.modelConfig.model.Length, ConfigTables.modelConfig.model.Select(m => m.prefab).Distinct().Count());
    }

    [Fact]
    public void TheFirstLevelIsAGentleTutorial()
    {
        var first = ConfigTables.GetLevelData(1)!;
        Assert.True(first.modelNum <= 3);
        Assert.True(first.levelTime / (double)first.modelNum >= 25);
    }

    [Fact]
    public void LevelsGetHarderOverAnyTenLevels()
    {
        // Breather levels make single steps noisy, so compare each run of ten levels after the
        // tutorial with the ten that follow it.
        const int window = 10;
        // Skipping the tutorial shifts the indexes: entry 0 is level 2, hence the i + 2 in the
        // messages.
        double[] secondsPerKind = Levels.Skip(1).Select(l => l.levelTime / (double)l.modelNum).ToArray();
        double[] kinds = Levels.Skip(1).Select(l => (double)l.modelNum).ToArray();
        // Both windows must be full. With 120 levels there are 119 entries, so i ends at 99 and
        // compares levels 101 to 110 with 111 to 120.
        for (int i = 0; i + 2 * window <= secondsPerKind.Length; i++)
        {
            int level = i + 2;
            // Half a second, or half a kind below, is allowed as noise. Small rises could still
            // add up over many windows, which is why the check after the loop asks for a real drop
            // from the first window to the last.
            Assert.True(Mean(secondsPerKind, i + window, window) <= Mean(secondsPerKind, i, window) + 0.5,
                $"time per kind rises after level {level}");
            Assert.True(Mean(kinds, i + window, window) >= Mean(kinds, i, window) - 0.5,
                $"kinds fall after level {level}");
        }
        Assert.True(Mean(secondsPerKind, 0, window) - Mean(secondsPerKind, secondsPerKind.Length - window, window) >= 2,
            "the last levels are barely faster than the first");
    }

    [Fact]
    public void FromTheMagnetsLevelOnNoLevelIsClearedByTheMagnetAlone()
    {
        // The + 1 means that at least two kinds must be left after the magnet has taken its share.
        int[] tooSmall = [.. Levels.Where(l => l.level >= StaticData.unlockLevel_Magnet && l.modelNum <= StaticData.magnetModelNum + 1)
            .Select(l => l.level)];
        Assert.Empty(tooSmall);
    }

    [Fact]
    public void RankBoardHasNamesInEveryScriptTheFontsCarryAndNumberedPictures()
    {
        var names = ConfigTables.nameConfig.names;
        Assert.True(names.Length >= 60);
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n.name)));
        // The ranges cover Latin, Cyrillic, Chinese characters and Japanese kana; one matching
        // character in one name is enough for each.
        Assert.Contains(names, n => n.name.Any(c => c is >= 'A' and <= 'z'));
        Assert.Contains(names, n => n.name.Any(c => c is >= '\u0400' and <= '\u04FF'));
        Assert.Contains(names, n => n.name.Any(c => c is >= '\u4E00' and <= '\u9FFF'));
        Assert.Contains(names, n => n.name.Any(c => c is >= '\u3040' and <= '\u30FF'));

        var hands = ConfigTables.handConfig.hands;
        Assert.True(hands.Length >= 12);
        Assert.All(hands, h => Assert.Equal("Sprites/Hand/hand_" + h.id, h.sprite));
    }

    [Fact]
    public void GrantsPairEveryItemCodeWithAPositiveAmount()
    {
        var signIn = ConfigTables.signInConfig.signin;
        Assert.Equal(Enumerable.Range(1, 7), signIn.Select(s => s.id));
        var shop = ConfigTables.shopConfig.freejewel.Concat(ConfigTables.shopConfig.freegold);
        // Sign-in and shop records name these fields differently, so both are brought into one
        // shape and held to the same rules. Code and amount belong together by index, which is why
        // the lengths must match.
        var grants = signIn.Select(s => (codes: s.itemType, amounts: s.num))
            .Concat(shop.Select(s => (codes: s.itemTypes, amounts: s.itemNums)));
        Assert.All(grants, g =>
        {
            Assert.NotEmpty(g.codes);
            Assert.Equal(g.codes.Length, g.amounts.Length);
            Assert.All(g.codes, code => Assert.InRange(code, ItemType.Gold, ItemType.Return));
            Assert.All(g.amounts, n => Assert.True(int.TryParse(n, out int v) && v > 0, n));
        });
        // The loop above has nothing to check for an empty shop list and would let it pass.
        Assert.NotEmpty(ConfigTables.shopConfig.freejewel);
        Assert.NotEmpty(ConfigTables.shopConfig.freegold);
    }

    private static double Mean(double[] values, int start, int count) => values.Skip(start).Take(count).Average();

    /// <summary>
    /// Group 1 is the bare name: a capital, then letters only, so digits and subfolders do not
    /// match.
    /// </summary>
    [GeneratedRegex("^Prefabs/Model/([A-Z][A-Za-z]*)$")]
    private static partial Regex ModelPath();
}
