/*
 * Checks how button transitions queued between frames are handed out. ButtonQueue.Add records each
 * one, and TakeFrame moves as many into a ManualInput as one frame can show, leaving the rest for
 * later frames. Two tests drive the queue by hand, while the third runs an engine so that an
 * EventSystem and a Button see the same frames. Where frames are stepped, the order matters:
 * TakeFrame, then reading the input or running the engine, then NextFrame, which ends the pressed
 * and released flags.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public class ButtonQueueTests
{
    // transitions reported between two frames ('d' down, 'u' up), held before, what each frame
    // then shows: P pressed, R released, H held at its end, '-' nothing
    [Theory]
    [InlineData("du", false, new[] { "PR" })]
    [InlineData("dudu", false, new[] { "PR", "PR" })]
    [InlineData("d", false, new[] { "PH" })]
    [InlineData("u", true, new[] { "R" })]
    [InlineData("ud", true, new[] { "R", "PH" })]
    [InlineData("udu", true, new[] { "R", "PR" })]
    [InlineData("dudu", true, new[] { "R", "PR", "-" })]
    [InlineData("dd", false, new[] { "PH", "H" })]
    [InlineData("", false, new[] { "-" })]
    public void EachFrameShowsWhatItCanInOrderAndTheRestWaits(string reported, bool heldBefore, string[] frames)
    {
        var queue = new ButtonQueue();
        var state = new ManualInput();
        if (heldBefore)
        {
            // Press followed by NextFrame leaves the button held with no fresh press showing, so
            // "u" then gives R alone.
            state.Press();
            state.NextFrame();
        }
        foreach (char c in reported)
            queue.Add(c == 'd', Vector2.Zero);

        var seen = new List<string>();
        foreach (string _ in frames)
        {
            // A press and its release fit in one frame, but a release and a following press do
            // not: "udu" from held gives R, then PR. In "dudu" from held the first d shows no
            // press, as the button is already down.
            queue.TakeFrame(state);
            string shown = (state.PrimaryPressed ? "P" : "") + (state.PrimaryReleased ? "R" : "") + (state.PrimaryHeld ? "H" : "");
            seen.Add(shown.Length == 0 ? "-" : shown);
            state.NextFrame();
        }

        Assert.Equal(frames, seen);
        // The listed frames must use up the queue, so a transition still waiting fails the case.
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void TheFrameTellsWhereItsLastTransitionHappened()
    {
        var queue = new ButtonQueue();
        var state = new ManualInput();
        queue.Add(true, new Vector2(10f, 20f));
        queue.Add(false, new Vector2(12f, 21f));

        // One frame takes both transitions and returns the place of the later one; the next call
        // finds nothing queued and returns null, not the old place.
        Assert.Equal(new Vector2(12f, 21f), queue.TakeFrame(state));
        Assert.Null(queue.TakeFrame(state));
    }

    // clicks reported between two frames on a button, clicks the button gets
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ClicksBetweenTwoFramesEachClickTheButtonUnderThePointer(int clicks)
    {
        var engine = new HeadlessEngine();
        var state = new ManualInput();
        Canvas canvas = UiFactory.CreateCanvas(engine.Scene);
        canvas.viewSizeOverride = new Vector2(200f, 200f);
        canvas.Refresh();
        var events = engine.Scene.CreateObject("Events").AddComponent<EventSystem>();
        events.pointerSource = state;
        GameObject element = UiFactory.CreateElement(engine.Scene, "Button", canvas.Transform);
        ((RectTransform)element.Transform).sizeDelta = new Vector2(100f, 100f);
        element.AddComponent<Image>();
        int clicked = 0;
        element.AddComponent<Button>().onClick.AddListener(() => clicked++);
        state.Position = canvas.CanvasToScreen(canvas.size * 0.5f);
        var queue = new ButtonQueue();
        for (int i = 0; i < clicks; i++)
        {
            queue.Add(true, Vector2.Zero);
            queue.Add(false, Vector2.Zero);
        }

        // Each down and up pair fills one frame, so two clicks need two; the extra frame would
        // reveal a click too many.
        for (int frame = 0; frame < clicks + 1; frame++)
        {
            queue.TakeFrame(state);
            engine.Frame();
            state.NextFrame();
        }

        Assert.Equal(clicks, clicked);
    }
}
