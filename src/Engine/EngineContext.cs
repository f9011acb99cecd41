using Engine.Audio;
using Engine.Core;
using Engine.Device;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Prefs;
using Engine.Rendering;
using Engine.UI;

namespace Engine;

/// <summary>Every engine-wide value that changes while the game runs, in one object: the platform
/// services, devices, input, screen, log sink, UI layers, focus, the current registries and
/// caches. The static facades (<see cref="Platform"/>, <see cref="Input"/>, <see cref="Screen"/>,
/// <see cref="Log"/>, ...) read and write <see cref="Current"/>. The app runs on the process-wide
/// one; a test pushes its own, so tests side by side never see each other's. It names a type of
/// every room, so it sits above them all, not in the core.</summary>
public sealed class EngineContext
{
    private static readonly Ambient<EngineContext> ambient = new(static () => new EngineContext());

    /// <summary>The context this flow of execution sees.</summary>
    public static EngineContext Current => ambient.Current;

    /// <summary>True while this flow runs on a pushed context rather than the process-wide one.</summary>
    public static bool IsPushed => ambient.IsPushed;

    /// <summary>Makes <paramref name="fresh"/> (a new default context when null) current for this
    /// flow and the tasks it starts; disposing the result brings back the one before.</summary>
    public static IDisposable Push(EngineContext? fresh = null) => ambient.Push(fresh ?? new EngineContext());

    // Platform
    internal ILocalClock Clock = new SystemLocalClock();
#pragma warning disable RS0030 // a real run's seed; tests, records and replays install their own
    internal IRandomSource Random = new SeededRandom(Environment.TickCount);
#pragma warning restore RS0030
    internal IPreferenceStore Prefs = new MemoryPreferenceStore();
    internal PrefabLibrary Prefabs = new();
    internal IAssetSource Assets = new NoAssets();

    // Devices and log
    internal IAudioDevice Audio = new SilentAudioDevice();
    internal IUrlOpener Url = new SafeUrlOpener(new NullProcessLauncher());
    internal IKeepAwake KeepAwake = new NoKeepAwake();
    internal IWindowDevice Window = new NoWindow();
    internal Action<LogLevel, string> LogSink = Log.WriteToStderr;

    // Input
    internal IPointerInput Pointer;
    internal IKeyboardInput Keyboard;
    internal IGamepadInput Gamepad;

    // Screen and application
    internal int ScreenWidth = 540;
    internal int ScreenHeight = 960;
    internal Action? Resized;
    internal bool IsFocused = true;
    internal Action<bool>? FocusChanged;
    internal Action? Resumed;
    internal volatile bool QuitRequested;

    // What the running scene registered
    internal readonly List<IUiLayer> UiLayers = [];
    internal readonly string[] LayerNames = Layers.CreateDefaults();
    internal RenderRegistry? RenderRegistry;
    internal EventSystem? EventSystem;
    internal IPhysicsStats? PhysicsStats;
    internal Action<Button>? AnyButtonClicked;
    internal readonly PhysicsMaterial DefaultMaterial = new("default");

    // What happened in the frame running now, for the stats file
    internal readonly Diagnostics.FrameEventList FrameEvents = new();

    // Backend hooks
    internal Func<string, Texture>? TextureLoader;
    internal IUiDrawListRenderer UiDrawListRenderer = new CanvasReplayRenderer();

    // Clips belong to the device that loaded them.
    internal readonly Dictionary<string, AudioClip?> AudioClips = new(StringComparer.Ordinal);
    internal IAudioDevice? AudioClipsDevice;

    public EngineContext()
    {
        var idle = new ManualInput();
        Pointer = idle;
        Keyboard = idle;
        Gamepad = idle;
    }
}
