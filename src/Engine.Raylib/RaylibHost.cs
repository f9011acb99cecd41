using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

using Input = Engine.Input.Input;
using Platform = Engine.Platform.Platform;

/// <summary>The window and its frame: input is polled and mapped to the game view, the engine
/// ticks once on raylib's frame time, the scene and the UI layers are drawn into the game
/// view, and the view is shown letterboxed with the debug overlay on top.</summary>
public sealed class RaylibHost : IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);
    private readonly RenderFrame frame = new();
    private readonly RaylibInputPoller input = new();
    private readonly IAudioDevice audio;
    private readonly RaylibWindow window = new();
    private readonly int targetFps;
    private bool inBackground;
    private bool everFocused;
    private bool wasFocused;
    private readonly FramePacer pacer = new();

    /// <summary>Set when the window must be presented again though the view did not change: it was
    /// resized, or its focus changed (a window manager may have drawn over it).</summary>
    private bool windowStale = true;
    private int framesKept;

    /// <summary>Frames an unchanged window goes without being presented; then it is presented
    /// again all the same, so a desktop that lost the window's pixels gets them back within a second.</summary>
    public const int FramesBetweenRepeats = 60;

    /// <summary>Whether the last frame drew the game view (false: it kept the last frame's).</summary>
    public bool ViewRedrawn { get; private set; }

    /// <summary>Whether the last frame was presented (false: the window already showed it).</summary>
    public bool Presented { get; private set; }

    /// <summary>Frames a second while the window is behind others or minimised.</summary>
    public const int BackgroundFps = 10;
    private bool disposed;
    private bool sceneWarmUpDue = true;

    public RaylibHost(WindowOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        if (options.Hidden)
            flags |= ConfigFlags.HiddenWindow;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
            throw new InvalidOperationException("Could not open a window (is a display available?).");
        SetWindowMinSize(90, 160);
        SetExitKey(KeyboardKey.Null); // Esc belongs to the game (back / pause)
        targetFps = options.TargetFps;
        SetTargetFPS(targetFps);
        if (options.Place is { } saved && WindowPlace.Restore(saved, Monitors()) is { } place)
        {
            SetWindowSize(place.Width, place.Height);
            SetWindowPosition(place.X, place.Y);
            Log.Info($"Window {place.Width}x{place.Height} at {place.X},{place.Y}, where it was last time");
        }
        else if (options.FitToMonitor)
        {
            FitToMonitor(options.Width, options.Height, options.ScaleWithDisplay ? GetWindowScaleDPI().X : 1f);
        }
        if (options.Fullscreen)
        {
            window.SetFullscreen(true);
            Log.Info($"{FullscreenLogText}, as it was last time");
        }
        if (options.Splash is { } splash)
        {
            // The window shows the loading screen's colour at once, not black, while the rest loads.
            BeginDrawing();
            ClearBackground(Convert.ToRl(splash));
            EndDrawing();
            ReportFirstFrame();
        }
        SetIcon(options);
        audio = RaylibAudioDevice.TryOpen();
        // What the speakers get: one start of a clip per spell, however many ask for it at once.
        Devices.Audio = new SameClipGuard(audio, GetTime);
        Devices.Url = new SafeUrlOpener(new SystemProcessLauncher());
        Devices.Window = window;
        Input.Install(input.State);
        Fonts = new FontLibrary(options.FontFile);
        Canvas = new RaylibCanvas(Fonts, Platform.Assets);
        Textures.Loader = Canvas.GetTexture;
        Renderer = new SceneRenderer(options.ShadowMapSize, options.Samples);
        Canvas.WarmUp();
        View = new GameView();
        recorder = new CanvasRecorder(Canvas);
        UpdateView();
    }

    private readonly CanvasRecorder recorder;

    /// <summary>Set when the view's kept picture no longer holds (the view was made anew).</summary>
    private bool viewStale = true;

    public GameView View { get; }
    public SceneRenderer Renderer { get; }
    public FontLibrary Fonts { get; }
    public RaylibCanvas Canvas { get; }
    public DebugOverlay Overlay { get; } = new();
    public Letterbox Letterbox { get; private set; }
    public ITimeSource TimeSource { get; } = new RaylibTimeSource();
    public int FrameCount { get; private set; }

    /// <summary>The figures of the last whole frame (what F3 shows and --stats writes).</summary>
    public FrameStats LastStats { get; private set; }

    /// <summary>When set, every frame's figures go there as a CSV line.</summary>
    public FrameStatsLog? StatsLog { get; set; }

    private readonly FrameStatsClock statsClock = new();

    public bool CloseRequested => Application.QuitRequested || WindowShouldClose();

    /// <summary>Whether the window's focus is passed on to <see cref="Application"/> each frame;
    /// off when something else (a replayed recording) owns it.</summary>
    public bool ReportsFocus { get; init; } = true;

    /// <summary>Runs frames until the window closes, or for maxFrames when that is positive;
    /// then saves the game view to screenshotPath when one is given. Returns the exit code.</summary>
    public int Run(GameLoop loop, IRenderSource source, int maxFrames = 0, string? screenshotPath = null) =>
        RunFrames(loop, null, source, maxFrames, screenshotPath);

    /// <summary>As <see cref="Run(GameLoop, IRenderSource, int, string?)"/>, the loop's frames run by
    /// the caller's own tick (a recorded run's fixed frame time); the figures still come from the loop.</summary>
    public int Run(GameLoop loop, Action<float> tick, IRenderSource source, int maxFrames = 0, string? screenshotPath = null) =>
        RunFrames(loop, tick, source, maxFrames, screenshotPath);

    private int RunFrames(GameLoop loop, Action<float>? tick, IRenderSource source, int maxFrames, string? screenshotPath)
    {
        while (!CloseRequested && (maxFrames <= 0 || FrameCount < maxFrames))
            RunFrame(loop, tick, source);
        if (screenshotPath is null)
            return 0;
        if (View.SavePng(screenshotPath))
        {
            Log.Info($"Saved screenshot {screenshotPath} ({View.Width}x{View.Height})");
            return 0;
        }
        Log.Error($"Could not save screenshot {screenshotPath}");
        return 1;
    }

    /// <summary>One frame: input, one tick of the loop on its time source (the host's in the game), drawing.</summary>
    public void Frame(GameLoop loop, IRenderSource source) => RunFrame(loop, null, source);

    /// <summary>One frame with a tick of the caller's own that runs the loop's frame.</summary>
    public void Frame(GameLoop loop, Action<float> tick, IRenderSource source) => RunFrame(loop, tick, source);

    /// <summary>One frame with a tick of the caller's own and no loop (its fixed steps count as update).</summary>
    public void Frame(Action<float> tick, IRenderSource source) => RunFrame(null, tick, source);

    private void RunFrame(GameLoop? loop, Action<float>? tick, IRenderSource source)
    {
        statsClock.BeginFrame();
        pacer.BeginFrame();
        // The 3D draw path is built once the first frame is out (the loading screen shows no 3D),
        // still well before the first frame that does; its time counts in this frame's.
        if (sceneWarmUpDue && FrameCount > 0)
        {
            sceneWarmUpDue = false;
            Renderer.WarmUp();
        }
        UpdateView();
        // Leaving the window (or minimising it) counts as going to the background.
        // A window never yet in front (no window manager gave it the focus) has not gone to the background.
        bool focused = IsWindowFocused();
        windowStale |= focused != wasFocused;
        wasFocused = focused;
        everFocused |= focused;
        if (ReportsFocus)
            Application.SetFocused(focused || !everFocused);
        // Behind other windows the game runs slowly; minimised it draws nothing at all.
        bool minimised = IsWindowMinimized();
        if (inBackground != (minimised || !Application.IsFocused))
        {
            inBackground = !inBackground;
            SetTargetFPS(inBackground ? BackgroundFps : targetFps);
        }
        input.Poll(Letterbox);
        if (Input.GetKeyDown(KeyCode.F11))
        {
            window.SetFullscreen(!window.IsFullscreen);
            // Draw this frame at the new size already, not one frame stretched.
            UpdateView();
        }
        if (Input.GetKeyDown(KeyCode.F3))
        {
            Overlay.Visible = !Overlay.Visible;
            windowStale = true;
        }

#pragma warning disable RS0030 // the overlay's tick and render times; the game never reads them
        long tickStart = Stopwatch.GetTimestamp();
        // The clock is read once a frame: by the loop, or here for the caller's tick.
        if (tick is null)
            loop!.Tick();
        else
            tick(TimeSource.ReadFrameDelta());
        double tickMs = Stopwatch.GetElapsedTime(tickStart).TotalMilliseconds;
        audio.Update();

        long renderStart = Stopwatch.GetTimestamp();
        frame.Clear();
        bool viewChanged = false;
        if (!minimised)
        {
            source.Collect(frame);
            viewChanged = DrawView(frame);
        }
        ViewRedrawn = viewChanged;
        // A window that would show what it already shows is not presented again: input is still
        // read and the frame still paced. Minimised, frames are still begun and ended (raylib's
        // end of a frame reads events and paces).
        bool present = minimised || viewChanged || windowStale || Overlay.Visible
            || ++framesKept >= FramesBetweenRepeats;
        if (present)
        {
            BeginDrawing();
            if (!minimised)
                Compose();
        }
        long presentStart = Stopwatch.GetTimestamp();
        double renderMs = Stopwatch.GetElapsedTime(renderStart, presentStart).TotalMilliseconds;
        if (present)
        {
            EndDrawing();
            framesKept = 0;
            windowStale = false;
        }
        else
        {
            pacer.Wait(inBackground ? BackgroundFps : targetFps);
            PollInputEvents();
        }
        double presentMs = Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
#pragma warning restore RS0030
        Presented = present;
        if (FrameCount++ == 0)
        {
            if (FirstFrameMilliseconds == 0)
                ReportFirstFrame();
            else
                Log.Info($"{FirstViewLogText} {SinceStart():0} ms after process start");
        }
        LastStats = statsClock.EndFrame(tickMs, loop?.LastFixedMilliseconds ?? 0, renderMs, presentMs, Renderer.DrawCalls);
        StatsLog?.Write(LastStats, statsClock.Events);
    }

    /// <summary>Milliseconds from process start to the first presented frame (0 until then).</summary>
    public double FirstFrameMilliseconds { get; private set; }

    public const string FirstFrameLogText = "First frame presented";

    public const string FullscreenLogText = "Window in full screen";

    /// <summary>Logged when a splash came first: the first frame the game itself drew.</summary>
    public const string FirstViewLogText = "First game frame presented";

    private void ReportFirstFrame()
    {
        FirstFrameMilliseconds = SinceStart();
        Log.Info($"{FirstFrameLogText} {FirstFrameMilliseconds:0} ms after process start");
    }

    private static double SinceStart()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
#pragma warning disable RS0030 // launch-to-first-frame time, reported, never played by
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
#pragma warning restore RS0030
    }

    /// <summary>Draws a frame into the game view and shows it.</summary>
    public void Render(RenderFrame toDraw)
    {
        DrawView(toDraw);
        BeginDrawing();
        Compose();
        EndDrawing();
    }

    /// <summary>Brings the game view up to date with the 3D cameras and the UI layers (nothing is
    /// shown yet). The view is kept between frames: it is drawn again only when the scene's
    /// picture or what the layers draw changed, and when only a small part of the interface
    /// changed, only that part. True when anything was drawn.</summary>
    public bool DrawView(RenderFrame toDraw)
    {
        bool sceneChanged = Renderer.UpdatePicture(toDraw, View.Width, View.Height);
        recorder.Begin();
        foreach (var layer in UiLayers.All)
        {
            layer.Draw(recorder);
            recorder.EndLayer();
        }
        bool uiChanged = recorder.Finish();
        bool whole = sceneChanged || viewStale || !PartialRedraws;
        viewStale = false;
        PartlyRedrawn = false;
        if (!whole && !uiChanged)
            return false;
        if (!whole && Part(recorder.ChangedArea) is var (x0, y0, x1, y1))
        {
            // The rest of the view already shows exactly this frame.
            Renderer.CopyPicture(View.Target, x0, y0, x1, y1);
            BeginTextureMode(View.Target);
            Canvas.PushClip(new Rect(x0, y0, x1 - x0, y1 - y0));
            recorder.Replay(Canvas);
            Renderer.DrawAboveUi(toDraw);
            Canvas.ResetClips();
            EndTextureMode();
            PartlyRedrawn = true;
            return true;
        }
        Renderer.CopyPicture(View.Target);
        BeginTextureMode(View.Target);
        recorder.Replay(Canvas);
        Canvas.ResetClips();
        Renderer.DrawAboveUi(toDraw);
        EndTextureMode();
        return true;
    }

    /// <summary>Whether a small change redraws only its part of the view (off: the whole view;
    /// tests compare both).</summary>
    public bool PartialRedraws { get; set; } = true;

    /// <summary>Whether the last frame drew only part of the view.</summary>
    public bool PartlyRedrawn { get; private set; }

    /// <summary>The whole pixels around a changed area, with a pixel's margin for smoothed edges;
    /// null when it is unknown or too big to be worth a part.</summary>
    private (int X0, int Y0, int X1, int Y1)? Part(Rect? area)
    {
        if (area is not { } a)
            return null;
        int x0 = Math.Max((int)MathF.Floor(a.X) - 2, 0), y0 = Math.Max((int)MathF.Floor(a.Y) - 2, 0);
        int x1 = Math.Min((int)MathF.Ceiling(a.XMax) + 2, View.Width), y1 = Math.Min((int)MathF.Ceiling(a.YMax) + 2, View.Height);
        if (x1 <= x0 || y1 <= y0)
            return null;
        return (x1 - x0) * (y1 - y0) > View.Width * View.Height / 2 ? null : (x0, y0, x1, y1);
    }

    /// <summary>Draws the game view letterboxed into the window, with the debug overlay. Call
    /// between BeginDrawing and EndDrawing.</summary>
    public void Compose()
    {
        var box = Letterbox;
        // A view filling the window covers every pixel of it: no clear first.
        if (box.Width < GetScreenWidth() || box.Height < GetScreenHeight())
            ClearBackground(Bars);
        int bottom = GetScreenHeight() - box.Y - box.Height;
        // A copy, not a textured quad: the view is the letterbox's size, so nothing scales.
        Gl.BlitColour(View.Target.Id, 0, View.Width, View.Height, box.X, bottom);
        ContinueEdges(box, bottom);
        Overlay.Draw(Fonts, LastStats);
    }

    /// <summary>The space beside the game view shows its outermost pixels drawn on to the window's
    /// edge, so its background (gradient, backdrop, bars along the edge) carries on instead of black.</summary>
    private void ContinueEdges(Letterbox box, int bottom)
    {
        uint view = View.Target.Id;
        int w = View.Width, h = View.Height, right = box.X + w, top = bottom + h;
        if (box.X > 0)
        {
            Gl.StretchColour(view, 0, 0, 0, 1, h, 0, bottom, box.X, top);
            Gl.StretchColour(view, 0, w - 1, 0, w, h, right, bottom, GetScreenWidth(), top);
        }
        if (bottom > 0 || top < GetScreenHeight())
        {
            Gl.StretchColour(view, 0, 0, 0, w, 1, box.X, 0, right, bottom);
            Gl.StretchColour(view, 0, 0, h - 1, w, h, box.X, top, right, GetScreenHeight());
        }
    }

    private static WindowPlace[] Monitors()
    {
        var monitors = new WindowPlace[GetMonitorCount()];
        for (int i = 0; i < monitors.Length; i++)
        {
            var origin = GetMonitorPosition(i);
            monitors[i] = new WindowPlace((int)origin.X, (int)origin.Y, GetMonitorWidth(i), GetMonitorHeight(i));
        }
        return monitors;
    }

    private static void FitToMonitor(int width, int height, float displayScale)
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        var (w, h) = WindowSize.Fit(width, height, monitorWidth, monitorHeight, displayScale);
        if (displayScale != 1f)
            Log.Info($"Display scale {displayScale:0.##}: the window takes as many more pixels");
        if (w != GetScreenWidth() || h != GetScreenHeight())
        {
            SetWindowSize(w, h);
            Log.Info($"Window {w}x{h} to fit the {monitorWidth}x{monitorHeight} monitor");
        }
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            var origin = GetMonitorPosition(monitor);
            SetWindowPosition((int)origin.X + (monitorWidth - w) / 2, (int)origin.Y + (monitorHeight - h) / 2);
        }
    }

    private static unsafe void SetIcon(WindowOptions options)
    {
        if (options.IconPath is { } path && File.Exists(path))
        {
            var image = LoadImage(path);
            if (image.Width > 0)
            {
                ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8); // GLFW takes RGBA only
                SetWindowIcon(image);
            }
            UnloadImage(image);
            return;
        }
        if (options.Icon is not { IsValid: true } icon)
            return;
        fixed (byte* pixels = icon.Rgba)
        {
            // GLFW copies the pixels, so pinning them for the call is enough.
            SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = icon.Size,
                Height = icon.Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    private void UpdateView()
    {
        var box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        windowStale |= box != Letterbox;
        Letterbox = box;
        viewStale |= View.EnsureSize(box.Width, box.Height);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Textures.Loader = null;
        Canvas.Dispose();
        Fonts.Dispose();
        Renderer.Dispose();
        View.Dispose();
        if (audio is IDisposable d)
            d.Dispose();
        Devices.Audio = new SilentAudioDevice();
        Devices.Window = new NoWindow();
        CloseWindow();
    }
}
