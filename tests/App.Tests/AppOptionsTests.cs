/*
 * Checks how AppOptions.Parse turns a command line into options, or into an error that names the
 * option at fault. Tests of valid lines go through the Parse helper, which fails the test with the
 * parser's own message; tests of faulty lines call AppOptions.Parse directly, because there a
 * missing result is what they expect. Each test parses afresh, and the environment is replaced by
 * a lookup function, so no real variable can affect the outcome.
 */
using PilePick.Bot;
using PilePick.Services;
using PilePick.UI.Home;

namespace PilePick.App.Tests;

public class AppOptionsTests
{
    /// <summary>
    /// Parses a line that must be valid. The lookup answers only for PILEPICK_DATA_DIR, with null
    /// standing for a variable that is not set.
    /// </summary>
    private static AppOptions Parse(string line, string? dataDirVariable = null)
    {
        var (options, error) = AppOptions.Parse(Split(line), name => name == "PILEPICK_DATA_DIR" ? dataDirVariable : null);
        // The error text is the assertion's message, so a failing row shows why the parser refused
        // the line.
        Assert.True(options is not null, error);
        return options!;
    }

    /// <summary>
    /// Cuts at spaces and drops empty pieces, so an empty line gives no arguments at all. Quotes
    /// mean nothing here, which rules out test values that contain a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void ScreenshotsDefaultToThirtyFramesAndTheFolderOptionBeatsTheVariable()
    {
        var shot = Parse("--screenshot a.png");
        Assert.Equal("a.png", shot.ScreenshotPath);
        Assert.Equal(30, shot.Frames);

        // The variable counts only when the option is absent; with both given, the option's folder
        // is the result.
        Assert.Equal("/from/env", Parse("", "/from/env").DataDir);
        Assert.Equal("/given", Parse("--data-dir /given", "/from/env").DataDir);
    }

    // command line → frames, shot once the opened screen stands still
    [Theory]
    [InlineData("--screenshot a.png", 30, false)]
    [InlineData("--open shop --screenshot a.png", AppOptions.StillShotFrameLimit, true)]
    [InlineData("--open UI_Win --lang Russian --window 400x960 --screenshot a.png", AppOptions.StillShotFrameLimit, true)]
    [InlineData("--open shop --screenshot a.png --frames 200", 200, false)]
    [InlineData("--open shop --frames 200", 200, false)]
    public void AScreenshotOfAnOpenedScreenWaitsUntilItStandsStillUnlessToldTheFrames(string line, int frames, bool still)
    {
        // Without --frames, an opened screen gets StillShotFrameLimit and the still flag. Adding
        // --frames 200 replaces both: exactly 200 frames and no waiting. A screenshot without
        // --open keeps the plain 30.
        var o = Parse(line);
        Assert.Equal((frames, still), (o.Frames, o.ShotWhenStill));
    }

    [Fact]
    public void TheGalleryTakesItsFolder() => Assert.Equal("out/gallery", Parse("--gallery out/gallery").GalleryFolder);

    /// <summary>
    /// In the last row --seed follows the showcase name where a folder could stand. It is read as
    /// an option of its own, so the default folder remains.
    /// </summary>
    [Theory]
    [InlineData("--showcase tray out/tray", "out/tray")]
    [InlineData("--showcase tray", AppOptions.DefaultShowcaseFolder)]
    [InlineData("--showcase tray --seed 2", AppOptions.DefaultShowcaseFolder)]
    public void TheShowcaseTakesItsFolder(string line, string folder) => Assert.Equal(folder, Parse(line).ShowcaseFolder);

    [Fact]
    public void TheWindowSizeAndTheSoundRecordingAreTaken()
    {
        var o = Parse("--window 1280x720 --record-sound play.wav");
        Assert.Equal((1280, 720), o.WindowSize);
        Assert.Equal("play.wav", o.SoundRecordPath);
        // No --window leaves the size null rather than filling in a default.
        Assert.Null(Parse("").WindowSize);
    }

    [Fact]
    public void ScreensAndLanguagesAreReadByNameInAnyCase()
    {
        // The lower-case screen and language names must still find UI_Setting and Japanese.
        var o = Parse("--open ui_setting --lang japanese --level 7 --autoplay --seed 3");
        Assert.Equal(UIID.UI_Setting, o.OpenScreen);
        Assert.Equal(Lang.Japanese, o.Language);
        Assert.Equal(7, o.Level);
        Assert.True(o.Autoplay);
        Assert.Equal(3, o.Seed);
    }

    /// <summary>
    /// Each row pairs a faulty line with a text its error must contain. The rows cover missing
    /// values, values out of range, options that lack a partner and options that exclude each
    /// other. For a missing partner the name may be one that is not on the line: --levels 1-3 alone
    /// must name --autoplay. Rows such as --open 3, --lang 6 and --input 1 matter because .NET enum
    /// parsing accepts plain numbers, while these options take names only. In --data-dir --headless
    /// the next option must not be swallowed as the folder.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--level -2", "--level")]
    [InlineData("--seed x", "--seed")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir --headless", "--data-dir")]
    [InlineData("--open UI_None", "--open")]
    [InlineData("--open 3", "--open")]
    [InlineData("--lang Klingon", "--lang")]
    [InlineData("--lang 6", "--lang")]
    [InlineData("--headless", "--headless")]
    [InlineData("--headless --autoplay", "--headless")]
    [InlineData("--headless --level 3", "--headless")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot")]
    [InlineData("--stats", "--stats")]
    [InlineData("--stats --headless", "--stats")]
    [InlineData("--fly", "unknown option")]
    [InlineData("--window 540", "--window")]
    [InlineData("--window 540x", "--window")]
    [InlineData("--window -540x960", "--window")]
    [InlineData("--window 50x960", "--window")]
    [InlineData("--record-sound", "--record-sound")]
    [InlineData("--autoplay --levels 3-2", "--levels")]
    [InlineData("--autoplay --levels 0-2", "--levels")]
    [InlineData("--autoplay --levels 1-x", "--levels")]
    [InlineData("--levels 1-3", "--autoplay")]
    [InlineData("--autoplay --levels 1-3 --level 2", "--level")]
    [InlineData("--autoplay --levels 1-3 --seeds 2 --seed 4", "--seed")]
    [InlineData("--autoplay --levels 1-3 --seeds 0", "--seeds")]
    [InlineData("--headless --autoplay --level 3 --seeds 2", "--seeds")]
    [InlineData("--autoplay --levels 1-3 --screenshot a.png", "--screenshot")]
    [InlineData("--record", "--record")]
    [InlineData("--replay --headless", "--replay")]
    [InlineData("--record a.rec --autoplay", "--autoplay")]
    [InlineData("--record a.rec --level 3", "--level")]
    [InlineData("--record a.rec --open UI_Shop", "--open")]
    [InlineData("--headless --record a.rec", "--frames")]
    [InlineData("--replay a.rec --record b.rec", "--record")]
    [InlineData("--replay a.rec --seed 3", "--seed")]
    [InlineData("--replay a.rec --frames 3", "--frames")]
    [InlineData("--replay a.rec --lang English", "--lang")]
    [InlineData("--replay a.rec --demo", "--demo")]
    [InlineData("--showcase", "--showcase")]
    [InlineData("--autoplay --input mouse", "--input")]
    [InlineData("--autoplay --input 1", "--input")]
    [InlineData("--autoplay --input", "--input")]
    [InlineData("--autoplay --level 1 --picks -1", "--picks")]
    [InlineData("--autoplay --level 1 --picks", "--picks")]
    [InlineData("--level 1 --picks 1", "--autoplay")]
    [InlineData("--autoplay --levels 1-3 --picks 1", "--level N")]
    [InlineData("--headless --autoplay --level 1 --picks 1", "--headless")]
    [InlineData("--level 3 --input keys", "--autoplay")]
    [InlineData("--showcase kinds", "--showcase")]
    [InlineData("--props", "--autoplay")]
    [InlineData("--headless --autoplay --level 5 --props", "--level")]
    [InlineData("--autoplay --levels 1-3 --props", "--levels")]
    [InlineData("--autoplay --input keys --props", "--input")]
    [InlineData("--showcase tray --headless --frames 3", "--showcase")]
    [InlineData("--gallery", "--gallery")]
    [InlineData("--gallery --lang English", "--gallery")]
    [InlineData("--gallery out --lang English", "--gallery")]
    [InlineData("--open shop --gallery out", "--gallery")]
    public void AFaultyCommandLineNamesTheOptionAtFault(string line, string named)
    {
        // Called directly, since the Parse helper would fail on the null options expected here.
        var (options, error) = AppOptions.Parse(Split(line), _ => null);
        Assert.Null(options);
        // The name only has to occur somewhere in the message, so "--level" is also found in
        // "--levels". The longer "--level N" in one of the --picks rows is not.
        Assert.Contains(named, error);
    }

    /// <summary>
    /// The first row is the default: without --input the autoplayer uses the pointer. PAD shows
    /// that letter case is ignored.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", BotInput.Pointer)]
    [InlineData("--autoplay --input pointer", BotInput.Pointer)]
    [InlineData("--autoplay --input keys", BotInput.Keys)]
    [InlineData("--autoplay --levels 1-2 --input PAD", BotInput.Pad)]
    public void TheAutoplayerPlaysWithWhatInputSays(string line, BotInput expected) =>
        Assert.Equal(expected, Parse(line).AutoplayInput);

    /// <summary>
    /// The long row is the counterpart of a refused one: headless --props passes here with --frames
    /// and no level, while --headless --autoplay --level 5 --props is an error that names --level.
    /// </summary>
    [Theory]
    [InlineData("--autoplay --props", true)]
    [InlineData("--headless --frames 60 --data-dir d --autoplay --props --record-sound a.wav", true)]
    [InlineData("--autoplay", false)]
    public void PropsAreForTheAutoplayerThroughTheScreens(string line, bool props) =>
        Assert.Equal(props, Parse(line).Props);

    /// <summary>
    /// Several names lead to a page of the home screen instead of a screen of their own: both
    /// UI_Shop and shop give UI_Main with ShopPage. RankPage and ui_rank differ, the first being a
    /// home page and the second the UI_Rank screen. The UI_ prefix may be left out, as in win.
    /// </summary>
    [Theory]
    // --open name: screen, home page (-1: none)
    [InlineData("UI_Shop", UIID.UI_Main, UI_Main.ShopPage)]
    [InlineData("shop", UIID.UI_Main, UI_Main.ShopPage)]
    [InlineData("RankPage", UIID.UI_Main, UI_Main.RankPage)]
    [InlineData("mainpage", UIID.UI_Main, UI_Main.MainPage)]
    [InlineData("ad", UIID.UI_Main, OpenTargets.FullScreenAd)]
    [InlineData("UI_Main", UIID.UI_Main, -1)]
    [InlineData("win", UIID.UI_Win, -1)]
    [InlineData("UI_SpecialOffer", UIID.UI_SpecialOffer, -1)]
    [InlineData("ui_rank", UIID.UI_Rank, -1)]
    public void OpenTakesEveryScreenAndHomePageByName(string name, UIID screen, int page)
    {
        var o = Parse("--open " + name);
        // The -1 in the rows is turned into null, which is what OpenPage holds when no page was
        // asked for.
        Assert.Equal((screen, page == -1 ? null : page), (o.OpenScreen, o.OpenPage));
    }

    /// <summary>
    /// Takes the names out of the error text itself, so the help shown to the user cannot drift
    /// away from what --open accepts.
    /// </summary>
    [Fact]
    public void EveryNameTheOpenErrorListsIsTaken()
    {
        string error = AppOptions.Parse(["--open", "nowhere"], _ => null).Error!;
        // Relies on the message's form: the list stands between the first colon and the first
        // opening bracket. Rewording the message with an earlier colon or bracket breaks this
        // test.
        string listed = error[(error.IndexOf(':') + 1)..error.IndexOf('(')];
        // The count expected below leaves out one enum value, as UI_None is refused by --open, and
        // adds four names. With 20 enum values, 23 names would have to be listed.
        string[] names = [.. listed.Split(',', StringSplitOptions.TrimEntries)];
        // Every screen, the three home pages and the full-screen ad.
        Assert.Equal(Enum.GetValues<UIID>().Length - 1 + 4, names.Length);
        // The name is passed as the message, so a failure tells which listed name was refused.
        foreach (string name in names)
            Assert.True(AppOptions.Parse(["--open", name], _ => null).Options is not null, name);
    }

    [Fact]
    public void HeadlessAutoplayOfOneLevelNeedsNoFrameCount()
    {
        var run = Parse("--headless --autoplay --level 7 --seed 2");
        // One level played headless is accepted without --frames and leaves the count null. Drop
        // either --autoplay or --level 3 from such a line and it is refused, as the faulty rows
        // show.
        Assert.Null(run.Frames);
        Assert.Equal((7, 2), (run.Level, run.Seed));
    }

    /// <summary>
    /// Recording headless needs --frames, while a headless replay does without. --seed and --lang
    /// may go with a recording, but a replay refuses both. The path of the option not given stays
    /// null.
    /// </summary>
    [Theory]
    [InlineData("--replay run.rec --headless", null, "run.rec")]
    [InlineData("--replay run.rec", null, "run.rec")]
    [InlineData("--record run.rec --seed 4 --lang Japanese", "run.rec", null)]
    [InlineData("--headless --record run.rec --frames 60", "run.rec", null)]
    public void RecordingAndReplayTakeAFile(string line, string? record, string? replay)
    {
        var o = Parse(line);
        Assert.Equal((record, replay), (o.RecordPath, o.ReplayPath));
    }

    /// <summary>
    /// A single number is a range of one, so --levels 7 gives (7, 7). Seeds stays null when --seeds
    /// is absent, and then a single --seed is allowed.
    /// </summary>
    [Theory]
    [InlineData("--autoplay --levels 1-120 --seeds 5", 1, 120, 5)]
    [InlineData("--headless --autoplay --levels 7 --seed 3", 7, 7, null)]
    public void ABatchRunsHeadlessOverARangeOfLevels(string line, int first, int last, int? seeds)
    {
        var o = Parse(line);
        // The first row does not say --headless, so --levels has to switch it on by itself.
        Assert.True(o.Headless);
        Assert.Null(o.Frames);
        Assert.Equal((first, last), o.Levels);
        Assert.Equal(seeds, o.Seeds);
    }
}
