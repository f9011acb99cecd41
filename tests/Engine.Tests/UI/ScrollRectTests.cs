/*
 * Drives a ScrollRect through simulated drags, wheel turns, its normalized position and a linked
 * Scrollbar, and checks where the content ends up. MakeList builds the common list: content hung
 * from the top of a 400 high viewport, so its anchored Y is 0 at the top and grows as the list
 * scrolls down, up to the content height less 400. Input and time only advance through the
 * fixture's calls, so the tests state each press, move and frame themselves. The Scrollbar is also
 * dragged on its own, without a list.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400 × 400 masked viewport with a 400 wide content list anchored at its top.</summary>
    private static ScrollRect MakeList(UiFixture ui, MovementType movement = MovementType.Elastic, float height = 1200f)
    {
        Image view = ui.Box("View", Vector2.Zero, new Vector2(400f, 400f));
        view.GameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)UiFactory.CreateElement(ui.Scene, "Content", view.Transform).Transform;
        content.anchorMin = new Vector2(0f, 1f);
        // Anchored across the full top edge with the pivot on it, so a sizeDelta of (0, 1200)
        // means the view's width of 400 and a height of 1200, and the scroll range is 1200 - 400 =
        // 800.
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, height);
        content.anchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        return scroll;
    }

    [Fact]
    public void DragMovesTheContentByThePointerTravelAfterTheThreshold()
    {
        var ui = new UiFixture();
        ScrollRect scroll = MakeList(ui);
        // Without inertia the content stays where the release left it, so the position can be tied
        // to the pointer's travel.
        scroll.inertia = false;

        // The pointer also strays 30 sideways, which must not move the content because horizontal
        // scrolling is off.
        ui.Drag(ui.At(0f, 0f), ui.At(30f, 150f));

        // Movement is counted from where the drag began, so the threshold is not lost.
        Assert.InRange(scroll.content!.anchoredPosition.Y, 120f, 150f);
        Assert.Equal(0f, scroll.content.anchoredPosition.X);
    }

    [Fact]
    public void GlideAfterReleaseSlowsDownAndStops()
    {
        var ui = new UiFixture();
        // Long enough that the glide never reaches the end.
        ScrollRect scroll = MakeList(ui, height: 20000f);

        ui.Drag(ui.At(0f, -150f), ui.At(0f, 150f), steps: 6);
        // Index 0 holds the state at release, before any gliding frame, so the loop below compares
        // each frame with the one before it.
        var speeds = new List<float> { scroll.velocity.Y };
        var positions = new List<float> { scroll.content!.anchoredPosition.Y };
        for (int i = 0; i < 240; i++)
        {
            ui.Frame();
            speeds.Add(scroll.velocity.Y);
            positions.Add(scroll.content.anchoredPosition.Y);
        }

        Assert.True(speeds[0] > 500f, $"release speed {speeds[0]}");
        for (int i = 1; i < speeds.Count; i++)
        {
            Assert.True(speeds[i] <= speeds[i - 1], $"speed rose at frame {i}");
            Assert.True(positions[i] >= positions[i - 1], $"moved back at frame {i}");
        }
        // Exactly zero, not merely small: within the 240 frames the glide has to come to a real
        // stop.
        Assert.Equal(0f, speeds[^1]);
        Assert.True(positions[^1] > positions[0] + 100f);
    }

    [Fact]
    public void TimeScaleZeroFreezesTheGlide()
    {
        var ui = new UiFixture();
        ScrollRect scroll = MakeList(ui);
        ui.Drag(ui.At(0f, -150f), ui.At(0f, 150f), steps: 6);
        // Frozen only after the release, so there is a glide to hold. The velocity must be kept
        // while the position stands still.
        ui.Engine.Time.TimeScale = 0f;
        float before = scroll.content!.anchoredPosition.Y;

        ui.Frame();
        ui.Frame();

        Assert.Equal(before, scroll.content.anchoredPosition.Y);
        Assert.NotEqual(0f, scroll.velocity.Y);
    }

    [Theory]
    [InlineData(MovementType.Elastic, -300f)]
    [InlineData(MovementType.Elastic, 1300f)]
    [InlineData(MovementType.Clamped, -300f)]
    [InlineData(MovementType.Clamped, 1300f)]
    public void PulledPastAnEdgeTheContentEndsInsideTheView(MovementType movement, float pull)
    {
        var ui = new UiFixture();
        ScrollRect scroll = MakeList(ui, movement);
        // A negative pull drags the list down past its top at 0; a positive one drags it up past
        // its end at 1200 - 400 = 800.
        float limit = pull < 0f ? 0f : 800f;

        ui.Press(ui.At(0f, 0f));
        // A small first move gets the drag going before the long pull is made in a single step.
        ui.MoveTo(ui.At(0f, 20f));
        ui.MoveTo(ui.At(0f, 20f + pull));
        // Read while the pointer is still down. A clamped list must already be at its limit, while
        // an elastic one may overshoot, but by less than 300, although a pull of 1300 reaches
        // about 500 beyond the end.
        float stretched = scroll.content!.anchoredPosition.Y;
        ui.Release();
        // Three seconds give the elastic list time to spring back to its limit.
        ui.Engine.Advance(3f);

        float settled = scroll.content.anchoredPosition.Y;
        if (movement == MovementType.Clamped)
            Assert.Equal(limit, stretched, 2);
        else
            Assert.True(MathF.Abs(stretched - limit) is > 1f and < 300f, $"stretched to {stretched}");
        Assert.Equal(limit, settled, 1);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 60f)]
    [InlineData(-20f, 800f)]
    public void WheelScrollsClampedList(float notches, float expected)
    {
        var ui = new UiFixture();
        ScrollRect scroll = MakeList(ui, MovementType.Clamped);

        ui.InputState.Position = ui.At(0f, 0f);
        // One notch moves the list by 60. Down 20 notches would be 1200 and stops at 800; up one
        // from the top would be -60 and stops at 0.
        ui.InputState.Wheel = notches;
        ui.Frame();

        Assert.Equal(expected, scroll.content!.anchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(0f, 800f)]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, 600f)]
    public void NormalizedPositionGoesBothWays(float normalized, float contentY)
    {
        var ui = new UiFixture();
        ScrollRect scroll = MakeList(ui);

        // The normalized value runs from 1 at the top to 0 at the bottom, so 0.25 gives (1 - 0.25)
        // × 800 = 600.
        scroll.verticalNormalizedPosition = normalized;

        Assert.Equal(contentY, scroll.content!.anchoredPosition.Y, 2);
        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void ScrollbarShowsTheVisibleShareAndDrivesTheList()
    {
        var ui = new UiFixture();
        ScrollRect scroll = MakeList(ui);
        Image track = ui.Box("Bar", new Vector2(230f, 0f), new Vector2(20f, 400f));
        var handle = (RectTransform)UiFactory.CreateElement(ui.Scene, "Handle", track.Transform).Transform;
        // With no size of its own, the handle's rectangle comes from its anchors alone.
        handle.sizeDelta = Vector2.Zero;
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.direction = SliderDirection.BottomToTop;
        bar.handleRect = handle;
        scroll.verticalScrollbar = bar;
        var positions = new List<Vector2>();
        scroll.onValueChanged.AddListener(positions.Add);
        // The list and the bar are brought into step during a frame, so one must run before the
        // bar is read, and another after its value is set below.
        ui.Frame();

        // The handle's share is the view over the content, 400 / 1200, and the value starts at 1
        // because the list is at its top.
        Assert.Equal(1f / 3f, bar.size, 3);
        Assert.Equal(1f, bar.value, 3);

        bar.value = 0f;
        ui.Frame();

        Assert.Equal(800f, scroll.content!.anchoredPosition.Y, 2);
        Assert.Equal(0f, positions[^1].Y, 3);
        Assert.Equal(track.rectTransform.GetWorldBounds().Y, handle.GetWorldBounds().Y, 2);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(50f, 0.75f)]
    [InlineData(-200f, 0f)]
    [InlineData(200f, 1f)]
    public void DraggingTheScrollbarHandleMovesItsValue(float toY, float expected)
    {
        var ui = new UiFixture();
        Image track = ui.Box("Bar", Vector2.Zero, new Vector2(20f, 400f));
        var handle = (RectTransform)UiFactory.CreateElement(ui.Scene, "Handle", track.Transform).Transform;
        handle.sizeDelta = Vector2.Zero;
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.direction = SliderDirection.BottomToTop;
        bar.handleRect = handle;
        bar.size = 0.5f;
        bar.value = 0.5f;

        // The handle covers the middle half; grabbed at its centre it keeps the grab point under the finger.
        ui.Drag(ui.At(0f, 0f), ui.At(0f, toY));

        Assert.Equal(expected, bar.value, 3);
    }

    [Theory]
    [InlineData(0f, 1, 0f)]
    // The first of five steps (24) starts the drag, so the list moves by the other 96.
    [InlineData(120f, 0, 96f)]
    public void ButtonInTheListClicksOnATapAndScrollsOnADrag(float dragY, int clicks, float contentY)
    {
        var ui = new UiFixture();
        ScrollRect scroll = MakeList(ui);
        scroll.inertia = false;
        // The content's centre is 400 below the view's centre.
        Image item = ui.Box("Item", new Vector2(0f, 400f), new Vector2(300f, 100f), scroll.content);
        var button = item.GameObject.AddComponent<Button>();
        int clicked = 0;
        button.onClick.AddListener(() => clicked++);

        // A travel of 0 is a press and release on one spot, which counts as a click. A real drag
        // goes to the list instead, and the button must not click.
        ui.Drag(ui.At(0f, 0f), ui.At(0f, dragY));

        Assert.Equal(clicks, clicked);
        Assert.Equal(contentY, scroll.content!.anchoredPosition.Y, 1);
        // The button has to be back at full scale after the release, whether it was clicked or
        // dragged.
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
    }
}
