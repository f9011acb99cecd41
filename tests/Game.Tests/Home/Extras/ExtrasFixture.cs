using PilePick.Monetization;
using PilePick.Services;
using PilePick.Tests.Screens;
using PilePick.UI.Framework;

namespace PilePick.Tests.Home.Extras;

/// <summary>The screen fixture plus the service hub, a recording analytics reporter, a recording
/// web-address launcher behind the real safe opener, and the real layouts of the screens under
/// test.</summary>
public abstract class ExtrasFixture : ScreenFixture, IDisposable
{

    protected ExtrasFixture()
    {
        GameObject holder = Ui.Element(Engine.Scene, "Hub", Root.Transform, active: false);
        Hub = holder.AddComponent<UI_Config>();
        holder.SetActive(true);
        var statistic = new StatisticData(null, null, null);
        statistic.Reported += (name, _, value) => Reports.Add((name, value));
        Devices.Url = new SafeUrlOpener(Launcher, "browser");
        AudioListener.Volume = 1f;
        Finger = new Finger(Engine);
    }

    protected UI_Config Hub { get; }

    /// <summary>The player's pointer: every click goes through it and the event system.</summary>
    protected Finger Finger { get; }

    /// <summary>Every analytics report's event name and value text, in order.</summary>
    protected List<(string name, string value)> Reports { get; } = [];

    protected List<string> ReportsOf(string eventName) => [.. Reports.Where(r => r.name == eventName).Select(r => r.value)];

    protected RecordingLauncher Launcher { get; } = new();

    /// <summary>Builds a screen from its real layout and registers it, hidden.</summary>
    protected T Build<T>(IScreenLayout layout) where T : UIParent
    {
        GameObject screen = layout.Build(new UiBuilder(Engine.Scene), Screens.Transform);
        Manager.Register(layout.Id, screen);
        return screen.GetComponent<T>()!;
    }

    protected T Open<T>(UIID id) where T : class => UIManager.OpenUI(id, UIID.UI_None)!.GetComponent<T>()!;

    protected static bool Shown(GameObject? element) => element is { ActiveInHierarchy: true };

    /// <summary>Frames until a dialog that just opened has popped in (0.3 s), as a player waits
    /// for it to stand still before tapping.</summary>
    protected void LetDialogSettle() => Finger.Run(0.35f);

    /// <summary>Taps the middle of a button as a player does: a hidden, covered or disabled one does nothing.</summary>
    protected void Click(GameObject? button) => Finger.Click(button!);

    public new void Dispose()
    {
        Finger.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
