namespace PilePick.Tests.Profile;

/// <summary>A fresh in-memory profile, a hand-driven clock and a seeded random source for each
/// test, on the test's own contexts.</summary>
public abstract class ProfileFixture : IDisposable
{
    protected static readonly DateTime Start = new(2024, 5, 10, 12, 0, 0);

    private readonly LogCapture log = new();

    protected ProfileFixture()
    {
        Store = new MemoryPreferenceStore();
        Clock = new ManualLocalClock(Start);
        Platform.Prefs = Store;
        Platform.Clock = Clock;
        Platform.Random = new SeededRandom(1234);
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
        log.Dispose();
        GC.SuppressFinalize(this);
    }
}
