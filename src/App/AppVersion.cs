using PilePick.Services;

namespace PilePick.App;

/// <summary>The version the build was stamped with, as the game shows it in its credits.</summary>
public static class AppVersion
{
    public static string Text => GameVersion.Text;

    /// <summary>See <see cref="GameVersion.Describe"/>.</summary>
    public static string Describe(string? informational) => GameVersion.Describe(informational);
}
