using System.Globalization;
using Engine.Platform;

namespace Engine.Prefs;

/// <summary>The preference store kept in one JSON file. Reads and writes work on memory only, so the game
/// can write a few keys every frame; a background thread saves at most <see cref="SaveTimings.SaveDelay"/> after a change,
/// and <see cref="Save"/>, <see cref="Dispose"/> and process exit save at once. Each save replaces the file
/// atomically, so a killed process leaves either the previous or the new profile, never a mix.</summary>
public sealed partial class FilePreferenceStore : MemoryPreferenceStore, IPreferenceStore, IDisposable
{
    private readonly string folder;
    private readonly string tempPath;
    private readonly ILocalClock clock;

    /// <summary>Opens (or starts) the profile at <paramref name="filePath"/>. A file that cannot be read is
    /// moved aside and the store starts from defaults; nothing here throws for a bad file or folder.</summary>
    /// <param name="clock">Names the set-aside copy of a damaged file; the real clock when omitted.</param>
    /// <param name="heldElsewhere">Another copy of the app owns the file: read it, but never write,
    /// move or clean up anything, so that copy's saves are not undone.</param>
    /// <param name="timings">The background save's pacing; <see cref="SaveTimings.Default"/> when omitted.</param>
    public FilePreferenceStore(string filePath, ILocalClock? clock = null, bool heldElsewhere = false, SaveTimings? timings = null)
    {
        Timings = timings ?? SaveTimings.Default;
        FilePath = Path.GetFullPath(filePath);
        folder = Path.GetDirectoryName(FilePath) ?? FilePath;
        tempPath = FilePath + ".tmp";
        this.clock = clock ?? new SystemLocalClock();
        HeldElsewhere = heldElsewhere;
        savingBlocked = heldElsewhere;
        if (!heldElsewhere)
            RemoveLeftoverTemp();
        LoadFromDisk();
        saver = new Thread(RunSaver) { IsBackground = true, Name = "Preference saver" };
        saver.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string FilePath { get; }

    public SaveTimings Timings { get; }

    public bool HeldElsewhere { get; }

    /// <summary>True from a failed save until one succeeds, and for a session that may not save at all
    /// because a damaged file could not be moved out of the way.</summary>
    public bool SaveFailing => failing || (savingBlocked && !HeldElsewhere);

    public string? SetAsidePath { get; private set; }

    /// <summary>Reads a profile file the way a start would, without opening a store on it: false
    /// with the reason when it is missing or not exactly a profile.</summary>
    public static bool TryReadFile(string path, out Dictionary<string, PreferenceValue> entries, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, PreferenceFile.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            entries = [];
            problem = e.Message;
            return false;
        }
        return PreferenceFile.TryRead(bytes, out entries, out problem);
    }

    /// <summary>Writes any unsaved change now, on the calling thread.</summary>
    public override void Save() => WriteIfChanged();

    private void RemoveLeftoverTemp()
    {
        try
        {
            if (!File.Exists(tempPath))
                return;
            // Only a save that died before its rename leaves this behind; the real file is still whole.
            File.Delete(tempPath);
            Log.Info($"Preferences: removed the unfinished save {tempPath}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Preferences: could not remove the unfinished save {tempPath}: {e.Message}");
        }
    }

    private void LoadFromDisk()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = RegularFile.ReadAllBytes(FilePath, PreferenceFile.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }
        if (PreferenceFile.TryRead(bytes, out var entries, out string problem))
            Load(entries);
        else
            SetAside(problem);
    }

    /// <summary>Keeps a damaged profile for inspection instead of overwriting it with defaults.</summary>
    private void SetAside(string problem)
    {
        if (HeldElsewhere)
        {
            Log.Warn($"Preferences: {FilePath} could not be read ({problem}); starting from defaults and leaving it to the copy that owns it.");
            return;
        }
        string aside = UniqueAsidePath(FilePath + ".corrupt-");
        try
        {
            File.Move(FilePath, aside);
            SetAsidePath = aside;
            Log.Warn($"Preferences: {FilePath} could not be read ({problem}); moved it to {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving now would destroy the only copy, so this session keeps its values in memory only.
            savingBlocked = true;
            Log.Error($"Preferences: {FilePath} could not be read ({problem}) nor moved to {aside} ({e.Message}); "
                + "this session's changes will not be saved, so that file is left as it is.");
        }
    }

    private string UniqueAsidePath(string prefix)
    {
        string stem = prefix + clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}
