using System.Globalization;
using System.Numerics;
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.Profile;

namespace PilePick.Tests.Services;

/// <summary>A profile fixture plus a headless scene with a main camera and the service hub,
/// started on demand. The hub fixes the culture: the current one, which is the test's own (each
/// test starts on invariant cultures of its own), and the process-wide default, which only ever
/// becomes invariant and is never put back, so no test running beside this one sees it change.</summary>
public abstract class HubFixture : ProfileFixture, IDisposable
{
    protected HubFixture()
    {
        Engine = new HeadlessEngine();
        Environment = new Dictionary<string, string?>();
        DeviceLanguage.ReadEnvironment = name => Environment.GetValueOrDefault(name);
        DeviceLanguage.ReadUiCulture = () => UiCulture;
        Devices.KeepAwake = KeepAwake;
        Application.SetFocused(true);
        CameraObject = Engine.Scene.CreateObject("Main Camera");
        CameraObject.Transform.Position = new Vector3(0f, 20f, 0f);
        Camera = CameraObject.AddComponent<Camera>();
        UiRoot = Engine.Scene.CreateObject("UI");
        UiRoot.SetActive(false);
    }

    protected HeadlessEngine Engine { get; }

    protected Dictionary<string, string?> Environment { get; }

    protected CultureInfo UiCulture { get; set; } = CultureInfo.GetCultureInfo("en-US");

    protected RecordingKeepAwake KeepAwake { get; } = new();

    protected GameObject CameraObject { get; }

    protected Camera Camera { get; }

    /// <summary>The hub's object, inactive until <see cref="StartHub"/>.</summary>
    protected GameObject UiRoot { get; }

    protected UI_Config? Hub { get; private set; }

    /// <summary>Creates the hub (set fields in configure, before its start-up runs) and runs the
    /// first frame, so the refresh before the first frame has happened.</summary>
    protected UI_Config StartHub(Action<UI_Config>? configure = null, bool firstFrame = true)
    {
        var hub = UiRoot.AddComponent<UI_Config>();
        hub.MainCamera = Camera;
        configure?.Invoke(hub);
        UiRoot.SetActive(true);
        Hub = hub;
        if (firstFrame)
            Engine.Frame(0f);
        return hub;
    }

    /// <summary>A profile that has started before, on the fixture's start day, in English.</summary>
    protected static void SeedReturningProfile()
    {
        UserData.SetFirstLoginGame();
        UserData.SetLang((int)Lang.English);
        UserData.SetToday();
    }

    /// <summary>Runs frames and moves the wall clock along with them.</summary>
    protected void RunFor(float seconds, float frameTime = HeadlessEngine.DefaultFrameTime)
    {
        int frames = (int)MathF.Round(seconds / frameTime);
        for (int i = 0; i < frames; i++)
        {
            Clock.AdvanceSeconds(frameTime);
            Engine.Frame(frameTime);
        }
    }

    /// <summary>The app leaves the foreground for a while and comes back.</summary>
    protected void AwayFor(TimeSpan away)
    {
        Application.SetFocused(false);
        Clock.Advance(away);
        Application.SetFocused(true);
    }

    /// <summary>Extra clean-up of a test class, run first.</summary>
    protected virtual void Cleanup() { }

    public new void Dispose()
    {
        Cleanup();
        if (UiRoot.Scene is not null)
            EngineObject.DestroyImmediate(UiRoot);
        base.Dispose();
    }
}
