using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using PilePick.Bot;
using PilePick.Monetization;
using PilePick.UI.Home;

namespace PilePick.App;

/// <summary>A monkey run: the whole game from a fresh profile of its own, N random actions through
/// the input the game reads (see <see cref="MonkeyHand"/>), the game checked after every action
/// (<see cref="GameWatch"/>, <see cref="StallWatch"/>), the profile saved and compared every
/// <see cref="ProfileCheckEvery"/> actions, and the run recorded so any fault can be replayed.
/// It ends early once the game is stuck. The result is one JSON line.</summary>
public sealed class MonkeySession : IRecordedSession
{
    /// <summary>Game seconds per frame: two whole physics steps, as headless autoplay runs.</summary>
    public const float FrameTime = HeadlessAutoplay.FrameTime;

    public const int ProfileCheckEvery = 500;

    private readonly int target;
    private readonly int seed;
    private readonly string recordPath;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pilepick-monkey");
    private readonly FilePreferenceStore profile;
    private readonly ManualInput input = new();
    private readonly MonkeyHand hand;
    private GameWatch watch = null!;
    private readonly StallWatch stall = new();
    private readonly DoubleClickWatch doubles = new();
    private readonly Queue<MonkeyStep?> steps = new();
    private readonly List<Selectable> controls = [];
#pragma warning disable RS0030 // the monkey's actions a second, on standard error; the run never reads it
    private readonly Stopwatch wall = new();
#pragma warning restore RS0030
    private InputRecordWriter? writer;
    private FrameDriver? driver;
    private int done;
    private bool stuck;

    /// <param name="resizeWindow">Sets the window's size; null without a window.</param>
    public MonkeySession(int actions, int seed, string? recordPath, Action<int, int>? resizeWindow)
    {
        target = actions;
        this.seed = seed;
        this.recordPath = recordPath ?? DefaultRecordPath(seed);
        profile = new FilePreferenceStore(Path.Combine(folder.FullName, "profile.json"));
        Platform.Prefs = profile;
        // Its own stream, so the game's draws are the recorded run's whatever the monkey chooses.
        hand = new MonkeyHand(new Random(seed), resizeWindow, doubles);
    }

    public static string DefaultRecordPath(int seed) => $"monkey-{seed.ToString(CultureInfo.InvariantCulture)}.rec";

    public bool Finished { get; private set; }

    public void Build(GameLoop loop)
    {
        Input.Install(input);
        InputRecording start = SessionStart.Describe(seed, FrameTime, profile);
        ManualLocalClock clock = SessionStart.Apply(start);
        writer = InputRecordWriter.Create(recordPath, start);
        SessionStart.BuildGame(loop.Scene, folder.FullName);
        // The shop's items live as long as the game; their coins fly home a few a second.
        UI_Shop_Item_2[] bundles = [.. loop.Scene.FindObjectsOfType<UI_Shop_Item_2>(includeInactive: true)];
        UI_Shop_Item_3[] packs = [.. loop.Scene.FindObjectsOfType<UI_Shop_Item_3>(includeInactive: true)];
        int InFlight()
        {
            int gold = 0;
            foreach (UI_Shop_Item_2 b in bundles)
                gold += b.UnpaidGold;
            foreach (UI_Shop_Item_3 p in packs)
                gold += p.UnpaidGold;
            return gold;
        }
        watch = new GameWatch(GrantLimits.From(loop.Scene), () => $"{done + 1} (frame {driver?.Frame}, {hand.Last})", InFlight);
        Action<LogLevel, string> sink = Log.Sink;
        Log.Sink = (level, message) =>
        {
            sink(level, message);
            watch.OnLog(level, message);
        };
        Button.AnyClicked += watch.OnClicked;
        Button.AnyClicked += doubles.OnClicked;
        if (StatisticData.instance is { } statistics)
            statistics.Reported += watch.OnReported;
        driver = new FrameDriver(loop, clock, FrameTime, writer);
#pragma warning disable RS0030 // the monkey's actions a second, on standard error; the run never reads it
        wall.Start();
#pragma warning restore RS0030
    }

    /// <summary>
    /// Uses up one queued step per frame: a tap pressed in one frame and released in the next is
    /// one action of two frames, and a null step is a frame without new input.
    /// </summary>
    public void RunFrame()
    {
        if (steps.Count == 0)
            PlanNext();
        input.NextFrame();
        steps.Dequeue()?.Invoke(input);
        driver!.RunFrame();
        // Grants paid out over time (coins flying home) land frame by frame: each frame is held to one grant.
        watch.AfterFrame();
        if (steps.Count > 0)
            return;
        done++;
        AfterAction();
        // Tested only between actions, so the last one always plays out all its frames.
        Finished = done >= target || stuck;
    }

    private void PlanNext()
    {
        // A double click's second tap comes before any probe, or its gap would be the probe's.
        if (stall.Probe is { Count: > 0 } probe && !hand.SecondTapPending)
        {
            Selectable? control = probe.Dequeue();
            if (control is null)
                steps.Enqueue(static i => { i.PressKey(KeyCode.Escape); i.ReleaseKey(KeyCode.Escape); });
            else
                hand.Tap(steps, ScreenProbe.Centre(control.GameObject));
            hand.Describe(control is null ? "probe Esc" : $"probe {control.GameObject.Name}");
            MonkeyHand.Wait(steps, (int)MathF.Ceiling(StallWatch.ProbeSeconds / FrameTime));
            return;
        }
        hand.Plan(controls, steps);
    }

    private void AfterAction()
    {
        watch.AfterAction();
        if (hand.SecondTapPlayed)
        {
            hand.SecondTapPlayed = false;
            if (doubles.AfterSecond() is { } fault)
                watch.Fault(fault, "double click");
        }
        if (done % ProfileCheckEvery == 0)
            watch.CheckProfile(profile);
        Scene scene = driver!.Scene;
        ScreenProbe.CollectControls(scene, controls);
        double now = scene.Time.UnscaledTimeAsDouble;
        bool changed = stall.Observe(controls, now);
        if (stall.Probe is { Count: 0 } && !changed)
        {
            watch.Fault($"soft-lock: {stall.ProbeScreen} shows the same after every control and Esc were tried "
                + $"({StallWatch.StallSeconds + StallWatch.ProbeSeconds:0.#}+ s of game time)");
            stuck = true;
        }
        else if (stall.Stalled(now))
        {
            stall.StartProbe(controls.Where(ScreenProbe.Reachable).ToList(), ScreenProbe.TopScreen()?.Name ?? "no screen");
        }
    }

    public int Finish()
    {
#pragma warning disable RS0030 // the monkey's actions a second, on standard error; the run never reads it
        wall.Stop();
#pragma warning restore RS0030
        // Covers the actions since the last multiple of 500, which the periodic check has not
        // seen.
        watch.CheckProfile(profile);
        int frames = driver!.Frame;
        writer!.End(frames, RunState.Capture(driver.Scene, frames));
        Console.Out.WriteLine(Report());
#pragma warning disable RS0030 // the monkey's actions a second, on standard error; the run never reads it
        double seconds = wall.Elapsed.TotalSeconds;
#pragma warning restore RS0030
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {done} actions, {frames} frames ({frames * FrameTime:0} s of game time) in {seconds:0.00} s: {done / seconds:0} actions/s; recorded in {recordPath}"));
        return watch.ViolationCount > 0 ? 1 : 0;
    }

    private string Report()
    {
        var line = new StringBuilder(256);
        var inv = CultureInfo.InvariantCulture;
        AttemptLog a = watch.Attempts;
        line.Append(inv, $"{{\"actions\":{done},\"seed\":{seed},\"violations\":{JsonSerializer.Serialize(watch.Violations, TextJsonContext.Default.ListString)}");
        line.Append(inv, $",\"screens\":{JsonSerializer.Serialize(watch.Screens, TextJsonContext.Default.ListString)},\"levels\":{a.Levels},\"wins\":{a.Wins},\"fails\":{a.Fails}");
        line.Append(inv, $",\"doubleClicks\":{doubles.Checked},\"secondsSwallowed\":{doubles.SecondsSwallowed}");
        line.Append(inv, $",\"record\":{JsonSerializer.Serialize(recordPath, TextJsonContext.Default.String)}}}");
        return line.ToString();
    }

    public void Dispose()
    {
        if (watch is not null)
            Button.AnyClicked -= watch.OnClicked;
        Button.AnyClicked -= doubles.OnClicked;
        writer?.Dispose();
        profile.Dispose();
        try
        {
            folder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
