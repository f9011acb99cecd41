/*
 * Runs small frames through a CanvasRecorder and checks what Finish says about change, what
 * ChangedArea covers and what Replay hands to a surface. Draw makes one fixed sequence of calls on
 * whatever canvas it is given, with a single detail altered by a variant name, and Frame wraps it
 * in Begin and Finish on a recorder. A frame is judged against the one finished just before it, so
 * the change cases record a plain frame ahead of the altered one. Surface turns drawing calls into
 * strings, which lets a replay be compared with direct drawing as two lists.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>The interface's drawing kept as calls: a frame that draws exactly what the last one
/// drew counts as unchanged, any difference in what a call was given counts as a change, and the
/// kept calls reach the real surface as they were made.</summary>
public sealed class CanvasRecorderTests
{
    /// <summary>
    /// The two textures share a size and differ in path and native value, so swapping them leaves a
    /// call's rectangles alone.
    /// </summary>
    private static readonly Texture Picture = new("pic", 64, 32, native: 1);
    private static readonly Texture Other = new("other", 64, 32, native: 2);

    /// <summary>A surface that writes down every call it gets.</summary>
    private sealed class Surface : ICanvas
    {
        public List<string> Calls { get; } = [];
        public Vector2 Size => new(100, 200);
        public IFontMetrics Font { get; } = new FixedFontMetrics();
        public Texture GetTexture(string assetPath) => Picture;
        public void FillRect(Rect rect, Color color) => Calls.Add($"fill {rect} {color}");
        public void DrawTexture(Texture texture, Rect rect, Color tint) => Calls.Add($"texture {texture.Path} {rect} {tint}");
        public void DrawTextureRegion(Texture texture, Rect source, Rect rect, Color tint) => Calls.Add($"region {texture.Path} {source} {rect} {tint}");
        public void DrawNineSlice(Texture texture, NineSlice borders, Rect rect, Color tint) => Calls.Add($"nine {texture.Path} {borders} {rect} {tint}");
        public void DrawRadialFill(Texture texture, Rect rect, float fill, bool clockwise, Color tint) => Calls.Add($"radial {texture.Path} {rect} {fill} {clockwise} {tint}");
        /// <summary>
        /// The span is formatted into the string during the call, so the log keeps the characters
        /// after the caller's span is gone.
        /// </summary>
        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color) => Calls.Add($"text {text} {topLeft} {fontSize} {color}");
        /// <summary>
        /// The ending tells this overload from the one without a font; a replay through the wrong
        /// overload would give a different line.
        /// </summary>
        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, IFontMetrics font) => Calls.Add($"text {text} {topLeft} {fontSize} {color} in a font");
        public void PushClip(Rect rect) => Calls.Add($"push {rect}");
        public void PopClip() => Calls.Add("pop");
    }

    /// <summary>One frame of a small screen; the variant changes one thing in one call.</summary>
    private static void Draw(ICanvas c, string variant = "")
    {
        // A variant that matches none of the comparisons, such as the empty default, gives the
        // plain frame.
        c.FillRect(new Rect(0, 0, 100, variant == "fill size" ? 201 : 200), variant == "fill colour" ? new Color(1f, 0f, 0f) : Color.White);
        c.PushClip(new Rect(10, 10, variant == "clip" ? 81 : 80, 80));
        c.DrawTexture(variant == "texture" ? Other : Picture, new Rect(variant == "texture place" ? 10.25f : 10, 10, 20, 20), Color.White);
        c.DrawTextureRegion(Picture, new Rect(0, 0, variant == "region source" ? 16 : 32, 32), new Rect(40, 10, 20, 20), Color.White);
        c.DrawNineSlice(Picture, new NineSlice(4, 4, 4, variant == "borders" ? 5 : 4), new Rect(10, 40, 80, 20), Color.White);
        // Clockwise is true in the plain frame and false only for "direction".
        c.DrawRadialFill(Picture, new Rect(10, 70, 20, 20), variant == "fill amount" ? 0.51f : 0.5f, variant != "direction", Color.White);
        c.PopClip();
        c.DrawText(variant == "text" ? "Gone" : "Go", new Vector2(5, variant == "text place" ? 151 : 150), variant == "font size" ? 25 : 24, variant == "text colour" ? Color.Black : Color.White);
        // Leaving out the last call keeps the earlier calls identical, so only the number of calls
        // can show this change.
        if (variant != "one call fewer")
            c.DrawText("Gold", new Vector2(5, 120), 24, Color.White, c.Font);
    }

    /// <summary>
    /// Returns Finish's answer: true when the frame differs from the one finished before it, or
    /// when there is none to compare with.
    /// </summary>
    private static bool Frame(CanvasRecorder recorder, string variant = "")
    {
        recorder.Begin();
        Draw(recorder, variant);
        return recorder.Finish();
    }

    [Fact]
    public void TheFirstFrameIsAChangeAndTheSameFrameAgainIsNot()
    {
        var recorder = new CanvasRecorder(new Surface());

        Assert.True(Frame(recorder));
        Assert.False(Frame(recorder));
        Assert.False(Frame(recorder));
    }

    [Theory]
    [InlineData("fill size")]
    [InlineData("fill colour")]
    [InlineData("clip")]
    [InlineData("texture")]
    [InlineData("texture place")]
    [InlineData("region source")]
    [InlineData("borders")]
    [InlineData("fill amount")]
    [InlineData("direction")]
    [InlineData("text")]
    [InlineData("text place")]
    [InlineData("font size")]
    [InlineData("text colour")]
    [InlineData("one call fewer")]
    public void AnyDifferenceInACallIsAChangeAndIsKeptFromThen(string variant)
    {
        var recorder = new CanvasRecorder(new Surface());
        Frame(recorder);

        Assert.True(Frame(recorder, variant));
        // The changed frame has become the reference, so repeating it is no change and going back
        // to the plain frame is one. If the first frame were still the reference, this answer and
        // the next would be reversed.
        Assert.False(Frame(recorder, variant));
        Assert.True(Frame(recorder));
    }

    /// <summary>Where a change lies, when only calls' own values changed: both the old and the new
    /// call's rectangles; unknown (the whole view) when a clip changed or calls came or went.</summary>
    [Theory]
    [InlineData("fill colour", 0f, 0f, 100f, 200f)]
    [InlineData("fill size", 0f, 0f, 100f, 201f)]
    [InlineData("texture place", 10f, 10f, 20.25f, 20f)]
    [InlineData("fill amount", 10f, 70f, 20f, 20f)]
    [InlineData("clip", float.NaN, 0f, 0f, 0f)]
    [InlineData("one call fewer", float.NaN, 0f, 0f, 0f)]
    public void AChangedAreaCoversTheOldAndTheNewCall(string variant, float x, float y, float width, float height)
    {
        var recorder = new CanvasRecorder(new Surface());
        Frame(recorder);

        Frame(recorder, variant);

        // NaN in x stands for a null area, since attribute arguments cannot hold a Rect. For
        // "texture place" the old rectangle spans x 10 to 30 and the new one 10.25 to 30.25, so
        // together they are 20.25 wide.
        Assert.Equal(float.IsNaN(x) ? null : new Rect(x, y, width, height), recorder.ChangedArea);
    }

    // The wider text's advance: "Gone" at 24 pixels, "Go" at 24 or 25 (half the size a letter).
    [Theory]
    [InlineData("text", 48f)]
    [InlineData("text place", 24f)]
    [InlineData("font size", 25f)]
    public void AChangedTextsAreaHoldsBothTextsWholeLines(string variant, float width)
    {
        var recorder = new CanvasRecorder(new Surface());
        Frame(recorder);

        Frame(recorder, variant);

        // Both start at x 5, their tops at y 150 or 151, a line 30 high.
        var area = Assert.NotNull(recorder.ChangedArea);
        // The lowest edge is 150 - 30 = 120. For "text" the right edge is 5 + 48 = 53, although
        // "Go" alone would end at 29.
        foreach (var corner in new[] { new Vector2(5, 151), new Vector2(5 + width, 151), new Vector2(5, 120), new Vector2(5 + width, 120) })
            Assert.True(area.Contains(corner), $"{area} leaves out {corner}");
        // The upper limits keep an area as large as the 100 by 200 view from passing.
        Assert.True(area.Width < 150 && area.Height < 100, $"{area} is far bigger than the text");
    }

    [Fact]
    public void ATextureLoadedAgainIsAChange()
    {
        var texture = new Texture("again", 8, 8, native: 1);
        var recorder = new CanvasRecorder(new Surface());
        void DrawIt()
        {
            recorder.Begin();
            recorder.DrawTexture(texture, new Rect(0, 0, 8, 8), Color.White);
        }
        DrawIt();
        recorder.Finish();

        // The object, path and size stay the same, so the recorder must have kept the native value
        // from the first frame; comparing references alone would find no change.
        texture.Native = 2;
        DrawIt();

        Assert.True(recorder.Finish());
    }

    [Fact]
    public void TheKeptFrameReachesTheSurfaceCallForCall()
    {
        var direct = new Surface();
        Draw(direct);
        var replayed = new Surface();
        // The recorder wraps a third surface, so the replayed list can only hold what Replay
        // sends.
        var recorder = new CanvasRecorder(new Surface());
        Frame(recorder);

        recorder.Replay(replayed);

        Assert.Equal(direct.Calls, replayed.Calls);
    }

    [Fact]
    public void AClipALayerLeftOpenIsClosedBeforeTheNextAndAStrayPopIsDropped()
    {
        // One surface is both wrapped and replayed to, so a drawing call passed on during
        // recording would show up as an extra entry.
        var surface = new Surface();
        var recorder = new CanvasRecorder(surface);
        recorder.Begin();
        recorder.PushClip(new Rect(0, 0, 10, 10));
        // Ending the layer supplies the missing pop. The PopClip after it then finds no open clip,
        // which is why the expected list has a single pop.
        recorder.EndLayer();
        recorder.PopClip();
        recorder.FillRect(new Rect(1, 2, 3, 4), Color.White);
        recorder.Finish();

        recorder.Replay(surface);

        Assert.Equal(["push " + new Rect(0, 0, 10, 10), "pop", $"fill {new Rect(1, 2, 3, 4)} {Color.White}"], surface.Calls);
    }

    [Fact]
    public void ForgettingMakesTheNextFrameAChange()
    {
        var recorder = new CanvasRecorder(new Surface());
        Frame(recorder);

        // Without this call the second, identical frame would count as unchanged.
        recorder.Forget();

        Assert.True(Frame(recorder));
    }
}
