/*
 * Feeds hand-made event sequences and game states to the monkey's watchers and compares the fault
 * texts they return with the expected ones. Each test builds its own watcher, gives it a starting
 * state, makes one change or a short sequence, and then asks for its verdict. No game process is
 * started: the tray, stall and double-click tests build just the objects they need in a headless
 * engine. The currency test goes through Platform.Prefs, which is static, so it sets its own
 * starting value first.
 */
using System.Globalization;
using PilePick.Playfield;

namespace PilePick.App.Tests;

/// <summary>The monkey's checks on small made-up games: each fault it must see, and the legal
/// sequences it must let pass.</summary>
public sealed class MonkeyChecksTests
{

    /// <summary>Level reports as "Start@1 Win@2": the report and the recent level when it is made.</summary>
    [Theory]
    [InlineData("Start@1 Win@2", null)]
    [InlineData("Start@1 Fail@1 Fail@1 Win@2", null)]
    [InlineData("Start@1 Start@1 Win@2 Start@2 Fail@2", null)]
    [InlineData("Win@2", "a win was reported with no level started")]
    [InlineData("Fail@1", "a fail was reported with no level started")]
    [InlineData("Start@1 Win@2 Win@2", "level 1 was won twice in one attempt")]
    [InlineData("Start@1 Win@3", "winning level 1 moved the level to 3, not 2")]
    [InlineData("Start@4 Win@5 Fail@5", "level 4 failed after it was won")]
    public void EveryAttemptIsDecidedOnce(string reports, string? fault)
    {
        var log = new AttemptLog();
        var faults = new List<string>();
        foreach (string report in reports.Split(' '))
        {
            string[] parts = report.Split('@');
            // Report answers null for a legal step and a text for a fault. In "Start@1 Win@3" the
            // win must move the recent level from 1 to 2, so the 3 is reported.
            if (log.Report("GameLevel", parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture)) is { } f)
                faults.Add(f);
        }

        Assert.Equal(fault is null ? [] : new[] { fault }, faults);
        // Each Start counts, restarts of the same level included: "Start@1 Start@1 Win@2 Start@2
        // Fail@2" gives 3.
        Assert.Equal(reports.Split(' ').Count(r => r.StartsWith("Start", StringComparison.Ordinal)), log.Levels);
    }

    /// <summary>
    /// The largest change one frame may make to each counter. The rows below sit on both sides of
    /// these numbers, such as gold rising by 600 (legal) and 601 (a fault), so changing a limit
    /// means changing rows and messages too.
    /// </summary>
    private static readonly GrantLimits Limits = new(GoldGain: 600, GoldCost: 200, PowerGain: 5, PowerCost: 1, PropGain: 5, PropCost: 1, StarDouble: 3);

    /// <summary>A change made to the profile between two frames, gold of earlier grants still flying
    /// home before it, and every fault the watch sees in it.</summary>
    [Theory]
    [InlineData("Gold", 0, 600, "")]
    [InlineData("Gold", 0, 601, "gold rose by 601 in one frame (0 to 601); no grant gives more than 600")]
    // Two coin runs' rests paid at once as their page hides, each within one grant.
    [InlineData("Gold", 0, 700, "", 550)]
    [InlineData("Gold", 0, 1200, "gold rose by 1200 in one frame (0 to 1200); no grant gives more than 1150 with 550 still flying home", 550)]
    [InlineData("Gold", 300, 100, "")]
    [InlineData("Gold", 300, 99, "gold fell by 201 in one frame (300 to 99); nothing costs more than 200")]
    [InlineData("Gold", 50, -50, "gold went below zero (50 to -50)")]
    [InlineData("PowerNum", 3, 1, "power fell by 2 in one frame (3 to 1); nothing costs more than 1")]
    [InlineData("HintNum", 3, 9, "hint rose by 6 in one frame (3 to 9); no grant gives more than 5")]
    [InlineData("MagnetNum", 1, -1, "magnet went below zero (1 to -1)|magnet fell by 2 in one frame (1 to -1); nothing costs more than 1")]
    [InlineData("Star", 0, 4, "stars rose by 4 with no level won")]
    public void ThePurseMovesByOneGrantOrOnePriceAtMost(string key, int before, int after, string faults, int inFlight = 0)
    {
        // Must be stored before the watch is created, since the watch measures the change from the
        // value it finds then.
        Platform.Prefs.SetInt(key, before);
        // Gold in flight widens the limit: with 550 on its way, 600 + 550 = 1150 may arrive in one
        // frame, so a rise of 700 passes and 1200 does not. The "1" from the second argument
        // becomes the "action 1" in each fault.
        var watch = new GameWatch(Limits, () => "1", () => inFlight);

        Platform.Prefs.SetInt(key, after);
        watch.AfterFrame();

        // Faults are separated by "|" and must come in this order; an empty string splits into no
        // entries, which means no fault is expected.
        Assert.Equal(faults.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(f => $"action 1: {f}"), watch.Violations);
    }

    /// <summary>Tray contents as "object:kind" in slot order, in a tray of three slots.</summary>
    [Theory]
    [InlineData("0:1 1:1 2:2", "")]
    [InlineData("0:1 0:1", "the tray holds Object 0 twice")]
    [InlineData("0:1 1:1 2:1", "three of kind 1 stayed in the tray")]
    [InlineData("0:1 1:2 2:3 3:4", "the tray holds 4 objects in 3 slots")]
    [InlineData("0:1 9:2", "the tray still holds Object 9, destroyed")]
    public void TheTrayHoldsEachObjectOnceAndNeverThreeAlike(string contents, string faults)
    {
        var engine = new HeadlessEngine();
        GameObject trayObject = engine.Scene.CreateObject("Tray");
        // Kept inactive until its three slots are assigned, so the component does not become
        // active without them.
        trayObject.SetActive(false);
        CM_Trash tray = trayObject.AddComponent<CM_Trash>();
        tray.objPos_Tra = [.. Enumerable.Range(0, 3).Select(i => engine.Scene.CreateObject($"Slot {i}").Transform)];
        trayObject.SetActive(true);
        var objects = new Dictionary<int, GameObject>();
        foreach (string entry in contents.Split(' '))
        {
            int index = int.Parse(entry.Split(':')[0], CultureInfo.InvariantCulture), kind = int.Parse(entry.Split(':')[1], CultureInfo.InvariantCulture);
            // An index seen before reuses its object, so "0:1 0:1" puts one object in the tray
            // twice instead of two objects of one kind.
            if (!objects.TryGetValue(index, out GameObject? obj))
            {
                obj = objects[index] = engine.Scene.CreateObject($"Object {index}");
                obj.AddComponent<CM_Model>().id = kind;
            }
            tray.objList.Add(obj);
        }
        // Index 9 marks the object to destroy. This happens after the tray is filled, so the list
        // still refers to an object that is gone.
        if (objects.TryGetValue(9, out GameObject? gone))
            EngineObject.DestroyImmediate(gone);
        var watch = new GameWatch(Limits, () => "1");

        try
        {
            watch.AfterAction();
        }
        finally
        {
            // Runs even if the check throws, so the tray does not outlive its test.
            EngineObject.DestroyImmediate(trayObject);
        }

        Assert.Equal(faults.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(f => $"action 1: {f}"), watch.Violations);
    }

    [Fact]
    public void AGameThatStandsStillIsProbedAndAnyChangeEndsTheProbe()
    {
        var stall = new StallWatch();
        var shown = new List<Selectable>();
        // The first look counts as a change and starts the idle clock at 0.
        Assert.True(stall.Observe(shown, 0));

        // The same empty list again is no change, so the clock keeps running from 0 and the stall
        // is declared only after StallSeconds have passed.
        Assert.False(stall.Observe(shown, StallWatch.StallSeconds - 1));
        Assert.False(stall.Stalled(StallWatch.StallSeconds - 1));
        Assert.True(stall.Stalled(StallWatch.StallSeconds + 0.5));

        var engine = new HeadlessEngine();
        Button button = engine.Scene.CreateObject("Close").AddComponent<Button>();
        stall.StartProbe([button], "UI_Main");
        // The button, then Esc.
        Assert.Equal([button, null], stall.Probe!);
        // The idle time is over the limit here too, but a running probe holds the verdict back.
        Assert.False(stall.Stalled(StallWatch.StallSeconds + 1));

        shown.Add(button);
        // A newly shown button is a change: it drops the probe and restarts the clock, so one
        // second later the game is not stalled.
        Assert.True(stall.Observe(shown, StallWatch.StallSeconds + 2));
        Assert.Null(stall.Probe);
        Assert.False(stall.Stalled(StallWatch.StallSeconds + 3));
    }

    /// <summary>
    /// OpensOver: Below is pressed and shows Above. ChangesNothing: Below is pressed and stays
    /// alone. PressesNothing: both buttons are hidden at the first click, and the test itself shows
    /// Above before the second.
    /// </summary>
    public enum FirstClick { OpensOver, ChangesNothing, PressesNothing }

    /// <summary>A double click on a spot where a button lies: what the first click does there,
    /// whether the interface lets a still pointer's press through at once, and the fault. A control
    /// that stays takes both clicks.</summary>
    [Theory]
    [InlineData(FirstClick.OpensOver, true, null)]
    [InlineData(FirstClick.ChangesNothing, true, null)]
    [InlineData(FirstClick.PressesNothing, true, null)]
    [InlineData(FirstClick.OpensOver, false, "double click on Below pressed Above, which the first click brought there")]
    [InlineData(FirstClick.ChangesNothing, false, null)]
    [InlineData(FirstClick.PressesNothing, false, "double click on nothing pressed Above, which the first click brought there")]
    public void ASecondClickMayPressNothingTheFirstBroughtThere(FirstClick first, bool settles, string? fault)
    {
        var engine = new HeadlessEngine();
        using var finger = new Finger(engine);
        Canvas canvas = UiFactory.CreateCanvas(engine.Scene);
        // With a fixed view of 540 by 960, the spot (270, 480) is the centre, whatever the window
        // size.
        canvas.viewSizeOverride = new System.Numerics.Vector2(540f, 960f);
        canvas.Refresh();
        var events = engine.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        // With no settling time the second click reaches a button that has only just appeared,
        // which gives the watch a fault to find. With the default time the same clicks must end
        // without one.
        if (!settles)
            events.settleSeconds = 0f;
        Button Make(string name)
        {
            GameObject element = UiFactory.CreateElement(engine.Scene, name, canvas.Transform);
            ((RectTransform)element.Transform).StretchToParent();
            element.AddComponent<Image>();
            return element.AddComponent<Button>();
        }
        // Both fill the canvas, so the same spot hits whichever is active; Above is created later
        // and lies over Below.
        Button below = Make("Below"), above = Make("Above");
        above.GameObject.SetActive(false);
        below.GameObject.SetActive(first != FirstClick.PressesNothing);
        if (first == FirstClick.OpensOver)
            below.onClick.AddListener(() => above.GameObject.SetActive(true));
        var watch = new DoubleClickWatch();
        // The event is static, so the handler has to be taken off again after the last tap or it
        // would go on receiving clicks from other tests.
        Button.AnyClicked += watch.OnClicked;
        var spot = new System.Numerics.Vector2(270f, 480f);
        finger.Run(1f);

        // The calls must keep this order: BeforeFirst, tap, BeforeSecond, tap, AfterSecond.
        // BeforeSecond comes after Above may have appeared, so the watch can tell what was brought
        // there between the clicks.
        watch.BeforeFirst(spot);
        finger.TapAt(spot);
        // Something of its own brings a button there in between.
        if (first == FirstClick.PressesNothing)
            above.GameObject.SetActive(true);
        finger.Frame();
        watch.BeforeSecond();
        finger.TapAt(spot);
        Button.AnyClicked -= watch.OnClicked;

        string? seen = watch.AfterSecond();
        if (fault is null)
            Assert.Null(seen);
        else
            Assert.Contains(fault, seen, StringComparison.Ordinal);
        // Shows that the double click was really judged, so a null verdict cannot come from a
        // skipped check.
        Assert.Equal(1, watch.Checked);
    }
}
