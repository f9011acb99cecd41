using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.App;

/// <summary>Checks the game after every monkey action: the purse and props never below zero nor
/// moved further in one frame than one grant or price allows, stars only paid by a win and at most its full
/// multiple, the tray within its slots with each object once and never three alike left in it,
/// every attempt decided once, no click taken by a closing screen, the profile on disk equal to the game's, and no exception.
/// Gold still flying home from earlier grants may land on top of a new grant in one frame (a page
/// that hides pays the rest of each of its coin runs at once), so it widens that frame's allowance.</summary>
public sealed class GameWatch
{
    /// <summary>Violations kept in the report; later ones are only counted.</summary>
    public const int KeptViolations = 20;

    // Each kind of fault is reported once, at its first action: the same fault again says nothing new.
    private readonly HashSet<string> kinds = [];

    private readonly GrantLimits limits;
    private readonly HashSet<GameObject> trayObjects = [];
    private readonly Dictionary<int, int> trayKinds = [];
    private readonly Func<string> actionNumber;
    private int[] values = new int[Names.Length];
    private int[] now = new int[Names.Length];
    private int starsPaid;
    private int starsAtWin;
    private readonly Func<int> goldInFlight;
    private int inFlight;

    /// <param name="goldInFlight">Gold of granted coins that have not landed yet; none when null.</param>
    public GameWatch(GrantLimits limits, Func<string> actionNumber, Func<int>? goldInFlight = null)
    {
        this.limits = limits;
        this.actionNumber = actionNumber;
        this.goldInFlight = goldInFlight ?? (static () => 0);
        Read(values);
        inFlight = this.goldInFlight();
    }

    public AttemptLog Attempts { get; } = new();

    public List<string> Violations { get; } = [];

    public int ViolationCount { get; private set; }

    /// <summary>Screens seen on top, in the order first seen.</summary>
    public List<string> Screens { get; } = [];

    private static readonly string[] Names = ["gold", "power", "stars", "hint", "return", "cooltime", "magnet", "addtime"];

    // As stored, not as read: the game reads a negative count as 0, and a write that made one is still a fault.
    private static void Read(int[] into)
    {
        IPreferenceStore prefs = Platform.Prefs;
        into[0] = prefs.GetInt("Gold", StaticData.startGold);
        into[1] = prefs.GetInt("PowerNum", StaticData.startPower);
        into[2] = prefs.GetInt("Star", 0);
        into[3] = prefs.GetInt("HintNum", StaticData.startHintNum);
        into[4] = prefs.GetInt("ReturnNum", StaticData.startReturnNum);
        into[5] = prefs.GetInt("CoolTimeNum", StaticData.startCoolTimeNum);
        into[6] = prefs.GetInt("MagnetNum", StaticData.startMagnetNum);
        into[7] = prefs.GetInt("AddLevelTimeNum", StaticData.startAddLevelTimeNum);
    }

    /// <param name="kind">What makes two faults the same fault; the text without its numbers when omitted.</param>
    public void Fault(string what, string? kind = null)
    {
        ViolationCount++;
        if (kinds.Add(kind ?? new string(what.Where(c => !char.IsAsciiDigit(c)).ToArray())) && Violations.Count < KeptViolations)
            Violations.Add($"action {actionNumber()}: {what}");
    }

    /// <summary>The game's level reports, as they are made.</summary>
    public void OnReported(string eventName, string name, string value)
    {
        if (eventName == "GameLevel" && name == "Start")
            starsPaid = 0;
        if (Attempts.Report(eventName, name, UserData.GetRecentLevel()) is { } fault)
            Fault(fault);
        if (eventName == "GameLevel" && name == "Win")
            starsAtWin = UI_Config.InstanceOrNull?.stageCache.star ?? 0;
    }

    /// <summary>Log lines: an exception caught by the loop is a fault of the game; a reset of
    /// progress the player asked for starts the purse and props again from what it left.</summary>
    public void OnLog(LogLevel level, string message)
    {
        if (message.StartsWith(ProgressReset.LogText, StringComparison.Ordinal))
        {
            Read(values);
            starsPaid = 0;
        }
        if (level == LogLevel.Error && message.StartsWith("Unhandled exception", StringComparison.Ordinal))
        {
            int end = message.IndexOf('\n');
            Fault(end < 0 ? message : message[..end]);
        }
    }

    /// <summary>Every click: a screen that has started to close takes none.</summary>
    public void OnClicked(Button button)
    {
        if (button.GetComponentInParent<UIParent>() is { IsClosing: true } screen)
            Fault($"{button.GameObject.Name} on {screen.GameObject.Name} took a click while the screen was closing");
    }

    public void AfterFrame() => CheckValues();

    public void AfterAction()
    {
        if (ScreenProbe.TopScreen()?.Name is { } top && !Screens.Contains(top))
            Screens.Add(top);
        CheckTray();
    }

    private void CheckValues()
    {
        Read(now);
        for (int i = 0; i < now.Length; i++)
        {
            int change = now[i] - values[i];
            if (now[i] < 0 && values[i] >= 0)
                Fault($"{Names[i]} went below zero ({values[i]} to {now[i]})");
            var (gain, cost) = i switch
            {
                0 => (limits.GoldGain + inFlight, limits.GoldCost),
                1 => (limits.PowerGain, limits.PowerCost),
                2 => (int.MaxValue, int.MaxValue),
                _ => (limits.PropGain, limits.PropCost),
            };
            if (change > gain)
                Fault($"{Names[i]} rose by {change} in one frame ({values[i]} to {now[i]}); no grant gives more than {gain}"
                    + (i == 0 && inFlight > 0 ? $" with {inFlight} still flying home" : ""));
            else if (-change > cost)
                Fault($"{Names[i]} fell by {-change} in one frame ({values[i]} to {now[i]}); nothing costs more than {cost}");
        }
        int stars = now[2] - values[2];
        if (stars > 0)
        {
            starsPaid += stars;
            if (!Attempts.Won)
                Fault($"stars rose by {stars} with no level won");
            else if (starsPaid > starsAtWin * limits.StarDouble)
                Fault($"the win paid {starsPaid} stars for {starsAtWin} earned (at most x{limits.StarDouble})");
        }
        (values, now) = (now, values);
        inFlight = goldInFlight();
    }

    private void CheckTray()
    {
        if (!TrayProbe.IsThere)
            return;
        IReadOnlyList<GameObject> list = TrayProbe.Objects;
        if (list.Count > TrayProbe.SlotCount)
            Fault($"the tray holds {list.Count} objects in {TrayProbe.SlotCount} slots");
        trayObjects.Clear();
        trayKinds.Clear();
        foreach (GameObject obj in list)
        {
            if (obj.IsDestroyed)
            {
                Fault($"the tray still holds {obj.Name}, destroyed", "tray holds a destroyed object");
                continue;
            }
            if (!trayObjects.Add(obj))
                Fault($"the tray holds {obj.Name} twice", "tray holds an object twice");
            int id = TrayProbe.KindOf(obj);
            int n = trayKinds[id] = trayKinds.GetValueOrDefault(id) + 1;
            if (n == 3)
                Fault($"three of kind {id} stayed in the tray");
        }
    }

    /// <summary>The profile file just saved parses and holds exactly the game's values.</summary>
    public void CheckProfile(FilePreferenceStore profile)
    {
        profile.Save();
        if (!FilePreferenceStore.TryReadFile(profile.FilePath, out var onDisk, out string problem))
        {
            Fault($"the saved profile does not parse: {problem}");
            return;
        }
        IReadOnlyDictionary<string, PreferenceValue> inGame = profile.Snapshot();
        foreach (var (key, value) in inGame)
        {
            if (!onDisk.TryGetValue(key, out var saved) || saved != value)
            {
                Fault($"the saved profile has {key} = {(onDisk.TryGetValue(key, out var s) ? Show(s) : "nothing")}, the game {Show(value)}");
                return;
            }
        }
        if (onDisk.Count != inGame.Count)
            Fault($"the saved profile has {onDisk.Count} entries, the game {inGame.Count}");
    }

    private static string Show(PreferenceValue v) => v.Kind switch
    {
        PreferenceKind.Int => v.Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => v.Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => $"\"{v.String}\"",
    };
}
