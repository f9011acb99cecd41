/*
 * Checks the effects that change a label over time: the counting number, the typewriter and the
 * scale pulse. Each test puts the effect on a label in a headless engine and steps frames by hand,
 * so the results depend on simulated time alone. The counting and typing tests record what the
 * label shows after each frame and compare the whole sequence.
 */
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class TextEffectTests
{
    private readonly HeadlessEngine engine = new();

    private Text Label(string text = "")
    {
        var label = UiFactory.Create<Text>(engine.Scene, "Label", null);
        label.text = text;
        return label;
    }

    /// <summary>Every text the label showed, one entry per change, until the count ends.</summary>
    private List<string> Count(UI_TextAnim anim, Text label)
    {
        var shown = new List<string> { label.text };
        // The cap of 1000 frames makes a count that never ends fail its test instead of hanging
        // it.
        for (int i = 0; i < 1000 && anim.IsCounting; i++)
        {
            engine.Frame();
            // Repeats are dropped, so counting from 5 to 5 in two steps yields the single entry
            // "5".
            if (label.text != shown[^1])
                shown.Add(label.text);
        }
        return shown;
    }

    /// <summary>
    /// Each step adds (end - start) / steps: 100 to 30 in 10 steps moves by -7. Type 0 cuts the
    /// fraction off, so thirds of 1000 show as 333 and 666; type 1 keeps it, as in 0.25.
    /// </summary>
    [Theory]
    [InlineData(100d, 30d, "", 10, 0, "100,93,86,79,72,65,58,51,44,37,30")]
    [InlineData(0d, 1000d, "+", 3, 0, "+0,+333,+666,+1000")]
    [InlineData(0d, 1d, "x", 4, 1, "x0,x0.25,x0.5,x0.75,x1")]
    [InlineData(5d, 5d, "", 2, 0, "5")]
    [InlineData(7.9d, 9.9d, "", 1, 0, "7,9,9.9")] // the last step truncates, the settle shows the target as given
    public void CountsInEqualStepsAndSettlesOnTheTarget(double start, double end, string prefix, int steps, int type, string expected)
    {
        Text label = Label();
        var anim = label.GameObject.AddComponent<UI_TextAnim>();

        anim.Init(start, end, prefix, steps, type);

        Assert.Equal(expected.Split(','), Count(anim, label));
        Assert.False(anim.IsCounting);
    }

    [Fact]
    public void EachStepWaitsMoreThanTheIntervalOfGameTime()
    {
        Text label = Label();
        var anim = label.GameObject.AddComponent<UI_TextAnim>();
        anim.Init(0, 10, "", 10, 0);

        // Five frames of 0.01 s only equal the interval, which has to be exceeded, so the number
        // changes on the sixth.
        engine.Advance(0.05f, 0.01f);
        Assert.Equal("0", label.text);
        engine.Frame(0.01f);
        Assert.Equal("1", label.text);

        // The count runs on scaled time, so a whole second at scale zero moves nothing.
        engine.Time.TimeScale = 0f;
        engine.Advance(1f);
        Assert.Equal("1", label.text);
    }

    [Fact]
    public void TypewriterAddsOneCharacterPerStepAndShowsTheWholeTextForOneFrame()
    {
        Text label = Label("Loading...");
        var anim = label.GameObject.AddComponent<LoadText_Anim>();
        anim.speed = 60f; // one character per frame at 60 frames a second

        var lengths = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            engine.Frame();
            lengths.Add(label.text.Length);
        }

        // A round takes five frames, 7, 8, 9, 10 and 7 again, so length 7 shows twice in a row
        // where two rounds meet.
        Assert.Equal([7, 8, 9, 10, 7, 7, 8, 9, 10, 7], lengths);
        // The label's text is the expected prefix here: whatever is shown must be a beginning of
        // the full text.
        Assert.StartsWith(label.text, "Loading...");
    }

    /// <summary>
    /// Latin and Cyrillic words appear whole, while Chinese text may stop after a single character.
    /// A combining accent or a surrogate pair is never split: the "Cafe" case stops at 6 code units
    /// and then jumps to all 8, as 7 would part the last letter from its accent.
    /// </summary>
    [Theory]
    // text, every step the typing shows before the whole text
    [InlineData("Загрузка…", new[] { "Загрузка" })]
    [InlineData("Loading tips", new[] { "Loading", "Loading " })]
    [InlineData("Tap an object.", new[] { "Tap an ", "Tap an object" })]
    [InlineData("点击物品放进托盘。", new[] { "点击物品放进托", "点击物品放进托盘" })]
    [InlineData("加载中…", new string[0])]
    [InlineData("Cafe\\u0301 e\\u0301", new[] { "Cafe\\u0301 " })]
    [InlineData("Ca\\uD83D\\uDE00\\uD83D\\uDE00\\uD83D\\uDE00 ok", new[] { "Ca\\uD83D\\uDE00\\uD83D\\uDE00", "Ca\\uD83D\\uDE00\\uD83D\\uDE00\\uD83D\\uDE00", "Ca\\uD83D\\uDE00\\uD83D\\uDE00\\uD83D\\uDE00 " })]
    public void TypingOnlyEverStopsBetweenWholeWords(string text, string[] steps)
    {
        // The data holds escapes as plain characters, so the text and the expected steps must both
        // be unescaped before they are compared.
        text = System.Text.RegularExpressions.Regex.Unescape(text);
        Text label = Label(text);
        var anim = label.GameObject.AddComponent<LoadText_Anim>();
        anim.speed = 60f;

        var seen = new List<string>();
        // Stops at the first sight of the whole text. For a text too short to type, that is the
        // first frame, so no steps are expected.
        for (int i = 0; i < 40 && (seen.Count == 0 || seen[^1] != text); i++)
        {
            engine.Frame();
            if (seen.Count == 0 || seen[^1] != label.text)
                seen.Add(label.text);
        }

        Assert.Equal([.. steps.Select(System.Text.RegularExpressions.Regex.Unescape), text], seen);
    }

    [Fact]
    public void TypewriterDefaultsShowOneMoreCharacterEveryFiveSeconds()
    {
        Text label = Label("Loading tips");
        label.GameObject.AddComponent<LoadText_Anim>();

        // The default step takes five seconds: nothing has changed at 4.9 s, and one character is
        // added by 5.1 s.
        engine.Advance(4.9f);
        Assert.Equal("Loading", label.text);
        engine.Advance(0.2f);
        Assert.Equal("Loading ", label.text);
    }

    [Theory]
    [InlineData(1f, 1.2f)]
    [InlineData(1.2f, 1f)]
    public void PulseSwingsBetweenBothScalesTurningEveryFifthOfASecond(float from, float to)
    {
        var pulse = Label().GameObject.AddComponent<Scale_Anim>();
        pulse.startScale = from;
        pulse.endScale = to;
        // Hiding and showing makes the pulse start over with the scales set just above.
        pulse.GameObject.SetActive(false);
        pulse.GameObject.SetActive(true);
        const float step = 1f / 60f;

        float min = float.MaxValue, max = float.MinValue;
        int turns = 0;
        float last = pulse.CurrentScale, lastMove = 0f;
        for (int i = 0; i < 120; i++)
        {
            engine.Frame();
            float s = pulse.Transform.LocalScale.X;
            min = MathF.Min(min, s);
            max = MathF.Max(max, s);
            float move = s - last;
            // A turn is a change in the direction of movement. The first frame that moves has no
            // earlier direction to compare with and is not counted.
            if (lastMove != 0f && MathF.Sign(move) != MathF.Sign(lastMove))
                turns++;
            (last, lastMove) = (s, move);
        }

        float low = MathF.Min(from, to), high = MathF.Max(from, to);
        // The scale covers 0.2 in 0.2 s, or 1/60 a frame, so it may pass either end by one frame's
        // move, but it must reach both.
        Assert.InRange(min, low - step - 1e-4f, low);
        Assert.InRange(max, high, high + step + 1e-4f);
        Assert.InRange(turns, 9, 11); // two seconds, 0.2 s each way
    }
}
