/*
 * Builds nine buttons on a UiFixture, adds a FocusNavigator to its event system object, and drives
 * it with keys and pad buttons. The usual path is Start to place the focus, Press to send one
 * input, then Focused or the clicks list to read the result; Shut puts a button out of a tap's
 * reach first. xUnit creates a new instance for each case, so the grid, the focus and the recorded
 * clicks start fresh. Later cases add a slider, a scrolling list or a dialog button below the
 * grid, and the last two check the ring's colours and the direction score directly.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>Keyboard and pad focus over a three-by-three grid of buttons, 300 pixels apart:
/// which control each key reaches, what can never take the focus, and that a press from the
/// focus meets the same gates as a tap.</summary>
public sealed class FocusNavigatorTests
{
    /// <summary>
    /// The names are in reading order, left to right and top to bottom. The index gives each button
    /// its place, and the Tab case uses the same array as its expected order, so reordering it
    /// changes both.
    /// </summary>
    private static readonly string[] Grid = ["TL", "T", "TR", "L", "C", "R", "BL", "B", "BR"];

    private readonly UiFixture ui = new();
    private readonly FocusNavigator focus;
    private readonly Dictionary<string, Button> buttons = [];
    private readonly List<string> clicks = [];

    public FocusNavigatorTests()
    {
        focus = ui.Events.GameObject.AddComponent<FocusNavigator>();
        for (int i = 0; i < Grid.Length; i++)
        {
            string name = Grid[i];
            // Column and row are centred on zero with y pointing up: index 0 (TL) lands at (-300,
            // 300), index 5 (R) at (300, 0) and index 8 (BR) at (300, -300).
            var at = new Vector2((i % 3 - 1) * 300f, (1 - i / 3) * 300f);
            Button b = ui.Box(name, at, new Vector2(200f, 120f)).GameObject.AddComponent<Button>();
            // The name is declared inside the loop, so each listener captures its own and reports
            // the right button.
            b.onClick.AddListener(() => clicks.Add(name));
            buttons[name] = b;
        }
        ui.Frame();
    }

    /// <summary>
    /// Null while no control has the focus.
    /// </summary>
    private string? Focused => focus.focused?.GameObject.Name;

    /// <summary>
    /// Places the focus directly, without a key, so the next arrow already moves it; with no focus
    /// set, the first key would only show the ring.
    /// </summary>
    private void Start(string name)
    {
        focus.Focus(buttons[name]);
        ui.Frame();
    }

    /// <summary>
    /// Sends one input by name. The listed names are keyboard keys and anything else is parsed as a
    /// pad button, so "A" is the pad's button. A name in neither enum makes Enum.Parse throw and
    /// fails the case.
    /// </summary>
    private void Press(string input)
    {
        switch (input)
        {
            case "Up" or "Down" or "Left" or "Right" or "Tab" or "Enter" or "Space":
                ui.Finger.Key(Enum.Parse<KeyCode>(input));
                break;
            default:
                ui.Finger.Pad(Enum.Parse<PadButton>(input));
                break;
        }
    }

    [Theory]
    [InlineData("C", "Up", "T")]
    [InlineData("C", "Down", "B")]
    [InlineData("C", "Left", "L")]
    [InlineData("C", "Right", "R")]
    [InlineData("TR", "Down", "R")]
    [InlineData("BL", "Right", "B")]
    [InlineData("C", "DpadUp", "T")]
    [InlineData("C", "StickLeft", "L")]
    [InlineData("L", "DpadRight", "C")]
    // Nothing lies that way: the focus stays.
    [InlineData("TL", "Left", "TL")]
    [InlineData("BR", "StickDown", "BR")]
    public void AnArrowGoesToTheNearestControlThatWay(string from, string input, string expected)
    {
        Start(from);

        Press(input);

        Assert.Equal(expected, Focused);
        Assert.True(focus.ringVisible);
    }

    /// <summary>
    /// Measured between centres, Off is 150 ahead and 160 aside, scoring 150 + 2 × 160 = 470, while
    /// R scores 300 with no side step. In a straight line Off is only about 219 away.
    /// </summary>
    [Fact]
    public void ASideStepCountsDoubleSoTheControlStraightAheadWins()
    {
        // Nearer in a straight line than R, but well off to the side.
        ui.Box("Off", new Vector2(150f, 160f), new Vector2(60f, 60f)).GameObject.AddComponent<Button>();
        Start("C");

        Press("Right");

        Assert.Equal("R", Focused);
    }

    [Fact]
    public void TabGoesInReadingOrderAndShiftTabBackRoundTheEnds()
    {
        Start("TL");
        var order = new List<string?> { Focused };
        // Nine Tabs from TL visit the other eight and wrap to TL, giving ten names with the start.
        for (int i = 0; i < Grid.Length; i++)
        {
            Press("Tab");
            order.Add(Focused);
        }
        // Shift is not released again, so both of the following Tabs go backwards: TL to BR round
        // the end, then BR to B.
        ui.InputState.PressKey(KeyCode.Shift);
        ui.Frame();
        Press("Tab");
        string? back = Focused;
        Press("Tab");

        Assert.Equal([.. Grid, "TL"], order);
        Assert.Equal("BR", back);
        Assert.Equal("B", Focused);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("A")]
    public void ThePressKeyClicksTheFocusedControlOnce(string input)
    {
        Start("R");

        Press(input);

        // Comparing the whole list fails on a second click as well as on a missing one.
        Assert.Equal(["R"], clicks);
    }

    [Theory]
    [InlineData(1, "Ask")]
    [InlineData(0, "C")]
    public void AMoreWantedControlThatAPressBringsUpTakesTheFocus(int askRank, string expected)
    {
        // The question the press opens, and its safe answer.
        Button ask = ui.Box("Ask", new Vector2(0f, -700f), new Vector2(200f, 120f)).GameObject.AddComponent<Button>();
        ask.GameObject.SetActive(false);
        // Only Ask can outrank the others. With rank 1 it beats C's 0 and takes the focus when it
        // appears; with rank 0 it merely ties, and the focus stays on C.
        focus.preference = b => b == ask ? askRank : 0;
        buttons["C"].onClick.AddListener(() => ask.GameObject.SetActive(true));
        Start("C");

        Press("Enter");

        Assert.True(ask.GameObject.ActiveSelf);
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void TheFirstKeyStartsOnThePreferredControlAndOnlyShowsTheRing()
    {
        focus.preference = b => b.GameObject.Name == "B" ? 1 : 0;

        // Nothing has the focus yet, so this key lands on B instead of moving right. The second
        // press makes the real move, from B to BR.
        Press("Right");
        string? first = Focused;
        Press("Right");

        Assert.Equal("B", first);
        Assert.Equal("BR", Focused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void WithNothingPreferredTheFirstControlInReadingOrderStarts()
    {
        // The first Tab stops at TL itself and does not go on to T.
        Press("Tab");

        Assert.Equal("TL", Focused);
    }

    [Fact]
    public void MovingThePointerHidesTheRingAndTheNextKeyOnlyShowsItAgain()
    {
        Start("C");

        ui.MoveTo(ui.At(400f, 500f));
        // Read before the key press, because that press shows the ring again.
        bool hidden = !focus.ringVisible;
        Press("Right");

        Assert.True(hidden);
        Assert.True(focus.ringVisible);
        Assert.Equal("C", Focused);
    }

    /// <summary>The ways a shown control can be out of reach of a tap.</summary>
    public enum ShutOut
    {
        Hidden,
        Disabled,
        GroupOff,
        Covered,
        Gated,
    }

    /// <summary>
    /// Puts one button out of reach in the given way, then runs a frame so the navigator can react
    /// before the caller looks at the focus.
    /// </summary>
    private void Shut(string name, ShutOut how)
    {
        Button b = buttons[name];
        switch (how)
        {
            case ShutOut.Hidden:
                b.GameObject.SetActive(false);
                break;
            case ShutOut.Disabled:
                b.interactable = false;
                break;
            case ShutOut.GroupOff:
                b.GameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case ShutOut.Covered:
                // A plain box with no button of its own, 30 pixels larger than the button on each
                // side. That hides the whole button yet stays clear of its neighbours in the grid.
                ui.Box("Cover", ((RectTransform)b.Transform).anchoredPosition, new Vector2(260f, 180f));
                break;
            case ShutOut.Gated:
                b.GameObject.AddComponent<SwitchGate>().Open = false;
                break;
        }
        ui.Frame();
    }

    [Theory]
    [InlineData(ShutOut.Hidden)]
    [InlineData(ShutOut.Disabled)]
    [InlineData(ShutOut.GroupOff)]
    [InlineData(ShutOut.Covered)]
    [InlineData(ShutOut.Gated)]
    public void AControlATapCannotReachNeverTakesTheFocus(ShutOut how)
    {
        // C is both the nearest control to the right of L and the next in reading order, so the
        // arrow and Tab each have to skip it to reach R.
        Shut("C", how);
        Start("L");

        Press("Right");
        string? arrow = Focused;
        Start("L");
        Press("Tab");

        Assert.DoesNotContain(focus.Candidates(), c => c.GameObject.Name == "C");
        Assert.Equal("R", arrow);
        Assert.Equal("R", Focused);
    }

    [Theory]
    [InlineData(ShutOut.Hidden)]
    [InlineData(ShutOut.Disabled)]
    [InlineData(ShutOut.Covered)]
    [InlineData(ShutOut.Gated)]
    public void AFocusedControlThatGoesOutOfReachTakesNoPressAndTheRingMovesOn(ShutOut how)
    {
        // Makes the fallback predictable: once C is lost, the focus goes to the preferred BR and
        // not to one of C's direct neighbours.
        focus.preference = b => b.GameObject.Name == "BR" ? 1 : 0;
        Start("C");

        Shut("C", how);
        // Read before any key, so the focus must have moved during the frame that Shut runs. The
        // Enter that follows then clicks BR, and C's listener adds nothing.
        string? after = Focused;
        Press("Enter");

        Assert.Equal("BR", after);
        Assert.Equal(["BR"], clicks);
    }

    [Fact]
    public void APressFromTheFocusIsTheTapsWholePath()
    {
        var log = new List<string>();
        // The recorder sits beside the button on the same object, so the log shows the pointer
        // events while clicks shows that the button itself responded.
        buttons["T"].GameObject.AddComponent<EventRecorder>().Log = log;
        Start("T");

        Press("Enter");

        Assert.Equal(["T.down", "T.up", "T.click"], log);
        Assert.Equal(["T"], clicks);
    }

    [Fact]
    public void ASliderInFocusTakesLeftAndRightAndLetsUpAndDownMoveOn()
    {
        Slider slider = ui.Box("Slider", new Vector2(0f, -600f), new Vector2(400f, 60f)).GameObject.AddComponent<Slider>();
        slider.value = 0.5f;
        ui.Frame();
        focus.Focus(slider);

        // Each step is 0.1, from the keyboard and the pad alike: 0.5 rises to 0.7 in two presses
        // and falls to 0.6 with Left. Up is not taken by the slider, so the focus moves to B,
        // straight above it.
        Press("Right");
        Press("DpadRight");
        float raised = slider.value;
        Press("Left");
        float lowered = slider.value;
        Press("Up");

        Assert.Equal(0.7f, raised, 4);
        Assert.Equal(0.6f, lowered, 4);
        Assert.Equal("B", Focused);
    }

    [Fact]
    public void DownAtTheLastRowInViewScrollsTheListOnToTheNext()
    {
        // Eight rows 150 apart in a 400 high view below the grid: three show.
        Image view = ui.Box("View", new Vector2(0f, -700f), new Vector2(400f, 400f));
        view.GameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)UiFactory.CreateElement(ui.Scene, "Content", view.Transform).Transform;
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        // With the pivot and anchors at the top, the content's y position is the distance
        // scrolled: 0 at the start, growing as later rows come up.
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 1200f);
        var list = view.GameObject.AddComponent<ScrollRect>();
        list.content = content;
        list.horizontal = false;
        list.movementType = MovementType.Clamped;
        // One scroll step equals the spacing of the rows, so a single step brings in exactly one
        // more.
        list.scrollSensitivity = 150f;
        for (int i = 0; i < 8; i++)
        {
            RectTransform row = ui.Element("Row" + i, Vector2.Zero, new Vector2(300f, 100f), content);
            row.anchorMin = row.anchorMax = new Vector2(0.5f, 1f);
            // Row centres lie at -75, -225, -375 and so on. Row2 at -375 is inside the 400 high
            // view, while Row3 at -525 is beyond it until the content has moved by 150.
            row.anchoredPosition = new Vector2(0f, -75f - 150f * i);
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<Button>();
        }
        ui.Frame();
        // Checked before the move, to show that Row3 was no candidate until the list scrolled.
        bool fourthHidden = !focus.Candidates().Any(c => c.GameObject.Name == "Row3");
        focus.Focus(content.GetChild(2).GameObject.GetComponent<Button>());

        Press("Down");
        string? down = Focused;
        float scrolled = content.anchoredPosition.Y;
        // Row2 is still in view after the scroll, so going back moves only the focus and the
        // content stays at 150.
        Press("Up");

        Assert.True(fourthHidden);
        Assert.Equal("Row3", down);
        Assert.Equal(150f, scrolled, 3);
        Assert.Equal("Row2", Focused);
        Assert.Equal(150f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void OneBandOfTheRingStandsOutThreeToOneOnAnyBackground()
    {
        var faint = new List<Color>();
        for (int r = 0; r <= 10; r++)
        {
            for (int g = 0; g <= 10; g++)
            {
                for (int b = 0; b <= 10; b++)
                {
                    var back = new Color(r / 10f, g / 10f, b / 10f, 1f);
                    // A background fails only when both bands fall below 3 to 1. The loops try 11
                    // × 11 × 11 = 1331 colours and collect the failures, so a failed assertion
                    // shows which ones they are.
                    if (MathF.Max(ColourVision.Contrast(FocusNavigator.RingOuter, back), ColourVision.Contrast(FocusNavigator.RingInner, back)) < 3f)
                        faint.Add(back);
                }
            }
        }

        Assert.Empty(faint);
        // The bands must also stand out from each other, or the ring would look like a single
        // colour.
        Assert.True(ColourVision.Contrast(FocusNavigator.RingOuter, FocusNavigator.RingInner) >= 3f);
    }

    /// <summary>
    /// The score is the distance ahead plus twice the distance aside: 10 ahead and 4 aside give 10
    /// + 2 × 4 = 18, whichever side it is. Infinity marks a target that is not ahead, as with 0.5
    /// pixels ahead, a target behind, or one exactly to the side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f, float.PositiveInfinity)]
    [InlineData(0f, 0f, -5f, 0f, float.PositiveInfinity)]
    [InlineData(0f, 0f, 10f, 0f, 10f)]
    [InlineData(0f, 0f, 10f, -4f, 18f)]
    [InlineData(5f, 5f, 5f, 25f, float.PositiveInfinity)]
    public void OnlyWhatLiesAheadScoresAndSideStepsCountDouble(float fx, float fy, float tx, float ty, float expected)
    {
        // Right, from (fx, fy) to (tx, ty); less than a pixel ahead is not ahead.
        Assert.Equal(expected, FocusNavigator.DirectionScore(new Vector2(fx, fy), new Vector2(tx, ty), Vector2.UnitX));
    }
}
