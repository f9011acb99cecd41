/*
 * Checks that values put into FilePreferenceStore come back from the file with their type and
 * exact value, and that saves happen when they should. The usual pattern is to write through one
 * store, let Dispose save it, and read through a second store on the same path, so the answers
 * come from disk and not from memory. Other tests cover background saves, writes that change
 * nothing, saving while values change, and file modes.
 */
using System.Runtime.Versioning;

namespace Engine.Tests.Prefs;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string profile;

    public FilePreferenceStoreTests() => profile = folder.PathOf("profile.json");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Used for the first opening as well: a store on a missing file starts empty.
    /// </summary>
    private FilePreferenceStore Reopen() => new(profile);

    [Fact]
    public void EveryTypeComesBackFromTheFile()
    {
        using (var store = Reopen())
        {
            store.SetInt("Gold", 5);
            store.SetInt("Low", int.MinValue);
            store.SetInt("High", int.MaxValue);
            store.SetFloat("InfinitePower", 0.5f);
            store.SetString("today", "2026-12-22");
            store.SetString("Empty", "");
            // Mixes characters JSON must escape with Chinese text and an emoji, which takes two
            // UTF-16 units, so a slip in escaping or encoding shows up.
            store.SetString("Tricky", "quote\" back\\slash\nline\ttab \u0001 中文 😀");
            store.SetString("中文键 \"quoted\"", "value");
        }

        // No Save was called, so these values are on disk only because Dispose writes what is
        // pending.
        using var reopened = Reopen();
        Assert.Equal(5, reopened.GetInt("Gold"));
        Assert.Equal(int.MinValue, reopened.GetInt("Low", 1));
        Assert.Equal(int.MaxValue, reopened.GetInt("High"));
        Assert.Equal(0.5f, reopened.GetFloat("InfinitePower"));
        Assert.Equal("2026-12-22", reopened.GetString("today"));
        Assert.True(reopened.HasKey("Empty"));
        // A non-empty default tells a stored empty string apart from a missing key.
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.Equal("quote\" back\\slash\nline\ttab \u0001 中文 😀", reopened.GetString("Tricky"));
        Assert.Equal("value", reopened.GetString("中文键 \"quoted\""));
    }

    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1f
    [InlineData(0x3EAAAAAB)] // 1/3f
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x00800000)] // smallest normal
    [InlineData(0x7F7FFFFF)] // largest finite
    [InlineData(unchecked((int)0xFF7FFFFF))] // most negative finite
    [InlineData(0x4B800001)] // 16777218: beyond the exact-int range of float
    [InlineData(unchecked((int)0xC7F1202F))] // -123456.37f
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    public void FloatsKeepTheirExact32BitValue(int bits)
    {
        // Rows carry raw bits so that the value under test is exact. 0x3DCCCCCD is 0.1f, and text
        // with too few digits would read back as a neighbouring float.
        float value = BitConverter.Int32BitsToSingle(bits);
        using (var store = Reopen())
            store.SetFloat("F", value);

        using var reopened = Reopen();
        // No row holds 42, so a lost or mistyped entry cannot pass as the stored value.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("F", 42f)));
    }

    [Fact]
    public void NaNSurvivesASave()
    {
        using (var store = Reopen())
        {
            store.SetFloat("F", float.NaN);
            // JSON has no number for NaN. A second entry after it shows that the file still parses
            // to the end.
            store.SetInt("After", 1);
        }

        using var reopened = Reopen();
        Assert.True(float.IsNaN(reopened.GetFloat("F")));
        Assert.Equal(1, reopened.GetInt("After"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void ReadsFallBackToTheDefaultForAbsentKeysAndOtherTypes(string storedAs)
    {
        using (var store = Reopen())
        {
            switch (storedAs)
            {
                case "int": store.SetInt("Key", 7); break;
                case "float": store.SetFloat("Key", 7.5f); break;
                default: store.SetString("Key", "seven"); break;
            }
        }

        using var reopened = Reopen();
        // A getter returns the stored value only for its own type. With 7.5 stored, GetInt gives
        // -1 and not 7; with 7 stored, GetFloat gives -1 and not 7.
        Assert.Equal(storedAs == "int" ? 7 : -1, reopened.GetInt("Key", -1));
        Assert.Equal(storedAs == "float" ? 7.5f : -1f, reopened.GetFloat("Key", -1f));
        Assert.Equal(storedAs == "string" ? "seven" : "none", reopened.GetString("Key", "none"));
        Assert.Equal(3, reopened.GetInt("Absent", 3));
        Assert.Equal(2.5f, reopened.GetFloat("Absent", 2.5f));
        Assert.Equal("none", reopened.GetString("Absent", "none"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RemovalsPersist(bool deleteAll)
    {
        using (var store = Reopen())
        {
            store.SetInt("Gold", 9);
            store.SetString("today", "2026-12-22");
        }
        // The removal is made by a store that loaded its entries from disk, so it must reach the
        // file and not just cancel an unsaved write.
        using (var store = Reopen())
        {
            if (deleteAll)
                store.DeleteAll();
            else
                store.DeleteKey("Gold");
        }

        using var reopened = Reopen();
        Assert.False(reopened.HasKey("Gold"));
        // DeleteKey must leave the other entry alone, while DeleteAll takes both.
        Assert.Equal(!deleteAll, reopened.HasKey("today"));
    }

    [Fact]
    public void AWriteIsSavedWithoutBeingAsked()
    {
        // Save is not called and the store stays open until the copy is read, so only the
        // background saver can have made the file.
        using var store = new FilePreferenceStore(profile, timings: QuickSaves.Timings);
        store.SetInt("Gold", 12);
        store.SetFloat("InfinitePower", 3.25f);

        Assert.True(Eventually.Holds(() => File.Exists(profile)), "no save happened on its own");
        // Opened as soon as the file exists, so it must appear whole. Both values are expected in
        // it, which relies on the save delay outlasting two writes in a row.
        using var copy = Reopen();
        Assert.Equal(12, copy.GetInt("Gold"));
        Assert.Equal(3.25f, copy.GetFloat("InfinitePower"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    [InlineData("delete missing key")]
    [InlineData("delete all of nothing")]
    public void WritesThatChangeNothingLeaveNothingToSave(string write)
    {
        using var store = Reopen();
        store.SetInt("I", 1);
        store.SetFloat("F", 1.5f);
        store.SetString("S", "one");
        store.Save();
        // Empties the store and saves first, so that the DeleteAll below really has nothing to
        // remove.
        if (write == "delete all of nothing")
        {
            store.DeleteAll();
            store.Save();
        }
        // The missing file is the probe: the Save below would create it again if the store thought
        // something had changed.
        File.Delete(profile);

        switch (write)
        {
            case "int": store.SetInt("I", 1); break;
            case "float": store.SetFloat("F", 1.5f); break;
            case "string": store.SetString("S", "one"); break;
            case "delete missing key": store.DeleteKey("Missing"); break;
            default: store.DeleteAll(); break;
        }
        store.Save();

        Assert.False(File.Exists(profile));
    }

    [Fact]
    public void SavesStayConsistentWhileTheGameKeepsWriting()
    {
        const int writes = 20_000;
        using var log = new LogCapture();
        using (var store = Reopen())
        {
            // Stands in for the background saver, but saves back to back to widen every race.
            bool done = false;
            var saver = new Thread(() =>
            {
                // Volatile reads make sure this loop sees the flag change made on the other
                // thread.
                while (!Volatile.Read(ref done))
                    store.Save();
            });
            saver.Start();
            for (int n = 1; n <= writes; n++)
            {
                store.SetInt("Counter", n);
                store.SetString("Key_" + (n % 50), n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            Volatile.Write(ref done, true);
            // Joined before the store is disposed, so no Save runs against a closed store and
            // Dispose is left to write the final values.
            saver.Join();
        }

        Assert.Empty(log.At(LogLevel.Error));
        using var reopened = Reopen();
        Assert.Equal(writes, reopened.GetInt("Counter"));
        // n % 50 runs from 0 to 49, which gives 50 keys, and Counter makes 51.
        Assert.Equal(51, reopened.Snapshot().Count);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void OnlyTheOwnerMayReadTheProfileAndItsNewFolder()
    {
        // Neither data nor pilepick exists yet, so the store has to create both on the way to the
        // file.
        string nested = folder.PathOf("data", "pilepick", "profile.json");
        using (var store = new FilePreferenceStore(nested))
        {
            store.SetInt("Gold", 1);
            store.Save();
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(nested));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(Path.GetDirectoryName(nested)!));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void AProfileOthersCouldReadIsReplacedByAPrivateOne()
    {
        File.WriteAllText(profile, """{"version":1,"entries":{"Gold":{"i":2}}}""");
        File.SetUnixFileMode(profile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Must differ from the stored 2: writing the same value would leave nothing to save, and
        // the file would keep its old mode.
        using (var store = Reopen())
            store.SetInt("Gold", 3);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(profile));
    }
}
