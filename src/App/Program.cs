using Engine.Raylib;
using PilePick.App.Demo;
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.App;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeLibraryFolder.Install(Path.Combine(AppContext.BaseDirectory, "lib"));
        var (options, error) = AppOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"PilePick: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"PilePick {AppVersion.Text}");
            return 0;
        }
        if (options.GalleryFolder is { } gallery)
            return Gallery.Run(gallery);

        // The engine knows nothing of the game's files; the app says where they are.
        Platform.Assets = new FileAssetSource(AssetRoot.Find());
        if (options.ReplayPath is not null || options.MonkeyActions is not null)
            return RunOnItsOwn(options);

        // Declared first, so it is removed after everything that writes into it has closed.
        using var throwaway = options.UsesThrowawayProfile ? new ThrowawayFolder() : null;
        string dataDir;
        AppFolders folders;
        string? folderWarning = null;
        try
        {
            folders = throwaway?.Path is { } scratch ? AppFolders.InOne(scratch)
                : options.DataDir is { } given ? AppFolders.InOne(Path.GetFullPath(given))
                : AppFolders.Resolve(Environment.GetEnvironmentVariable, "pilepick", "PILEPICK_DATA_DIR");
            dataDir = folders.Data;
            if (PrivateFiles.CheckDataFolder(dataDir, warning => folderWarning = warning) is { } refused)
                throw new IOException(refused);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PilePick: {e.Message}");
            return 2;
        }
        bool autoplayLevel = options.Headless && options.Autoplay && (options.Level is not null || options.Levels is not null);
        // One copy of the game writes a data folder; a second one on it runs without saving anything.
        using var folderLock = FolderLock.Take(dataDir);
        bool heldElsewhere = folderLock.HeldElsewhere;
        // Standard output carries the result line alone in headless autoplay and recording.
        bool resultLineOnly = autoplayLevel || (options.Headless && options.RecordPath is not null);
        // Older versions kept the log beside the profile.
        if (!heldElsewhere)
            OneTimeMove.Files(dataDir, folders.State, [LogFile.FileName, LogFile.FileName + ".1"]);
        using var log = new LogFile(heldElsewhere ? null : folders.State) { AllToStandardError = resultLineOnly };
        Log.Sink = log.Write;
        Log.Info($"PilePick {AppVersion.Text}");
        if (folderWarning is not null)
            Log.Warn(folderWarning);
        if (heldElsewhere)
            Log.Warn($"{OtherCopyText} ({dataDir}): this copy runs without saving, so its progress will be lost when it closes.");
        else if (folderLock.Problem is { } problem)
            Log.Warn($"Cannot lock the data folder {dataDir} ({problem}); another copy started on it would not be noticed.");
        // The profile is written a moment after each change and once more on the way out.
        using var profile = new FilePreferenceStore(Path.Combine(dataDir, "profile.json"), heldElsewhere: heldElsewhere);
        Platform.Prefs = profile;
        if (throwaway is not null)
            Log.Info($"Developer run on a throwaway profile in {dataDir}; --data-dir DIR plays on the profile in DIR.");
        // Its analytics would be counted twice, in files the other copy is writing.
        if (heldElsewhere)
            StatisticData.instance = new StatisticData();
        // A tried level or a screen opened by hand is no play to report.
        else if (options.IsDeveloperRun)
            StatisticData.instance = DesktopMonetization.InstallSilentAnalytics(dataDir, Environment.GetEnvironmentVariable);
        // A broken table or a missing language stops start-up with the file and the fault, before any window opens.
        try
        {
            StartupChecks.CheckStartupAssets();
        }
        catch (ConfigException e)
        {
            Log.Error($"PilePick cannot start: {e.Message}");
            Console.Error.WriteLine($"PilePick cannot start: {e.Message}");
            return 3;
        }
        if (options.Seed is { } seed && !autoplayLevel)
            Platform.Random = new SeededRandom(seed);
        if (!TryOpenStats(options, out FrameStatsLog? stats))
            return 2;
        using var stopSignals = new StopSignals();
        // An error on another thread ends the process without unwinding the game's own.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Log.Error($"Fatal: {e.ExceptionObject}");
            ExitSave.Run("The game stopped on an error");
        };
        try
        {
            if (options.RecordPath is { } record)
            {
                ApplyLanguage(options);
#pragma warning disable RS0030 // a recording given no seed takes a fresh one and stores it in the record
                using var session = new RecordSession(record, options.Seed ?? Environment.TickCount,
                    options.Headless ? HeadlessEngine.DefaultFrameTime : SessionStart.WindowFrameTime, options.Frames ?? 0);
#pragma warning restore RS0030
                return options.Headless ? RunHeadless(session, stats) : RunWindowed(options, folders, stats, session);
            }
            return options.Headless ? RunHeadless(options, dataDir, stats) : RunWindowed(options, folders, stats);
        }
        catch (OutputFileException e)
        {
            Log.Error(e.Message);
            Console.Error.WriteLine($"PilePick: {e.Message}");
            return 2;
        }
        catch (Exception e)
        {
            Log.Error($"Fatal: {e}");
            ExitSave.Run("The game stopped on an error");
            return 1;
        }
        finally
        {
            stats?.Dispose();
            StatisticData.instance?.Dispose();
        }
    }

    /// <summary>What the second copy on a data folder says on the console.</summary>
    public const string OtherCopyText = "Another copy of PilePick is using this profile";

    /// <summary>The seed of a headless autoplay run given none, so its line still names one.</summary>
    public const int DefaultAutoplaySeed = 1;

    /// <summary>Opens the --stats file when one is asked for; false (and said why) when it cannot be written.</summary>
    private static bool TryOpenStats(AppOptions options, out FrameStatsLog? stats)
    {
        stats = null;
        try
        {
            stats = options.StatsPath is { } statsPath ? FrameStatsLog.Open(statsPath) : null;
            return true;
        }
        catch (IOException e)
        {
            Log.Error(e.Message);
            Console.Error.WriteLine($"PilePick: {e.Message}");
            return false;
        }
    }

    private static int RunHeadless(AppOptions options, string dataDir, FrameStatsLog? stats)
    {
        var stepper = new HeadlessFrames(stats);
        PhysicsWorld.WarmUp();
#pragma warning disable RS0030 // the speed on standard error; the result lines never depend on it
        if (options is { Autoplay: true, Level: { } autoLevel })
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            AutoplayResult result = HeadlessAutoplay.Run(autoLevel, options.Seed ?? DefaultAutoplaySeed, options.Frames, stepper, options.AutoplayInput);
            Console.Out.WriteLine(result.ToJson());
            LogSpeed(result, watch.Elapsed.TotalSeconds);
            return 0;
        }
        if (options is { Autoplay: true, Levels: var (first, last) })
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            HeadlessAutoplay.RunBatch(first, last, BatchSeeds(options), line =>
            {
                Console.Out.WriteLine(line.ToJson());
                LogSpeed(line, watch.Elapsed.TotalSeconds);
                watch.Restart();
            }, stepper, options.AutoplayInput);
            return 0;
        }
#pragma warning restore RS0030
        var engine = new HeadlessEngine("Main");
        using var recording = options.SoundRecordPath is { } wav ? new SoundRecording(wav, engine.Scene) : null;
        if (options.Level is { } level)
            new LevelRun(level, options.Autoplay, input: options.AutoplayInput).Build(engine.Scene);
        else if (options.Demo)
            new PileDemoScene().Build(engine.Scene);
        else
            StartGame(engine.Scene, options, dataDir);
        int frames = 0;
        for (; frames < options.Frames!.Value && !Application.QuitRequested; frames++)
            stepper.Frame(engine, HeadlessEngine.DefaultFrameTime);
        Log.Info($"Ran {frames} frames headless ({engine.Time.Time:0.00} s of game time).");
        return 0;
    }

    /// <summary>How fast the run went, on standard error beside the logs (the result line stays the same for the same run).</summary>
    private static void LogSpeed(AutoplayResult result, double wallSeconds)
    {
#pragma warning disable RS0030 // launch time on standard error, beside the result line
        double sinceLaunch = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
#pragma warning restore RS0030
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"autoplay level {result.Level} seed {result.Seed}: {result.Seconds:0.0} game s in {wallSeconds * 1000:0} ms ({result.Seconds / wallSeconds:0}x real time), {sinceLaunch:0.00} s since launch"));
    }

    private static IReadOnlyList<int> BatchSeeds(AppOptions options) => options.Seeds is { } n
        ? Enumerable.Range(1, n).ToArray()
        : [options.Seed ?? DefaultAutoplaySeed];

    /// <summary>A replay or a monkey run: its own profile and folder, the log on standard error
    /// only (standard output carries the result line), the player's data left alone.</summary>
    private static int RunOnItsOwn(AppOptions options)
    {
        InputRecording? recording = null;
        if (options.ReplayPath is { } path)
        {
            try
            {
                recording = InputRecordReader.ReadFile(path);
            }
            catch (RecordingFormatException e)
            {
                Console.Error.WriteLine($"PilePick: cannot replay {path}: {e.Message}");
                return 2;
            }
        }
        Log.Sink = static (level, message) =>
        {
            if (level >= LogLevel.Warning)
                Console.Error.WriteLine($"[{level}] {message}");
        };
        try
        {
            StartupChecks.CheckStartupAssets();
        }
        catch (ConfigException e)
        {
            Console.Error.WriteLine($"PilePick cannot start: {e.Message}");
            return 3;
        }
        if (!TryOpenStats(options, out FrameStatsLog? stats))
            return 2;
        try
        {
            Action<int, int>? resize = options.Headless ? null : static (w, h) => Raylib_cs.Raylib.SetWindowSize(w, h);
            using IRecordedSession session = recording is not null
                ? new ReplaySession(recording)
                : new MonkeySession(options.MonkeyActions!.Value, options.Seed ?? DefaultAutoplaySeed, options.RecordPath, resize);
            return options.Headless ? RunHeadless(session, stats) : RunWindowed(options, AppFolders.Resolve(Environment.GetEnvironmentVariable, "pilepick", "PILEPICK_DATA_DIR"), stats, session);
        }
        catch (OutputFileException e)
        {
            Console.Error.WriteLine($"PilePick: {e.Message}");
            return 2;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"PilePick: fatal: {e}");
            return 1;
        }
        finally
        {
            stats?.Dispose();
            StatisticData.instance?.Dispose();
        }
    }

    /// <summary>A recorded, replayed or monkey run without a window.</summary>
    private static int RunHeadless(IRecordedSession session, FrameStatsLog? stats)
    {
        PhysicsWorld.WarmUp();
        var loop = new GameLoop(new Scene("Main"), new ManualTimeSource());
        var frames = new HeadlessFrames(stats);
        session.Build(loop);
        while (!session.Finished && !Application.QuitRequested)
            frames.Frame(session, loop);
        return session.Finish();
    }

    private static void ApplyLanguage(AppOptions options)
    {
        if (options.Language is { } lang)
        {
            // A chosen language counts as the first start's choice, so the hub keeps it.
            UserData.SetLang((int)lang);
            if (UserData.GetFirstLoginGame() == 0)
            {
                UserData.SetTodayTime("power");
                UserData.SetFirstLoginGame();
            }
        }
    }

    private static void StartGame(Scene scene, AppOptions options, string dataDir)
    {
        ApplyLanguage(options);
        GameStartup.Build(scene, dataDir, Environment.GetEnvironmentVariable);
        if (options.Autoplay)
        {
            GameObject bot = scene.CreateObject("Autoplayer");
            bot.SetActive(false);
            var player = bot.AddComponent<Autoplayer>();
            player.Using = options.AutoplayInput;
            player.UseProps = options.Props;
            player.Tapped += name => Log.Info($"autoplay: {name}");
            // The bot plays the whole run, so its seat is never given back.
            _ = GameStartup.Seat(player);
            bot.SetActive(true);
        }
        if (options.OpenScreen is { } screen)
        {
            var choices = scene.CreateObject("StartChoices").AddComponent<StartChoices>();
            choices.OpenScreen = screen;
            choices.OpenPage = options.OpenPage;
            if (options.ShotWhenStill)
                scene.CreateObject("ShotWhenStill").AddComponent<ShotWhenStill>().Choices = choices;
        }
    }

    /// <summary>Full screen or not, and the window's place unless it is full screen, for the next start.</summary>
    private static void RememberWindow()
    {
        bool fullscreen = Devices.Window.IsFullscreen;
        UserData.SetFullscreen(fullscreen);
        var (x, y, width, height) = Devices.Window.Place;
        if (!fullscreen && width > 0 && height > 0)
            UserData.SetWindowPlace(x, y, width, height);
    }

    private static int RunWindowed(AppOptions options, AppFolders folders, FrameStatsLog? stats, IRecordedSession? session = null)
    {
        string dataDir = folders.Data;
        if (DisplayProbe.Problem() is { } noDisplay)
        {
            Log.Error(noDisplay);
            Console.Error.WriteLine($"PilePick: {noDisplay}");
            return 2;
        }
        IAssetSource files = Platform.Assets;
        string? fontFile = FontLocator.Find(files);
        string? boldFile = FontLocator.FindBold(files);
        // The host keeps the asset source it starts with, so the painted skin goes in first.
        Platform.Assets = UiSkin.Over(files, Path.Combine(folders.Cache, "skin"));
        // The collision code compiles while the window and GL context come up (about 0.1 s),
        // so neither the first frame nor the first landing waits for it.
        var physicsWarmUp = Task.Run(PhysicsWorld.WarmUp);
        string? icon = Platform.Assets.FindFile("Icons/app_icon");
        // Screenshots, showcases and recorded runs open as asked; a player's window where it was.
        bool remembered = session is null && options.ScreenshotPath is null && options.ShowcaseFolder is null;
        using var host = new RaylibHost(new WindowOptions
        {
            Title = "PilePick",
            IconPath = icon,
            Icon = icon is null ? AppIcon.Paint() : null,
            FontFile = fontFile,
            Splash = UI_LoadingLayout.CoverColour,
            Hidden = options.ScreenshotPath is not null || options.ShowcaseFolder is not null,
            // Screenshots keep their fixed size whatever the monitor.
            FitToMonitor = options.ScreenshotPath is null && options.ShowcaseFolder is null,
            // A size asked for with --window is in pixels; the default one is at 100 % scale.
            ScaleWithDisplay = options.WindowSize is null,
            Width = options.WindowSize?.Width ?? 540,
            Height = options.WindowSize?.Height ?? 960,
            Place = remembered && options.WindowSize is null && UserData.GetWindowPlace() is var (x, y, w, h) ? new WindowPlace(x, y, w, h) : null,
            Fullscreen = remembered && UserData.IsFullscreen(),
        })
        {
            // A replayed run takes its focus from the recording, not from this window.
            ReportsFocus = session is not ReplaySession,
        };
        DisplayLoss.Install(static () => ExitSave.Run("The connection to the display was lost"));
        // Before any scene builds physics of its own: the warm-up world is then the only one alive.
        physicsWarmUp.Wait();
        if (options.ShowcaseFolder is { } showcase)
            return TrayShowcase.Run(host, showcase);
        var scene = new Scene("Main");
        var loop = new GameLoop(scene, host.TimeSource);
        using var recording = options.SoundRecordPath is { } wav ? new SoundRecording(wav, scene) : null;
        LevelRun? run = null;
        if (session is not null)
        {
            session.Build(loop);
        }
        else if (options.Level is { } level)
        {
            run = new LevelRun(level, options.Autoplay, input: options.AutoplayInput, picks: options.Picks);
            run.Build(scene);
            UiLayers.Add(run);
        }
        else if (options.Demo)
        {
            var pile = new PileDemoScene();
            pile.Build(scene);
            Canvas canvas = DemoTextLayer.Build(scene);
            DemoControls.Build(scene, canvas, pile);
        }
        else
        {
            StartGame(scene, options, dataDir);
        }
        if (!options.Demo)
            MeshPreloader.Start(scene, Platform.Prefabs, host.Renderer);
        host.StatsLog = stats;
        using var bold = boldFile is null ? null : new FontLibrary(boldFile);
        host.Canvas.BoldFonts = bold;
        try
        {
            if (session is null)
                return host.Run(loop, new SceneRenderSource(scene), options.Frames ?? 0, options.ScreenshotPath);
            host.Run(loop, _ =>
            {
                session.RunFrame();
                if (session.Finished)
                    Application.RequestQuit();
            }, new SceneRenderSource(scene));
            return session.Finish();
        }
        finally
        {
            if (remembered)
                RememberWindow();
            host.Canvas.BoldFonts = null;
            if (run is not null)
                UiLayers.Remove(run);
        }
    }
}
