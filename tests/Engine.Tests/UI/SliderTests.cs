/*
 * Checks how a Slider turns pointer positions, assigned values and tweens into its value, and how
 * that value shows in the fill and the handle. MakeSlider builds a bar 400 long, centred on the
 * canvas, so a pointer offset along it maps to (offset + 200) / 400 of the range, mirrored for the
 * reversed directions. Tests that count notifications attach their listener only after the setup
 * they don't want recorded.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A 400 × 40 slider centred on the canvas whose fill is stretched over it.</summary>
    private static Slider MakeSlider(UiFixture ui, SliderDirection direction = SliderDirection.LeftToRight, bool vertical = false)
    {
        // The long side follows the direction's axis, so callers must pass vertical: true together
        // with BottomToTop or TopToBottom.
        Vector2 size = vertical ? new Vector2(40f, 400f) : new Vector2(400f, 40f);
        Image background = ui.Box("Slider", Vector2.Zero, size);
        var fill = (RectTransform)UiFactory.CreateElement(ui.Scene, "Fill", background.Transform).Transform;
        fill.StretchToParent();
        var slider = background.GameObject.AddComponent<Slider>();
        slider.direction = direction;
        slider.fillRect = fill;
        return slider;
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, -200f, 0f)]
    [InlineData(SliderDirection.LeftToRight, -100f, 0.25f)]
    [InlineData(SliderDirection.LeftToRight, 100f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 900f, 1f)]
    [InlineData(SliderDirection.LeftToRight, -900f, 0f)]
    [InlineData(SliderDirection.RightToLeft, -100f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 100f, 0.75f)]
    [InlineData(SliderDirection.TopToBottom, 100f, 0.25f)]
    public void PointerSetsTheValueAtItsPlaceClamped(SliderDirection direction, float along, float expected)
    {
        var ui = new UiFixture();
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        Slider slider = MakeSlider(ui, direction, vertical);
        // A range other than 0 to 1 shows that the fraction is mapped onto it: left to right at
        // -100 is 100 / 400 = 0.25, so the value is 10 + 20 × 0.25 = 15. Right to left, the same
        // point gives 0.75 and 25.
        slider.minValue = 10f;
        slider.maxValue = 30f;

        // Pressed inside near the far end, then moved to the point (which may lie off the slider).
        ui.Press(vertical ? ui.At(0f, MathF.Sign(along) * 150f) : ui.At(MathF.Sign(along) * 150f, 0f));
        ui.MoveTo(vertical ? ui.At(0f, along) : ui.At(along, 0f));

        Assert.Equal(10f + 20f * expected, slider.value, 3);
    }

    [Fact]
    public void DraggingFollowsThePointerFromTheFirstPixel()
    {
        var ui = new UiFixture();
        Slider slider = MakeSlider(ui);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // The press alone jumps to the middle, 0.5. A move of 4 already counts, (200 + 4) / 400 =
        // 0.51, so there is no drag threshold here.
        ui.Press(ui.At(0f, 0f));
        ui.MoveTo(ui.At(4f, 0f));
        // Far above the 40 high bar, yet the drag goes on and only x matters: 300 / 400 = 0.75.
        // The release that follows must report nothing more, since three values are expected.
        ui.MoveTo(ui.At(100f, 300f));
        ui.Release();

        Assert.Equal([0.5f, 0.51f, 0.75f], values.Select(v => MathF.Round(v, 3)));
    }

    [Theory]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(10f, 0f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    public void ValueIsClampedAndRounded(float min, float max, bool whole, float input, float expected)
    {
        var ui = new UiFixture();
        Slider slider = MakeSlider(ui);
        // The limits go in before the value, so the assignment below is what gets clamped. A
        // reversed range (10 to 0) still turns 12 into 10, whole numbers round 4.6 to 5, and NaN
        // ends as 0 instead of being stored.
        slider.maxValue = max;
        slider.minValue = min;
        slider.wholeNumbers = whole;

        slider.value = input;

        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void NarrowingTheRangeClampsTheValueAndReportsIt()
    {
        var ui = new UiFixture();
        Slider slider = MakeSlider(ui);
        slider.maxValue = 10f;
        slider.value = 8f;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // Lowering the maximum pulls 8 down to 5 and reports it. Assigning 5 again changes nothing
        // and stays silent, and SetValueWithoutNotify changes the value to 2 without a report, so
        // the list holds a single 5.
        slider.maxValue = 5f;
        slider.value = 5f;
        slider.SetValueWithoutNotify(2f);

        Assert.Equal([5f], values);
        Assert.Equal(2f, slider.value);
    }

    [Theory]
    [InlineData(false, SliderDirection.LeftToRight, 0f, 0.3f)]
    [InlineData(false, SliderDirection.RightToLeft, 0.7f, 1f)]
    [InlineData(true, SliderDirection.LeftToRight, 0f, 1f)]
    public void FillShowsTheValue(bool filledImage, SliderDirection direction, float anchorMinX, float anchorMaxX)
    {
        var ui = new UiFixture();
        Slider slider = MakeSlider(ui, direction);
        Image? image = null;
        if (filledImage)
        {
            // The image is added after the fill was handed to the slider, so the slider has to
            // take account of it by the time the value is set. A filled image shows the value
            // through fillAmount and its anchors stay at 0 to 1; a plain fill has its anchors
            // moved instead.
            image = slider.fillRect!.GameObject.AddComponent<Image>();
            image.type = ImageType.Filled;
            image.fillMethod = FillMethod.Horizontal;
        }

        slider.value = 0.3f;

        Assert.Equal(anchorMinX, slider.fillRect!.anchorMin.X, 4);
        Assert.Equal(anchorMaxX, slider.fillRect.anchorMax.X, 4);
        if (image is not null)
            Assert.Equal(0.3f, image.fillAmount, 4);
    }

    [Fact]
    public void HandleSitsAtTheValueInsideItsArea()
    {
        var ui = new UiFixture();
        Slider slider = MakeSlider(ui);
        var area = (RectTransform)UiFactory.CreateElement(ui.Scene, "Handle Area", slider.Transform).Transform;
        // The handle is placed within its parent, so the area must cover the whole slider for 0.25
        // to land at 0.25 × 400 - 200 = -100 from the centre.
        area.StretchToParent();
        var handle = (RectTransform)UiFactory.CreateElement(ui.Scene, "Handle", area).Transform;
        handle.sizeDelta = new Vector2(30f, 30f);
        slider.handleRect = handle;

        slider.value = 0.25f;

        Assert.Equal(ui.At(-100f, 0f).X, handle.GetWorldBounds().Center.X, 3);
    }

    [Fact]
    public void TweenDrivesTheValueOnTheGameClock()
    {
        var ui = new UiFixture();
        Slider slider = MakeSlider(ui);
        slider.maxValue = 100f;
        slider.DOValue(100f, 1f).SetEase(Ease.Linear);

        // Half of a one-second linear tween from 0 to 100 should give about 50; the range checked
        // below leaves room for frame steps.
        ui.Engine.Advance(0.5f);
        float half = slider.value;
        ui.Engine.Time.TimeScale = 0f;
        // With the time scale at 0 this half second must not move the tween.
        ui.Engine.Advance(0.5f);
        Assert.Equal(half, slider.value);
        ui.Engine.Time.TimeScale = 1f;
        // Together with the first 0.5 this makes 1.1 seconds of game time, past the tween's end,
        // so the value must be exactly 100.
        ui.Engine.Advance(0.6f);

        Assert.InRange(half, 45f, 55f);
        Assert.Equal(100f, slider.value);
    }

    [Fact]
    public void NotInteractableSliderIgnoresThePointer()
    {
        var ui = new UiFixture();
        Slider slider = MakeSlider(ui);
        slider.interactable = false;

        // On an interactable slider the press would set 0.5 and the move 0.875, so a value still
        // at 0 shows that both were ignored.
        ui.Drag(ui.At(0f, 0f), ui.At(150f, 0f));

        Assert.Equal(0f, slider.value);
    }
}
