using System.Collections;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>Holds every screen in one table indexed by <see cref="UIID"/>, shows screens on top
/// of whatever is visible, hides them, and runs the entry sequence once the hub has loaded.
/// Screens are overlays: opening one never hides another and closing one reopens nothing.</summary>
public class UIManager : Component
{
    /// <summary>One slot per screen identifier, the "no screen" mark included (always empty).</summary>
    public const int SlotCount = (int)UIID.UI_None + 1;

    private static UIManager? _instance
    {
        get => GameContext.Current.Instances.Get<UIManager>();
        set => GameContext.Current.Instances.Set(value);
    }

    public static UIManager Instance => _instance ?? throw new InvalidOperationException("The screen manager has not been created.");

    public static UIManager? InstanceOrNull => _instance;

    /// <summary>The screen objects; element i is the screen whose identifier is i. Empty slots are
    /// screens this build does not have yet: opening them logs and returns null.</summary>
    public GameObject?[] Uis = new GameObject?[SlotCount];

    public UIID curUIID = UIID.UI_Main;

    /// <summary>What the entry sequence waits for; the hub's loaded flag unless a test swaps it.</summary>
    public Func<bool> hubLoaded = UI_Config.IsLoadedDone;

    protected override void Awake()
    {
        _instance = this;
    }

    protected override void Start()
    {
        StartRoutine(StartEnterPanel());
    }

    protected override void OnDestroy()
    {
        GameContext.Current.Instances.Release(this);
    }

    /// <summary>Puts a screen object into its slot, hidden. Used while the interface is built.</summary>
    public void Register(UIID id, GameObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        int index = (int)id;
        if (index < 0 || index >= Uis.Length || id == UIID.UI_None)
            throw new ArgumentOutOfRangeException(nameof(id), id, "Not a screen identifier.");
        Uis[index] = screen;
        screen.SetActive(false);
    }

    public GameObject? findUi(UIID id)
    {
        int index = (int)id;
        return index >= 0 && index < Uis.Length ? Uis[index] : null;
    }

    /// <summary>Shows the screen above every other one and calls its open hook; null for an
    /// identifier outside the table or an empty slot.</summary>
    public static GameObject? OpenUI(UIID id, UIID fromid)
    {
        UIManager? manager = _instance;
        if (manager is null)
        {
            Log.Warn($"OpenUI({id}): there is no screen manager.");
            return null;
        }
        int index = (int)id;
        if (index < 0 || index >= manager.Uis.Length)
            return null;
        GameObject? screen = manager.Uis[index];
        if (screen is null || screen.IsDestroyed)
        {
            if (id != UIID.UI_None)
                Log.Warn($"OpenUI({id}): this screen is not built.");
            return null;
        }
        SetCurUIID(id);
        UIParent? parent = screen.GetComponent<UIParent>();
        if (parent is not null)
        {
            parent.SetUiId(id);
            parent.SetFromUiId(fromid);
            parent.CancelPendingClose();
        }
        FrameEvents.Mark("open", screen.Name);
        screen.Transform.SetAsLastSibling();
        screen.SetActive(true);
        parent?.Opening();
        parent?.OpenPanel();
        return screen;
    }

    /// <summary>Hides a screen (after its close animation when isAnim is set) and points the
    /// current screen back at the one it was opened from.</summary>
    public static void CloseUI(GameObject? obj, bool isAnim)
    {
        UIParent? parent = obj is null || obj.IsDestroyed ? null : obj.GetComponent<UIParent>();
        if (parent is null)
        {
            Log.Info("关闭的界面的名称:" + (obj?.Name ?? ""));
            return;
        }
        parent.ClosePanel(isAnim);
        SetCurUIID(parent.GetFromUiId() == UIID.UI_None ? UIID.UI_Main : parent.GetFromUiId());
    }

    public static void CloseUIByID(UIID id) => CloseUI(GetUi(id), false);

    public static void CloseAllUI()
    {
        UIManager? manager = _instance;
        if (manager is null)
            return;
        foreach (GameObject? screen in manager.Uis)
        {
            if (screen is not null)
                CloseUI(screen, false);
        }
    }

    public static GameObject? GetUi(UIID id) => _instance?.findUi(id);

    /// <summary>True when that screen exists and is showing.</summary>
    public static bool IsShowing(UIID id) => GetUi(id) is { ActiveInHierarchy: true };

    /// <summary>Runs <see cref="UIParent.UpdateUi"/> on every screen on show (after a language switch).</summary>
    public static void UpdateShownScreens()
    {
        if (_instance is not { } manager)
            return;
        foreach (GameObject? screen in manager.Uis)
        {
            if (screen is { ActiveInHierarchy: true })
                screen.GetComponent<UIParent>()?.UpdateUi();
        }
    }

    /// <summary>True when another screen that covers lies above this one and is not closing.</summary>
    public static bool IsCovered(UIParent screen)
    {
        if (_instance is not { } manager)
            return false;
        Transform own = screen.Transform;
        foreach (GameObject? other in manager.Uis)
        {
            if (other is not { ActiveInHierarchy: true } || other == screen.GameObject || other.Transform.Parent != own.Parent)
                continue;
            if (other.GetComponent<UIParent>() is { IsClosing: false, CoversBelow: true }
                && other.Transform.GetSiblingIndex() > own.GetSiblingIndex())
                return true;
        }
        return false;
    }

    public static void SetCurUIID(UIID _id)
    {
        if (_id != UIID.UI_Loading && _instance is not null)
            _instance.curUIID = _id;
    }

    public static GameObject? ShowRelive() => OpenUI(UIID.UI_Relive, UIID.UI_None);

    public static GameObject? ShowFail() => OpenUI(UIID.UI_Fail, UIID.UI_None);

    /// <summary>The win screen, or the rating prompt in its place on the rating levels until the
    /// player has rated, or else the rank board's climb while the tuning has the board on (both
    /// open the win screen when they are left).</summary>
    public static GameObject? ShowWin()
    {
        Log.Info("ShowWin");
        UIID next = IsRateTurn(UserData.GetRecentLevel()) ? UIID.UI_Rate : StaticData.IsRankBoardOn ? UIID.UI_Rank : UIID.UI_Win;
        // A screen this build lacks must not hold up the end of the level: the win screen opens instead.
        if (GetUi(next) is null)
            next = UIID.UI_Win;
        return OpenUI(next, UIID.UI_None);
    }

    /// <summary>Whether a win that advanced the player to <paramref name="recentLevel"/> asks for a rating.</summary>
    public static bool IsRateTurn(int recentLevel) =>
        !UserData.IsRate() && StaticData.isOpenRate == 1 &&
        IsRateLevel(recentLevel, StaticData.firstRateLevel, StaticData.rateLevelInterval);

    internal static bool IsRateLevel(int level, int first, int interval)
    {
        int past = level - first - 1;
        return past == 0 || (interval != 0 && past % interval == 0);
    }

    /// <summary>Waits for the hub, then shows the home screen with the loading screen above it.</summary>
    public IEnumerator StartEnterPanel()
    {
        while (!hubLoaded())
            yield return null;
        OpenUI(UIID.UI_Main, UIID.UI_None);
        OpenUI(UIID.UI_Loading, UIID.UI_None);
    }
}
