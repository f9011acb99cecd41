/*
 * Turns the command line into one immutable record, or into the text of the first fault found.
 * Parse reads the arguments left to right, replacing the record with a changed copy for each
 * option, then checks combinations once all options are known, so their order on the line does not
 * matter there. RecordedRunFault holds the rules for recorded, replayed and monkey runs, and the
 * small Try methods and NonEmpty check single values. Some properties are derived rather than
 * typed: a batch becomes headless, and a screenshot without a frame count gets one. Code that
 * reads the record can rely on these rules only if it came from Parse.
 */
using System.Globalization;
using PilePick.Bot;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.App;

/// <summary>Command-line options. Parse reports the first fault as an error text.</summary>
public sealed record AppOptions
{
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>
    /// Also filled from PILEPICK_DATA_DIR, so setting that variable counts as naming a folder and
    /// UsesThrowawayProfile is then false.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>
    /// Null means that no seed was given, which is different from 0, a seed like any other;
    /// negative numbers are accepted too.
    /// </summary>
    public int? Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// At least 1 when given. Parse fills it in for a screenshot without --frames, so a value here
    /// does not prove that the user typed one.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Set by --headless, and by Parse for every --levels batch.
    /// </summary>
    public bool Headless { get; init; }
    /// <summary>
    /// From 1 to UserData.LastPlayableLevel when set by Parse, and never set together with Levels.
    /// </summary>
    public int? Level { get; init; }
    /// <summary>First and last level of a headless autoplay batch.</summary>
    public (int First, int Last)? Levels { get; init; }
    /// <summary>Seeds 1 to N for each level of a batch.</summary>
    public int? Seeds { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>What the autoplayer plays with: the pointer, or key or gamepad events only.</summary>
    public BotInput AutoplayInput { get; init; }
    /// <summary>With autoplay of one level: the bot stops after this many picks.</summary>
    public int? Picks { get; init; }
    /// <summary>With autoplay through the screens: the bot presses each prop it has once a level.</summary>
    public bool Props { get; init; }
    public bool Demo { get; init; }
    /// <summary>
    /// Set together with OpenPage from the one name after --open, so repeating the option replaces
    /// both.
    /// </summary>
    public UIID? OpenScreen { get; init; }
    /// <summary>With <see cref="OpenScreen"/> UI_Main: the home page to show.</summary>
    public int? OpenPage { get; init; }
    public Lang? Language { get; init; }
    /// <summary>CSV file that gets one line of figures per frame.</summary>
    public string? StatsPath { get; init; }
    /// <summary>Where the run's input is recorded.</summary>
    public string? RecordPath { get; init; }
    /// <summary>A recording to play back.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>Random actions the monkey player sends.</summary>
    public int? MonkeyActions { get; init; }
    public string? SoundRecordPath { get; init; }
    /// <summary>The window's size in pixels when given (the reference is 540 x 960).</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    /// <summary>
    /// Not null is what marks a showcase run: Parse puts DefaultShowcaseFolder here when --showcase
    /// tray has no folder after it.
    /// </summary>
    public string? ShowcaseFolder { get; init; }
    /// <summary>Where <c>--gallery</c> puts every screen's pictures and their page.</summary>
    public string? GalleryFolder { get; init; }
    /// <summary>A screenshot of an opened screen given no frame count: taken once the screen
    /// stands still, by <see cref="StillShotFrameLimit"/> frames at the latest.</summary>
    public bool ShotWhenStill { get; init; }

    /// <summary>The most frames a screenshot waits for an opened screen to stand still.</summary>
    public const int StillShotFrameLimit = 1800;

    /// <summary>The most seeds a batch plays each level with (the seeds are listed up front).</summary>
    public const int MaxSeeds = 1_000_000;

    /// <summary>Where <c>--showcase tray</c> writes when no folder follows it.</summary>
    public const string DefaultShowcaseFolder = "showcase";

    /// <summary>Runs that play levels or open screens on whatever profile they start with get a
    /// throwaway one instead, unless a data folder is named.</summary>
    public bool UsesThrowawayProfile =>
        DataDir is null && (Level is not null || Levels is not null || OpenScreen is not null || Autoplay);

    /// <summary>Runs for trying and testing things: nothing of them reaches analytics.</summary>
    public bool IsDeveloperRun =>
        Level is not null || Levels is not null || OpenScreen is not null || Autoplay || Demo || Headless
        || ScreenshotPath is not null || Frames is not null || Seed is not null || Seeds is not null
        || RecordPath is not null || SoundRecordPath is not null || ShowcaseFolder is not null || GalleryFolder is not null;

    /// <summary>
    /// A raw string without interpolation, so figures such as the default of 30 frames and the
    /// folder name showcase are written out by hand. Change them here whenever Parse or the
    /// constants change. The indentation of the closing quotes is stripped from each line.
    /// </summary>
    public const string Usage = """
        Usage: PilePick [options]
          --help             show this text
          --version          print the version and the commit it was built from
          --data-dir DIR     keep the profile and log in DIR (also PILEPICK_DATA_DIR); without
                             it --level, --levels, --open and --autoplay play on a throwaway
                             profile. Runs with any option below but --lang send no analytics
          --seed N           seed the random source
          --screenshot PATH  save the game view as PNG after --frames frames (default 30; with --open,
                             once the opened screen stands still), then exit
          --frames N         run N frames, then exit
          --headless         no window: run the loop on the engine clock (needs --frames, except
                             with --autoplay --level N: one JSON result line, then exit)
          --level N          start at level N
          --autoplay         let the game play itself through the screens, level after level
                             (with --level N: only that level, at once)
          --input KIND       with --autoplay: play with the pointer (default), keys or pad events only
          --picks N          with --autoplay --level N: stop picking after N objects
          --props            with --autoplay (through the screens, pointer): press the magnet,
                             undo and hint once each level
          --levels A-B       with --autoplay: play levels A to B headless in one process, one
                             JSON result line per run (the same line as a single --level run)
          --seeds N          with --levels: play each level with seeds 1 to N (default: --seed, else 1)
          --demo             show the physics and interface demo instead of the game
          --open SCREEN      open a screen or home page once loading is over (e.g. UI_Shop or
                             shop, UI_Setting, UI_Win; a wrong name lists them all)
          --showcase tray [DIR]  save every object kind as it shows in a tray slot, one PNG per
                             kind (tray-KIND.png, with tray-empty.png), into DIR (default
                             showcase), then exit
          --gallery DIR      take every screen and home page (the names --open takes) in every
                             language at 540x960, 1280x720 and 400x960, each by a run of its own,
                             into DIR/full, half-size copies into DIR/thumbs and DIR/index.html,
                             a page with all of them; replaces what an earlier gallery left there
          --lang LANGUAGE    show the game in a language (Chinese, English, TraditionalChinese,
                             Spain, Portugal, Russian, Japanese) and keep it
          --stats FILE       write one CSV line of figures per frame (window and headless), after
                             the header frame,time_s,frame_ms,update_ms,physics_ms,render_ms,
                             awake_bodies,bodies,draw_calls (times in wall milliseconds; render_ms
                             is 0 without a window); F3 shows the same figures in the window
          --record FILE      write the run's input and start (seed, clock, profile) to FILE, on
                             fixed 1/60 s frames; prints the end state line when the run ends
          --replay FILE      play a recording back (in the window, or --headless) on a copy of
                             its profile, then print one JSON line of the state the player sees
          --monkey N         send N random actions through the pointer and keys (with --seed S,
                             --headless), checking the game after each; one JSON line, exit code 1
                             on a violation; the run is recorded (--record FILE, else monkey-S.rec)
          --window WxH       open the window at that size, e.g. 1280x720 (wide) or 400x960 (narrow)
          --record-sound PATH  mix every sound the run plays into a WAV file at exit and log
                             each clip's level (works headless too)
        """;

    /// <summary>
    /// Gives back either options with a null error, or null options with an error, never both. A
    /// repeated option overrides the earlier one: --seed 1 --seed 2 leaves 2. The environment
    /// parameter lets a caller supply its own variable lookup in place of the process's.
    /// </summary>
    public static (AppOptions? Options, string? Error) Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // The variable is read first so that a --data-dir on the command line replaces it. A blank
        // variable counts as unset.
        var o = new AppOptions { DataDir = NonEmpty(environment("PILEPICK_DATA_DIR")) };
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument as the value of the current option and moves i past it, so
            // each call consumes one argument. Null, with i unmoved, when the arguments end or the
            // next one starts with two dashes. A single dash is let through, so --seed -5 works,
            // whereas --seed --demo reports a missing number.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return null;
                return args[++i];
            }
            switch (arg)
            {
                case "--help" or "-h":
                    // Only sets the flag: the remaining arguments are still parsed and checked, so
                    // a fault after --help is returned as an error instead.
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
                case "--input":
                    // A missing value arrives as null, fails to parse and gives the same error as
                    // an unknown name. Upper and lower case are alike.
                    if (!TryName(Value(), out BotInput input))
                        return (null, "--input needs what the autoplayer plays with: pointer, keys or pad");
                    o = o with { AutoplayInput = input };
                    break;
                case "--props":
                    o = o with { Props = true };
                    break;
                case "--demo":
                    o = o with { Demo = true };
                    break;
                case "--data-dir":
                    // NonEmpty makes a blank argument, such as one from an unset shell variable in
                    // quotes, the same fault as a missing one; the other path options do likewise.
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
                case "--window":
                    if (!TryWindowSize(Value(), out var size))
                        return (null, "--window needs a size such as 540x960");
                    o = o with { WindowSize = size };
                    break;
                case "--record-sound":
                    if (NonEmpty(Value()) is not { } wav)
                        return (null, "--record-sound needs a file path");
                    o = o with { SoundRecordPath = wav };
                    break;
                case "--seed":
                    // TryParse returns false for null, for text and for numbers beyond the range
                    // of int, so one test covers a missing, malformed or overflowing value. The
                    // invariant culture keeps the reading independent of the machine's locale.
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
                    // The upper bound comes from UserData, and the message prints the same
                    // constant, so the two stay in step when the number of levels changes.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1 || level > UserData.LastPlayableLevel)
                        return (null, $"--level needs a level from 1 to {UserData.LastPlayableLevel}");
                    o = o with { Level = level };
                    break;
                case "--levels":
                    if (!TryRange(Value(), out int first, out int last))
                        return (null, $"--levels needs a range of levels from 1 to {UserData.LastPlayableLevel}, e.g. 1-120");
                    o = o with { Levels = (first, last) };
                    break;
                case "--picks":
                    // Zero is allowed, unlike for --frames or --monkey: the bot then makes no pick
                    // at all and the level can be looked at untouched.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int picks) || picks < 0)
                        return (null, "--picks needs a whole number of objects, 0 or more");
                    o = o with { Picks = picks };
                    break;
                case "--seeds":
                    // The upper bound matters because the seeds are listed before the batch
                    // starts, so the count decides the size of that list.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seeds) || seeds < 1 || seeds > MaxSeeds)
                        return (null, $"--seeds needs a whole number from 1 to {MaxSeeds}");
                    o = o with { Seeds = seeds };
                    break;
                case "--open":
                    // The error lists the names straight from OpenTargets, so it needs no change
                    // when a target is added there.
                    if (!OpenTargets.TryParse(Value(), out UIID screen, out int? page))
                        return (null, "--open needs a screen or home page: " + string.Join(", ", OpenTargets.Names)
                            + " (any case; the UI_ in front may be left out)");
                    o = o with { OpenScreen = screen, OpenPage = page };
                    break;
                case "--showcase":
                    // The first call to Value consumes the word tray, matched with exact case; the
                    // second takes the folder if there is one. So --showcase tray out writes to
                    // out, while --showcase tray --lang English finds an option next, uses the
                    // default folder and leaves --lang for the loop.
                    if (Value() != "tray")
                        return (null, "--showcase needs what to show: tray");
                    o = o with { ShowcaseFolder = Value() ?? DefaultShowcaseFolder };
                    break;
                case "--gallery":
                    if (NonEmpty(Value()) is not { } gallery)
                        return (null, "--gallery needs a folder");
                    o = o with { GalleryFolder = gallery };
                    break;
                case "--lang":
                    // Ignores case, so english and English are alike. The error builds its list
                    // from the enum itself.
                    if (!TryName(Value(), out Lang lang))
                        return (null, "--lang needs a language: " + string.Join(", ", Enum.GetNames<Lang>()));
                    o = o with { Language = lang };
                    break;
                case "--record":
                    if (NonEmpty(Value()) is not { } record)
                        return (null, "--record needs a file path");
                    o = o with { RecordPath = record };
                    break;
                case "--monkey":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int actions) || actions < 1)
                        return (null, "--monkey needs a positive number of actions");
                    o = o with { MonkeyActions = actions };
                    break;
                case "--replay":
                    if (NonEmpty(Value()) is not { } replay)
                        return (null, "--replay needs a recording file");
                    o = o with { ReplayPath = replay };
                    break;
                default:
                    // A stray value ends here too: in --headless 5 nothing consumes the 5, so it
                    // is reported as an unknown option.
                    return (null, $"unknown option: {Quote.Of(arg)}");
            }
        }
        // Every picture of the gallery is a run of its own, started with the options it needs.
        if (o.GalleryFolder is not null && args.Count != 2)
            return (null, "--gallery takes every screen, language and window shape itself: give it alone");
        // The checks from here on look at the finished record, so --input keys --autoplay and the
        // reverse order are judged alike. Pointer is the default, so naming it explicitly cannot
        // be told from leaving --input out.
        if (o.AutoplayInput != BotInput.Pointer && !o.Autoplay)
            return (null, "--input says what the autoplayer plays with: add --autoplay");
        if (o.Props && !o.Autoplay)
            return (null, "--props is for the autoplayer: add --autoplay");
        // The prop buttons live on the level screens, which a bare --level or --levels run has not.
        if (o.Props && (o.Level is not null || o.Levels is not null))
            return (null, "--props plays through the screens: drop --level and --levels (--data-dir picks the level)");
        if (o.Props && o.AutoplayInput != BotInput.Pointer)
            return (null, "--props presses with the pointer: drop --input");
        // Both parts are needed: --autoplay alone plays on through the screens, where no single
        // level has a pick count to stop at.
        if (o.Picks is not null && !(o.Autoplay && o.Level is not null))
            return (null, "--picks stops the bot of one level: add --autoplay --level N");
        if (o.Picks is not null && o.Headless)
            return (null, "--picks is for looking at the window; drop --headless");
        // Rules for a batch. They run before Headless is switched on below, and they make sure
        // that Levels implies Autoplay, which RecordedRunFault depends on.
        if (o.Levels is not null)
        {
            if (!o.Autoplay)
                return (null, "--levels plays with the bot: add --autoplay");
            if (o.Level is not null)
                return (null, "--levels and --level: give one of them");
            // Both options say which seeds a level is played with, so giving the two together
            // would be ambiguous.
            if (o.Seeds is not null && o.Seed is not null)
                return (null, "--seeds and --seed: give one of them");
            // Tested here although --headless has a similar rule further down: once the batch is
            // made headless, that later message would tell the user to drop an option they never
            // typed.
            if (o.ScreenshotPath is not null)
                return (null, "--screenshot needs a window; --levels runs without one");
            // A batch never opens a window.
            o = o with { Headless = true };
        }
        else if (o.Seeds is not null)
            return (null, "--seeds goes with --levels");
        // Comes after the batch block, so a --levels run that gets this far has Autoplay set and
        // is caught through that flag.
        if (RecordedRunFault(o) is { } fault)
            return (null, fault);
        if (o.Headless && o.ShowcaseFolder is not null)
            return (null, "--showcase needs a window; drop --headless");
        if (o.Headless && o.ScreenshotPath is not null)
            return (null, "--screenshot needs a window; drop --headless");
        // Autoplay of one level stops once it is decided (or its clock runs out).
        if (o.Headless && o.Frames is null && !(o.Autoplay && (o.Level is not null || o.Levels is not null))
            && o.ReplayPath is null && o.MonkeyActions is null)
            return (null, "--headless needs --frames N");
        // An explicit --frames wins and leaves ShotWhenStill false. Otherwise --screenshot a.png
        // alone gets 30 frames, while with --open shop it gets StillShotFrameLimit, 1800, as an
        // upper limit, with ShotWhenStill set so that the picture can be taken sooner.
        if (o.ScreenshotPath is not null && o.Frames is null)
            o = o.OpenScreen is null ? o with { Frames = 30 } : o with { Frames = StillShotFrameLimit, ShotWhenStill = true };
        return (o, null);
    }

    /// <summary>What a recorded, replayed or monkey run cannot be combined with: anything that
    /// starts the game other than the recording says, or drives it besides the recorded input.</summary>
    private static string? RecordedRunFault(AppOptions o)
    {
        // Finds the first option, in this fixed order, that starts or drives the game in its own
        // way; only that one is named, so --replay r --level 3 --open shop complains about
        // --level. --levels has no entry because Parse has already made it require --autoplay. A
        // new option that picks how the game starts belongs in this chain.
        string? other = o.Autoplay ? "--autoplay" : o.Level is not null ? "--level" : o.Demo ? "--demo"
            : o.OpenScreen is not null ? "--open" : o.ScreenshotPath is not null ? "--screenshot" : null;
        if (o.ReplayPath is not null)
        {
            if (o.RecordPath is not null || o.MonkeyActions is not null)
                return "--replay plays a recording as it is: drop --record and --monkey";
            // A replay also rejects seed, frame count and language, since the recording is to
            // decide them.
            string? extra = other ?? (o.Seed is not null ? "--seed" : o.Frames is not null ? "--frames" : o.Language is not null ? "--lang" : null);
            if (extra is not null)
                return $"--replay takes its start from the recording: drop {extra}";
        }
        else if (o.MonkeyActions is not null)
        {
            // --seed is missing from this list on purpose of the rule: a monkey run may be seeded.
            // It may also carry --record, because this branch is taken before the one for plain
            // recordings.
            string? extra = other ?? (o.Frames is not null ? "--frames" : o.Language is not null ? "--lang" : null);
            if (extra is not null)
                return $"--monkey plays on its own from a fresh profile: drop {extra}";
        }
        else if (o.RecordPath is not null && other is not null)
            return $"--record records the game as the player starts it: drop {other}";
        // Plain recordings end here as well when combined with --seed, --frames or --lang, which
        // only the replay and monkey branches restrict.
        return null;
    }

    /// <summary>"A-B" with 1 ≤ A ≤ B, or a single level "A".</summary>
    private static bool TryRange(string? text, out int first, out int last)
    {
        // Set up front because the tests below stop at the first failure and may never reach the
        // second number. After a false result the two values mean nothing.
        first = last = 0;
        if (text is null)
            return false;
        // Splits at the first dash; without one, both ends are the same text. So 5 gives 5 to 5
        // and 3-7 gives 3 to 7. NumberStyles.None allows digits only, so -5 fails on its empty
        // first half and 1-2-3 on its second half, 2-3. A reversed range such as 7-3 fails the
        // order test.
        int dash = text.IndexOf('-');
        string a = dash < 0 ? text : text[..dash];
        string b = dash < 0 ? text : text[(dash + 1)..];
        return int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first && last <= UserData.LastPlayableLevel;
    }

    // Names only: a number would quietly pick whichever entry has that value.
    private static bool TryName<T>(string? text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value) && !char.IsAsciiDigit(text![0]);

    private static bool TryWindowSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        // Either case of x separates the numbers. A missing value becomes an empty string, which
        // yields one part and fails, as does 1x2x3 with three. Each side must be plain digits from
        // 100 to 8192, both included: 1280x720 passes and 99x960 does not.
        string[] parts = (text ?? "").Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 100 || h < 100 || w > 8192 || h > 8192)
            return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// Folds null, empty and all-blank text into null, so callers can test for a value with a
    /// single pattern. Other text comes back unchanged, with any spaces around it kept.
    /// </summary>
    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
