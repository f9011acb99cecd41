/*
 * Checks that the game's static names read and write slots of the current context, and that
 * reading them allocates nothing. A table gives each name a setter and a check; the first test
 * sets a value, looks for it from a task under a pushed context, then looks again from its own.
 * The second fills some slots and reads a fixed group of names in a loop between two readings of
 * the allocation counter.
 */
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Playfield;
using PilePick.Services;
using PilePick.Tests.LevelScreens;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using PilePick.UI.Level;

namespace PilePick.Tests.Services;

/// <summary>The game's static names keep their values in the game context: what one test sets is
/// not seen by a test beside it, and reading them, as the game does every frame, costs nothing.</summary>
public class GameContextTests
{
    /// <summary>
    /// These objects are built once because the checks in the table compare by reference: the
    /// setter and the check must use the same instance.
    /// </summary>
    private static readonly UI_Play Play = new();
    private static readonly UI_Main Home = new();
    private static readonly CM_Game Field = new();
    private static readonly ObjPool Pool = new();
    private static readonly ScriptedField LevelField = new();
    private static readonly ScriptedAds Ads = new();
    private static readonly FieldReferee Referee = new();
    private static readonly LevelConfig Levels = new();
    private static readonly ModelConfig Models = new();
    private static readonly TextNode[] Nodes = [new TextNode()];
    /// <summary>
    /// Kept in a field so that the setter stores, and the check compares with, the very same
    /// delegate.
    /// </summary>
    private static readonly Func<string, string?> Environment = _ => "zh_CN";

    // each name, how a test sets it, and whether it holds what that test set
    private static readonly Dictionary<string, (Action Set, Func<bool> Holds)> Names = new()
    {
        ["UI_Play.instance"] = (() => UI_Play.instance = Play, () => UI_Play.instance == Play),
        ["UI_Main.instance"] = (() => UI_Main.instance = Home, () => UI_Main.instance == Home),
        ["CM_Game.instance"] = (() => CM_Game.instance = Field, () => CM_Game.instance == Field),
        ["ObjPool.instance"] = (() => ObjPool.instance = Pool, () => ObjPool.instance == Pool),
        ["LevelServices.Field"] = (() => LevelServices.Field = LevelField, () => LevelServices.Field == LevelField),
        ["LevelServices.Ads"] = (() => LevelServices.Ads = Ads, () => LevelServices.Ads == Ads),
        ["FieldHooks.Outcome"] = (() => FieldHooks.Outcome = Referee, () => FieldHooks.Outcome == Referee),
        ["ConfigTables.levelConfig"] = (() => ConfigTables.levelConfig = Levels, () => ConfigTables.levelConfig == Levels),
        ["ConfigTables.modelConfig"] = (() => ConfigTables.modelConfig = Models, () => ConfigTables.modelConfig == Models),
        ["Texts.Nodes"] = (() => Texts.Nodes = Nodes, () => Texts.Nodes == Nodes),
        ["StaticData.isOpen_Rank"] = (() => StaticData.isOpen_Rank = 0, () => StaticData.isOpen_Rank == 0),
        ["CM_Model.moveSpeed"] = (() => CM_Model.moveSpeed = 1f, () => CM_Model.moveSpeed == 1f),
        ["XJson.lastErrorIndex"] = (() => XJson.lastErrorIndex = 5, () => XJson.lastErrorIndex == 5),
        ["GameAdvert.advert_And_1"] = (() => GameAdvert.advert_And_1 = "unit", () => GameAdvert.advert_And_1 == "unit"),
        ["DeviceLanguage.ReadEnvironment"] = (() => DeviceLanguage.ReadEnvironment = Environment, () => DeviceLanguage.ReadEnvironment == Environment),
    };

    /// <summary>
    /// Only the names are passed as test data; each test looks up its delegates by name, and a new
    /// table entry becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> NameKeys => [.. Names.Keys];

    [Theory]
    [MemberData(nameof(NameKeys))]
    public async Task AValueSetUnderOneContextIsNotSeenUnderAnother(string name)
    {
        var (set, holds) = Names[name];
        set();

        bool seenBeside = await Task.Run(() =>
        {
            using IDisposable beside = GameContext.Push();
            // The check runs before the pushed context is disposed at the end of the lambda, so it
            // reads that context and not the one around it.
            return holds();
        });

        Assert.False(seenBeside);
        // The value must also survive the other context's coming and going.
        Assert.True(holds());
    }

    [Fact]
    public void ReadingTheNamesAFrameReadsAllocatesNothing()
    {
        // ReadAll asks for today's date and time; a clock that only moves by hand keeps those
        // texts the same on each pass.
        Platform.Clock = new ManualLocalClock(new DateTime(2024, 5, 10, 12, 0, 0));
        LevelServices.Field = LevelField;
        UI_Play.instance = Play;
        UI_Main.instance = Home;
        CM_Game.instance = Field;
        // The first pass runs before the counter is read, so one-time costs such as static
        // initialisation stay out of the measurement.
        int seen = ReadAll();
        // The counter covers this thread only, so tests running in parallel cannot disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            seen += ReadAll();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One warm-up pass and 100 measured ones make 101, and each must have read the same
        // values.
        Assert.Equal(101 * ReadAll(), seen);
    }

    private static int ReadAll()
    {
        int seen = 0;
        seen += UI_Play.instance is null ? 0 : 1;
        seen += UI_Main.instance is null ? 0 : 1;
        seen += CM_Game.instance is null ? 0 : 1;
        seen += CM_Trash.instance is null ? 0 : 1;
        seen += StatisticData.instance is null ? 0 : 1;
        seen += UIManager.InstanceOrNull is null ? 0 : 1;
        seen += UI_Config.InstanceOrNull is null ? 0 : 1;
        seen += LevelServices.Field is null ? 0 : 1;
        seen += FieldHooks.Outcome is null ? 0 : 1;
        // The level table, text nodes and advert unit are read without a null check, so their
        // slots must hold a value even though this test sets none.
        seen += ConfigTables.levelConfig.levels.Length;
        seen += Texts.Nodes.Length;
        seen += GameAdvert.advert_And_1.Length;
        seen += StaticData.isOpen_Rank + XJson.lastErrorIndex + (int)CM_Model.moveSpeed;
        seen += LocalTime.GetTodayTime().Length + LocalTime.GetToday().Length;
        return seen;
    }
}
