using System.Reflection;

namespace PilePick.Services;

/// <summary>The version the build was stamped with, and the commit it came from when it was built
/// from a git checkout ("1.0.0 (commit 1a2b3c4d)").</summary>
public static class GameVersion
{
    public static string Text { get; } = Describe(
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>Turns "1.0.0+1a2b3c4d5e…" into "1.0.0 (commit 1a2b3c4d5e…)"; a build without a commit keeps the bare version.</summary>
    public static string Describe(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational))
            return "unknown version";
        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0)
            return informational;
        string commit = informational[(plus + 1)..];
        return commit.Length == 0 ? informational[..plus] : $"{informational[..plus]} (commit {commit})";
    }
}
