using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void TapSendsDownUpClickAndHover()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        ui.Box("A", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<EventRecorder>().Log = log;

        ui.Tap(ui.At(0f, 0f));
        ui.MoveTo(ui.At(500f, 0f));

        // Hover is updated after the button events, so enter follows the whole tap; the exit comes
        // from the later move.
        Assert.Equal(["A.down", "A.up", "A.click", "A.enter", "A.exit"], log);
    }

    [Fact]
    public void EventsGoToTheNearestParentThatHandlesThem()
    {
        var ui = new UiFixture();
        Image parent = ui.Box("Parent", Vector2.Zero, new Vector2(300f, 300f));
        var clicks = parent.GameObject.AddComponent<ClickOnly>();
        // The label on top takes the hit but has no handler of its own.
        ui.Box("Label", Vector2.Zero, new Vector2(100f, 50f), parent.Transform);

        ui.Tap(ui.At(0f, 0f));

        Assert.Equal(1, clicks.Clicks);
        // The label alone is enough to count as interface under the pointer, handler or not.
        Assert.True(ui.Events.IsPointerOverGameObject());
    }

    // The button sits inside a drag-only panel (a scroll view's content). Moving at least the
    // threshold hands the gesture to the panel and cancels the click.
    [Theory]
    [InlineData(0f, 1, 0)]
    [InlineData(9f, 1, 0)]
    [InlineData(10f, 0, 1)]
    [InlineData(40f, 0, 1)]
    public void MovingPastTheThresholdTurnsAPressIntoADrag(float distance, int clicks, int drags)
    {
        var ui = new UiFixture();
        // Set explicitly because the cases sit on its edge: 9 is still a click, 10 is already a
        // drag.
        ui.Events.pixelDragThreshold = 10;
        Image panel = ui.Box("Panel", Vector2.Zero, new Vector2(600f, 600f));
        var drag = panel.GameObject.AddComponent<DragOnly>();
        // The button reaches 150 from its centre, so even a move of 40 ends over it. The click is
        // lost to the drag, not to leaving the button.
        var button = ui.Box("Button", Vector2.Zero, new Vector2(300f, 300f), panel.Transform).GameObject.AddComponent<ClickOnly>();

        ui.Drag(ui.At(0f, 0f), ui.At(distance, 0f));

        Assert.Equal(clicks, button.Clicks);
        Assert.Equal((drags, drags), (drag.Begins, drag.Ends));
    }

    [Fact]
    public void DragEventsComeInOrderToThePressedObjectEvenOutsideIt()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        ui.Box("A", Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<EventRecorder>().Log = log;

        ui.Press(ui.At(0f, 0f));
        // Begin and the first drag both come from this one move.
        ui.MoveTo(ui.At(20f, 0f));
        // The box reaches only 50 from its centre, so the pointer leaves it, yet the drag and the
        // closing up and end still go to the pressed object.
        ui.MoveTo(ui.At(300f, 0f));
        ui.Release();

        Assert.Equal(["A.down", "A.enter", "A.begin", "A.drag", "A.drag", "A.exit", "A.up", "A.end"], log);
    }

    /// <summary>
    /// The button takes no drags, so the release position decides: 300 lies outside its half width
    /// of 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(300f, 0)]
    public void ClickNeedsTheReleaseOverThePressedObject(float releaseX, int expected)
    {
        var ui = new UiFixture();
        var button = ui.Box("Button", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<ClickOnly>();

        ui.Press(ui.At(0f, 0f));
        ui.MoveTo(ui.At(releaseX, 0f));
        ui.Release();

        Assert.Equal(expected, button.Clicks);
    }

    [Fact]
    public void ObjectSwitchedOffWhilePressedGetsNoClick()
    {
        var ui = new UiFixture();
        var button = ui.Box("Button", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<ClickOnly>();

        ui.Press(ui.At(0f, 0f));
        // The press has already landed, so it is at the release that the inactive object must be
        // passed over.
        button.GameObject.SetActive(false);
        ui.Release();
        button.GameObject.SetActive(true);

        Assert.Equal(0, button.Clicks);
    }

    [Fact]
    public void WheelGoesToTheElementUnderThePointer()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        ui.Box("A", Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<EventRecorder>().Log = log;

        // Position and wheel change within the same frame, and the element is entered before it
        // gets the scroll.
        ui.InputState.Position = ui.At(0f, 0f);
        ui.InputState.Wheel = 1f;
        ui.Frame();

        Assert.Equal(["A.enter", "A.scroll"], log);
    }

    // when the gate shuts: before the press, or between press and release
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void AShutGateSwallowsTheClicksBelowIt(bool shutBeforePress, bool shutBeforeRelease, int clicks)
    {
        var ui = new UiFixture();
        Image panel = ui.Box("Panel", Vector2.Zero, new Vector2(600f, 600f));
        // The gate sits on the parent, so it governs the button without the button knowing of it.
        var gate = panel.GameObject.AddComponent<SwitchGate>();
        var button = ui.Box("Button", Vector2.Zero, new Vector2(200f, 200f), panel.Transform).GameObject.AddComponent<ClickOnly>();

        gate.Open = !shutBeforePress;
        ui.Press(ui.At(0f, 0f));
        // Covers a press that was accepted while open; the click must still be withheld at the
        // release.
        if (shutBeforeRelease)
            gate.Open = false;
        ui.Release();

        Assert.Equal(clicks, button.Clicks);
        // Shut or not, the pointer is over the interface: nothing behind it may take the tap.
        Assert.True(ui.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void AGateOpenedAgainLetsTheNextTapThrough()
    {
        var ui = new UiFixture();
        Image panel = ui.Box("Panel", Vector2.Zero, new Vector2(600f, 600f));
        var gate = panel.GameObject.AddComponent<SwitchGate>();
        var log = new List<string>();
        ui.Box("A", Vector2.Zero, new Vector2(200f, 200f), panel.Transform).GameObject.AddComponent<EventRecorder>().Log = log;

        gate.Open = false;
        ui.Tap(ui.At(0f, 0f));
        gate.Open = true;
        // What came under the still pointer takes it once it has settled.
        ui.Finger.Run(ui.Events.settleSeconds);
        ui.Tap(ui.At(0f, 0f));

        // The pointer is over A from the moment the gate opens.
        Assert.Equal(["A.enter", "A.down", "A.up", "A.click"], log);
    }

    public enum Change { OpensOver, ClosesToReveal }

    // what the first tap did under the pointer, seconds to the second tap, whether the pointer went
    // away and came back in between, and whether the second tap reaches what is there now
    [Theory]
    [InlineData(Change.OpensOver, 0.03f, false, false)]
    [InlineData(Change.OpensOver, 0.12f, false, false)]
    [InlineData(Change.OpensOver, 0.25f, false, false)]
    [InlineData(Change.OpensOver, 0.4f, false, true)]
    [InlineData(Change.ClosesToReveal, 0.08f, false, false)]
    [InlineData(Change.ClosesToReveal, 0.4f, false, true)]
    [InlineData(Change.OpensOver, 0.08f, true, true)]
    [InlineData(Change.ClosesToReveal, 0.08f, true, true)]
    public void ASecondTapOnTheSameSpotReachesWhatTheFirstBroughtThereOnlyOnceItSettled(Change change, float gap, bool aimedAgain, bool reached)
    {
        var ui = new UiFixture();
        var below = ui.Box("Below", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<ClickOnly>();
        var above = ui.Box("Above", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<ClickOnly>();
        above.GameObject.SetActive(change == Change.ClosesToReveal);
        Vector2 spot = ui.At(0f, 0f);
        ui.Finger.Run(1f);

        ui.Tap(spot);
        // What the first click did, as its handler would: a dialog over the spot, or the dialog gone.
        above.GameObject.SetActive(change == Change.OpensOver);
        ClickOnly first = change == Change.OpensOver ? below : above, revealed = change == Change.OpensOver ? above : below;
        int frames = Math.Max(1, (int)MathF.Round(gap * 60f));
        for (int i = 1; i < frames; i++)
        {
            if (aimedAgain && i == 1)
                ui.MoveTo(ui.At(400f, 400f));
            else
                ui.Frame();
        }
        ui.Tap(spot);

        Assert.Equal(1, first.Clicks);
        Assert.Equal(reached ? 1 : 0, revealed.Clicks);
    }
}
