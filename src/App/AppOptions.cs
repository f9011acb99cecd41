using PilePick;
using System.Globalization;

namespace PilePick.App;

/// <summary>Command-line options. Parse reports the first fault as an error text.</summary>
public sealed record AppOptions
{
    public bool Help { get; init; }
    public bool Version { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Frames { get; init; }
    public bool Headless { get; init; }
    public int? Level { get; init; }
    /// <summary>First and last level of a headless autoplay batch.</summary>
    public (int First, int Last)? Levels { get; init; }
    /// <summary>Seeds 1 to N for each level of a batch.</summary>
    public int? Seeds { get; init; }
    public bool Autoplay { get; init; }
    public bool Demo { get; init; }
    public UI_Config.UIID? OpenScreen { get; init; }
    public UI_Config.Lang? Language { get; init; }
    /// <summary>CSV file that gets one line of figures per frame.</summary>
    public string? StatsPath { get; init; }

    public const string Usage = """
        Usage: PilePick [options]
          --help             show this text
          --version          print the version and the commit it was built from
          --data-dir DIR     keep the profile and log in DIR (also PILEPICK_DATA_DIR)
          --seed N           seed the random source
          --screenshot PATH  save the game view as PNG after --frames frames (default 30), then exit
          --frames N         run N frames, then exit
          --headless         no window: run the loop on the engine clock (needs --frames, except
                             with --autoplay --level N: one JSON result line, then exit)
          --level N          start at level N
          --autoplay         let the game play itself through the screens, level after level
                             (with --level N: only that level, at once)
          --levels A-B       with --autoplay: play levels A to B headless in one process, one
                             JSON result line per run (the same line as a single --level run)
          --seeds N          with --levels: play each level with seeds 1 to N (default: --seed, else 1)
          --demo             show the physics and interface demo instead of the game
          --open SCREEN      open a screen (e.g. UI_Shop) once loading is over
          --lang LANGUAGE    show the game in a language (Chinese, English, TraditionalChinese,
                             Spain, Portugal, Russian, Japanese) and keep it
          --stats FILE       write one CSV line of figures per frame (window and headless), after
                             the header frame,time_s,frame_ms,update_ms,physics_ms,render_ms,
                             awake_bodies,bodies,draw_calls (times in wall milliseconds; render_ms
                             is 0 without a window); F3 shows the same figures in the window
        """;

    public static (AppOptions? Options, string? Error) Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var o = new AppOptions { DataDir = NonEmpty(environment("PILEPICK_DATA_DIR")) };
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return null;
                return args[++i];
            }
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--version":
                    o = o with { Version = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--demo":
                    o = o with { Demo = true };
                    break;
                case "--data-dir":
                    if (NonEmpty(Value()) is not { } dir)
                        return (null, "--data-dir needs a folder");
                    o = o with { DataDir = dir };
                    break;
                case "--stats":
                    if (NonEmpty(Value()) is not { } statsPath)
                        return (null, "--stats needs a file path");
                    o = o with { StatsPath = statsPath };
                    break;
                case "--screenshot":
                    if (NonEmpty(Value()) is not { } path)
                        return (null, "--screenshot needs a file path");
                    o = o with { ScreenshotPath = path };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return (null, "--seed needs a whole number");
                    o = o with { Seed = seed };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return (null, "--frames needs a positive whole number");
                    o = o with { Frames = frames };
                    break;
                case "--level":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1)
                        return (null, "--level needs a positive whole number");
                    o = o with { Level = level };
                    break;
                case "--levels":
                    if (!TryRange(Value(), out int first, out int last))
                        return (null, "--levels needs a range of levels, e.g. 1-120");
                    o = o with { Levels = (first, last) };
                    break;
                case "--seeds":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seeds) || seeds < 1)
                        return (null, "--seeds needs a positive whole number");
                    o = o with { Seeds = seeds };
                    break;
                case "--open":
                    if (!TryName(Value(), out UI_Config.UIID screen) || screen == UI_Config.UIID.UI_None)
                        return (null, "--open needs a screen name, e.g. UI_Shop");
                    o = o with { OpenScreen = screen };
                    break;
                case "--lang":
                    if (!TryName(Value(), out UI_Config.Lang lang))
                        return (null, "--lang needs a language: " + string.Join(", ", Enum.GetNames<UI_Config.Lang>()));
                    o = o with { Language = lang };
                    break;
                default:
                    return (null, $"unknown option: {arg}");
            }
        }
        if (o.Levels is not null)
        {
            if (!o.Autoplay)
                return (null, "--levels plays with the bot: add --autoplay");
            if (o.Level is not null)
                return (null, "--levels and --level: give one of them");
            if (o.Seeds is not null && o.Seed is not null)
                return (null, "--seeds and --seed: give one of them");
            if (o.ScreenshotPath is not null)
                return (null, "--screenshot needs a window; --levels runs without one");
            // A batch never opens a window.
            o = o with { Headless = true };
        }
        else if (o.Seeds is not null)
            return (null, "--seeds goes with --levels");
        if (o.Headless && o.ScreenshotPath is not null)
            return (null, "--screenshot needs a window; drop --headless");
        // Autoplay of one level stops once it is decided (or its clock runs out).
        if (o.Headless && o.Frames is null && !(o.Autoplay && (o.Level is not null || o.Levels is not null)))
            return (null, "--headless needs --frames N");
        if (o.ScreenshotPath is not null && o.Frames is null)
            o = o with { Frames = 30 };
        return (o, null);
    }

    /// <summary>"A-B" with 1 ≤ A ≤ B, or a single level "A".</summary>
    private static bool TryRange(string? text, out int first, out int last)
    {
        first = last = 0;
        if (text is null)
            return false;
        int dash = text.IndexOf('-');
        string a = dash < 0 ? text : text[..dash];
        string b = dash < 0 ? text : text[(dash + 1)..];
        return int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first;
    }

    // Names only: a number would quietly pick whichever entry has that value.
    private static bool TryName<T>(string? text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value) && !char.IsAsciiDigit(text![0]);

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
