using PilePick.Services;

namespace PilePick.UI.Home;

/// <summary>The short credits the settings show: the game's version, the libraries it runs on,
/// who made the pictures and fonts it ships, and under which licence. The names stay as their
/// authors write them; only the lead-ins are in the player's language.</summary>
internal static class Credits
{
    /// <summary>Lead-in key and attribution, one line each.</summary>
    public static readonly (string Key, string Work)[] Lines =
    [
        (TextKeys.SettingCreditsEmoji, "Twemoji, © 2020 Twitter, Inc and other contributors, CC-BY 4.0"),
        (TextKeys.SettingCreditsChest, "OpenMoji, CC BY-SA 4.0"),
        (TextKeys.SettingCreditsIcons, "Tabler Icons, © 2020-2026 Paweł Kuna, MIT"),
        (TextKeys.SettingCreditsFonts, "Nunito (The Nunito Project Authors),\nNoto Sans CJK (Adobe), SIL OFL 1.1"),
    ];

    /// <summary>What the game runs on, as the shipped notices name them.</summary>
    public static readonly string[] Libraries =
    [
        ".NET runtime, © .NET Foundation and contributors, MIT",
        "raylib, © 2013-2024 Ramon Santamaria, zlib",
        "Raylib-cs, © 2018-2025 raylib-cs team, zlib",
        "Jitter2, © Thorben Linneweber and contributors, MIT",
    ];

    public static string Text() =>
        Texts.Get(TextKeys.SettingCreditsVersion) + "\nPilePick " + GameVersion.Text + "\n\n"
        + Texts.Get(TextKeys.SettingCreditsLibraries) + "\n" + string.Join("\n", Libraries) + "\n\n"
        + string.Join("\n\n", Lines.Select(line => Texts.Get(line.Key) + "\n" + line.Work)) + "\n\n"
        + Texts.Get(TextKeys.SettingCreditsSounds) + "\n" + SoundsWork;

    /// <summary>The effects are made by the game's own sound script.</summary>
    public const string SoundsWork = "PilePick (assets/tools/MakeSounds.cs)";
}
