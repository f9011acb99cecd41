using Engine;

namespace PilePick.Tests.Profile;

/// <summary>A fresh in-memory profile, a hand-driven clock and a seeded random source for each
/// test, with the previous platform services put back afterwards.</summary>
public abstract class ProfileFixture : IDisposable
{
    protected static readonly DateTime Start = new(2024, 5, 10, 12, 0, 0);

    private readonly ILocalClock savedClock = Platform.Clock;
    private readonly IRandomSource savedRandom = Platform.Random;
    private readonly IPreferenceStore savedPrefs = Platform.Prefs;
    private readonly LogCapture log = new();
    private readonly StatisticData? savedStatistic = StatisticData.instance;
    private readonly GameAdvert? savedAdvert = GameAdvert.instance;
    private readonly ShopConfig savedShop = UI_Config.shopConfig;
    private readonly ModelConfig savedModels = UI_Config.modelConfig;
    private readonly ModelListConfig savedModelLists = UI_Config.modelListConfig;

    protected ProfileFixture()
    {
        Store = new MemoryPreferenceStore();
        Clock = new ManualLocalClock(Start);
        Platform.Prefs = Store;
        Platform.Clock = Clock;
        Platform.Random = new SeededRandom(1234);
        StatisticData.instance = null;
        // Scenes are never torn down here, so an ads service made by an earlier test would
        // otherwise still answer through its class-level field.
        GameAdvert.instance = null;
    }

    protected MemoryPreferenceStore Store { get; }

    protected ManualLocalClock Clock { get; }

    protected IReadOnlyList<(LogLevel level, string line)> LogLines => log.Lines;

    /// <summary>Forgets the log lines so far, so a check sees only what comes next.</summary>
    protected void ForgetLogLines() => log.Clear();

    /// <summary>The keys present in the store, for checking the exact on-disk key texts.</summary>
    protected IEnumerable<string> StoredKeys => Store.Snapshot().Keys;

    protected static string Stamp(DateTime moment) => moment.ToString("yyyy-MM-dd-HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Platform.Clock = savedClock;
        Platform.Random = savedRandom;
        Platform.Prefs = savedPrefs;
        log.Dispose();
        StatisticData.instance = savedStatistic;
        GameAdvert.instance = savedAdvert;
        UI_Config.shopConfig = savedShop;
        UI_Config.modelConfig = savedModels;
        UI_Config.modelListConfig = savedModelLists;
        GC.SuppressFinalize(this);
    }
}
