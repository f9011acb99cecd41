using static PilePick.UI_Config;

namespace PilePick;

/// <summary>The short credits the settings show: who made the pictures and fonts the game ships,
/// and under which licence. The names stay as their authors write them; only the lead-ins are
/// in the player's language.</summary>
public static class Credits
{
    /// <summary>Lead-in key and attribution, one line each.</summary>
    public static readonly (string Key, string Work)[] Lines =
    [
        (TextKeys.SettingCreditsEmoji, "Twemoji, © 2020 Twitter, Inc and other contributors, CC-BY 4.0"),
        (TextKeys.SettingCreditsChest, "OpenMoji, CC BY-SA 4.0"),
        (TextKeys.SettingCreditsIcons, "Tabler Icons, © 2020-2026 Paweł Kuna, MIT"),
        (TextKeys.SettingCreditsFonts, "Nunito (The Nunito Project Authors),\nNoto Sans CJK (Adobe), SIL OFL 1.1"),
    ];

    public static string Text() => string.Join("\n\n", Lines.Select(line => GetTxt(line.Key) + "\n" + line.Work));
}
