using System.Globalization;
using PilePick.Services;

namespace PilePick.Profile;

/// <summary>The player's persistent profile. Every operation reads or writes the preference store
/// at the moment it is called and nothing is kept in memory, so every read sees the last write.
/// The key texts and value types are the on-disk format of existing profiles: never rename them.</summary>
public static partial class UserData
{
    private static IPreferenceStore Prefs => Platform.Prefs;

    // Numbers in keys are plain decimal whatever the culture ("Model_-3", never a typographic minus).
    private static string Key(string prefix, int id) => prefix + id.ToString(CultureInfo.InvariantCulture);

    private static string Key(string prefix, string name) => prefix + name;

    private static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    private static void SetInt(string key, int value) => Prefs.SetInt(key, value);

    /// <summary>Something the player holds (gold, power, stars, props): never fewer than none.</summary>
    private static int GetCount(string key, int defaultValue = 0) => GetPlayableInt(key, defaultValue, 0, int.MaxValue);

    /// <summary>A stored int read within [min, max]; a value outside is logged once and read as the nearest bound.</summary>
    private static int GetPlayableInt(string key, int defaultValue, int min, int max)
    {
        int stored = GetInt(key, defaultValue);
        int playable = Math.Clamp(stored, min, max);
        if (playable != stored)
        {
            // Reads come every frame, the log line once per store and value.
            if (GameContext.Current.ReportedUnplayable.GetOrCreateValue(Prefs).Add((key, stored)))
                Log.Warn($"Profile: \"{key}\" holds {stored}, which the game cannot play with; reading it as {playable}.");
        }
        return playable;
    }
}
