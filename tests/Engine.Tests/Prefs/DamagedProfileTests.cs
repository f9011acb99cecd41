/*
 * Opens FilePreferenceStore on profiles that are damaged, hand written, half saved or impossible
 * to write, and checks what is kept, what is logged and what reaches the disk. Opening is the step
 * that reads the file and moves a damaged one aside, so the bytes are written before the store is
 * made. A fixed clock makes the name of the moved copy predictable, and LogCapture holds the
 * warnings and errors.
 */
namespace Engine.Tests.Prefs;

public sealed class DamagedProfileTests : IDisposable
{
    private static readonly DateTime Moment = new(2026, 12, 22, 15, 30, 5);
    /// <summary>
    /// Moment written as year, month, day, then hour, minute, second: 15:30:05 becomes 153005.
    /// Change the two together.
    /// </summary>
    private const string AsideSuffix = ".corrupt-20261222-153005";

    private readonly TempFolder folder = new();
    private readonly LogCapture log;
    private readonly string profile;

    public DamagedProfileTests()
    {
        // Made before a test opens a store, because the warnings checked here are logged during
        // opening.
        log = new LogCapture();
        profile = folder.PathOf("profile.json");
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private FilePreferenceStore Open() => new(profile, new ManualLocalClock(Moment));

    /// <summary>
    /// The rows go from unreadable bytes, through a wrong version or shape, to single entries whose
    /// value does not fit its type. For instance 4294967296 is valid JSON but beyond the int
    /// maximum of 2147483647. One bad entry is enough to condemn the whole file.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x9C, 0x12, 0x80, 0xC3] },
        { "truncated", "{\"version\":1,\"entries\":{\"Gold\":{\"i\":5},\"Star\":{\"i"u8.ToArray() },
        { "empty", [] },
        { "only a BOM", [0xEF, 0xBB, 0xBF] },
        { "top level array", "[1,2,3]"u8.ToArray() },
        { "no version", "{\"entries\":{\"Gold\":{\"i\":5}}}"u8.ToArray() },
        { "newer version", "{\"version\":2,\"entries\":{\"Gold\":{\"i\":5}}}"u8.ToArray() },
        { "entries not an object", "{\"version\":1,\"entries\":[]}"u8.ToArray() },
        { "untyped entry", "{\"version\":1,\"entries\":{\"Gold\":5}}"u8.ToArray() },
        { "unknown type", "{\"version\":1,\"entries\":{\"Gold\":{\"x\":5}}}"u8.ToArray() },
        { "fractional int", "{\"version\":1,\"entries\":{\"Gold\":{\"i\":1.5}}}"u8.ToArray() },
        { "int out of range", "{\"version\":1,\"entries\":{\"Gold\":{\"i\":4294967296}}}"u8.ToArray() },
        { "string as int", "{\"version\":1,\"entries\":{\"Gold\":{\"i\":\"5\"}}}"u8.ToArray() },
        { "number as string", "{\"version\":1,\"entries\":{\"today\":{\"s\":5}}}"u8.ToArray() },
        { "two types", "{\"version\":1,\"entries\":{\"Gold\":{\"i\":5,\"s\":\"5\"}}}"u8.ToArray() },
        { "bad float name", "{\"version\":1,\"entries\":{\"F\":{\"f\":\"lots\"}}}"u8.ToArray() },
        { "trailing garbage", "{\"version\":1,\"entries\":{}} x"u8.ToArray() },
    };

    /// <summary>The warning shows a damaged entry's name cut and escaped, whatever the file holds.</summary>
    [Fact]
    public void ADamagedEntrysNameIsShownCutAndEscaped()
    {
        // Ten characters, counting the two control characters, plus 100,000 k's make the 100010
        // that the warning must state.
        string name = "\u001b]0;owned\u0007" + new string('k', 100_000);
        // JSON forbids raw control characters inside strings, so they are written as escapes.
        // Otherwise the file would fail as bad JSON before the entry's name was ever looked at.
        File.WriteAllText(profile, "{\"version\":1,\"entries\":{\"" + name.Replace("\u001b", "\\u001b", StringComparison.Ordinal).Replace("\u0007", "\\u0007", StringComparison.Ordinal) + "\":5}}");

        // Opening alone must produce the warning, so the body stays empty.
        using (Open())
        {
        }

        string warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("entry \"\\u001B]0;owned\\u0007kkk", warning, StringComparison.Ordinal);
        Assert.Contains("(100010 characters) is not a typed value", warning, StringComparison.Ordinal);
        // The raw escape character could start a terminal control sequence when the log is shown,
        // so only its written form may appear.
        Assert.DoesNotContain('\u001b', warning);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedProfileIsSetAsideIntactAndTheStoreStartsFresh(string damage, byte[] content)
    {
        File.WriteAllBytes(profile, content);
        string aside = profile + AsideSuffix;

        using (var store = Open())
        {
            // Several rows hold Gold as 5, the same number as the default asked for next. This
            // empty snapshot is what shows that nothing was salvaged from them.
            Assert.Empty(store.Snapshot());
            Assert.Equal(5, store.GetInt("Gold", 5));
            // No value has been set yet, so the move must have happened on opening and not at the
            // first save.
            Assert.False(File.Exists(profile), $"{damage}: the damaged file was left in place");
            Assert.Equal(content, File.ReadAllBytes(aside));
            Assert.Contains(log.At(LogLevel.Warning), l => l.Contains(profile) && l.Contains(aside));

            // Saved by Dispose at the end of the block, since Save is not called.
            store.SetInt("Gold", 8);
        }

        // Read again after the new profile was written, to show that saving leaves the moved copy
        // alone.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.True(PreferenceFile.TryRead(File.ReadAllBytes(profile), out var entries, out string problem), problem);
        Assert.Equal(PreferenceValue.Of(8), Assert.Single(entries).Value);
    }

    [Fact]
    public void EachDamagedCopyKeepsItsOwnName()
    {
        // The clock stands still, so the three copies would share one name. The second and third
        // get -2 and -3 instead of overwriting the first.
        File.WriteAllText(profile, "first");
        Open().Dispose();
        File.WriteAllText(profile, "second");
        Open().Dispose();
        File.WriteAllText(profile, "third");
        Open().Dispose();

        Assert.Equal("first", File.ReadAllText(profile + AsideSuffix));
        Assert.Equal("second", File.ReadAllText(profile + AsideSuffix + "-2"));
        Assert.Equal("third", File.ReadAllText(profile + AsideSuffix + "-3"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHandWrittenProfileLoads(bool withByteOrderMark)
    {
        // Negative infinity is a quoted string because JSON has no number for it. The line breaks
        // and spaces differ from the compact rows above and must not matter.
        string text = """
            {
              "version": 1,
              "entries": {
                "Gold": { "i": 5 },
                "InfinitePower": { "f": 0.5 },
                "Broken": { "f": "-Infinity" },
                "today": { "s": "2026-12-22" }
              }
            }
            """;
        // A byte order mark before valid text is accepted, although a file holding only the mark
        // counts as damaged.
        File.WriteAllText(profile, text, new System.Text.UTF8Encoding(withByteOrderMark));

        using var store = Open();
        Assert.Equal(5, store.GetInt("Gold"));
        Assert.Equal(0.5f, store.GetFloat("InfinitePower"));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("Broken"));
        Assert.Equal("2026-12-22", store.GetString("today"));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Fact]
    public void AnUnfinishedSaveFromACrashIsIgnoredAndRemoved()
    {
        File.WriteAllText(profile, """{"version":1,"entries":{"Gold":{"i":5}}}""");
        // Cut off in the middle of an entry, as a crash during the write would leave it, while the
        // profile itself is still whole.
        File.WriteAllText(profile + ".tmp", """{"version":1,"entries":{"Gold":{"i":""");

        using var store = Open();
        Assert.Equal(5, store.GetInt("Gold"));
        // Checked before the first save, so it is opening that removes the leftover. It is not
        // treated as damage either, hence no .corrupt copy.
        Assert.False(File.Exists(profile + ".tmp"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));

        store.SetInt("Gold", 6);
        store.Save();
        using var reopened = Open();
        Assert.Equal(6, reopened.GetInt("Gold"));
    }

    [Fact]
    public void AnUnwritableFolderKeepsValuesInMemoryAndRetriesOnTheNextWrite()
    {
        // A plain file where the folder should be: no save can succeed, whoever runs the tests.
        string blocker = folder.PathOf("data");
        File.WriteAllText(blocker, "not a folder");
        string blocked = Path.Combine(blocker, "profile.json");
        using var store = new FilePreferenceStore(blocked, timings: QuickSaves.Timings);

        store.SetInt("Gold", 1);
        // Waits for the background saver to fail first. The two Save calls below are then repeated
        // failures, which must not log another error.
        Assert.True(Eventually.Holds(() => log.At(LogLevel.Error).Count > 0), "the failed background save was not reported");
        store.SetInt("Gold", 2);
        store.SetString("today", "2026-12-22");
        store.Save();
        store.Save();

        Assert.Equal(2, store.GetInt("Gold"));
        Assert.Equal("2026-12-22", store.GetString("today"));
        Assert.Contains(blocked, Assert.Single(log.At(LogLevel.Error)));

        // With the plain file gone the folder can be created, so the next save has a place to go.
        File.Delete(blocker);
        store.SetInt("Gold", 3);
        store.Save();

        using var reopened = new FilePreferenceStore(blocked);
        Assert.Equal(3, reopened.GetInt("Gold"));
        // Set while saving was failing and not touched since, so a save writes all the values in
        // memory and not just the latest change.
        Assert.Equal("2026-12-22", reopened.GetString("today"));
        Assert.Single(log.At(LogLevel.Error));
    }
}
