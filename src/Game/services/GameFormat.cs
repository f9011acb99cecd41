using System.Globalization;

namespace PilePick.Services;

/// <summary>The one form the game writes its own numbers, clocks and stamps in, and reads its
/// tables and profile stamps back in, whatever the player's regional settings. The game hands it
/// to every formatting call rather than changing the culture of the whole process.</summary>
public static class GameFormat
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;
}
