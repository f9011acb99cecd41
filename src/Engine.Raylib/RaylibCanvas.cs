/*
 * Draws the UI with raylib in view pixels whose y runs up, flipping every position against
 * Screen.Height, which must therefore match the target being drawn into. The host draws each UI
 * layer through it inside the game view's texture mode and calls ResetClips after each one.
 * GetTexture fills a cache that owns the GPU textures until Dispose, and the draw methods skip a
 * texture that has none. Clips form a stack over raylib's single scissor rectangle.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The UI's drawing surface over the game view. Converts the UI's bottom-left pixel
/// space to raylib's top-left one and keeps textures loaded by asset path.</summary>
public sealed class RaylibCanvas : ICanvas, IDisposable
{
    /// <summary>
    /// Failed lookups are kept too, as 0x0 textures without a GPU picture, so a missing path is
    /// searched for and logged once.
    /// </summary>
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Each entry is already cut to the one below it, so the last one alone is the clip in force.
    /// </summary>
    private readonly List<Rect> clips = [];
    private readonly FontLibrary font;
    private readonly IAssetSource assets;

    public RaylibCanvas(FontLibrary font, IAssetSource assets)
    {
        this.font = font;
        this.assets = assets;
    }

    public Vector2 Size => new(Screen.Width, Screen.Height);
    public IFontMetrics Font => font;
    public FontLibrary Fonts => font;

    /// <summary>The bold typeface, when the app has one; bold labels use the regular one otherwise.
    /// The canvas does not own it.</summary>
    public FontLibrary? BoldFonts { get; set; }

    public IFontMetrics GetFont(FontStyle style) => style == FontStyle.Bold && BoldFonts is not null ? BoldFonts : font;

    public Texture GetTexture(string assetPath)
    {
        if (textures.TryGetValue(assetPath, out var texture))
            return texture;
        string? file = assets.FindFile(assetPath);
        if (file is null)
        {
            Log.Warn($"Texture not found: {assetPath}");
            texture = new Texture(assetPath, 0, 0);
        }
        else
        {
            var gpu = LoadWithMipmaps(file);
            if (gpu.Id == 0)
            {
                Log.Warn($"Texture could not be loaded: {file}");
                texture = new Texture(assetPath, 0, 0);
            }
            else
            {
                SetTextureFilter(gpu, TextureFilter.Trilinear);
                texture = new Texture(assetPath, gpu.Width, gpu.Height, gpu);
            }
        }
        textures[assetPath] = texture;
        return texture;
    }

    /// <summary>The picture with its smaller levels made on the CPU while it is in memory anyway:
    /// a software GL driver makes them by drawing each level, several milliseconds a picture.</summary>
    private static Texture2D LoadWithMipmaps(string file)
    {
        var image = LoadImage(file);
        // The default texture has Id 0, which GetTexture takes as a failed load.
        if (image.Width == 0)
            return default;
        ImageMipmaps(ref image);
        var gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        return gpu;
    }

    /// <summary>Draws one of each kind of shape the interface uses (filled boxes, smoothed and
    /// mipmapped pictures, nine-slices, radial fills, text, clipping) into a scrap target, so
    /// a software GL driver builds its pixel programs while the window opens rather than on the
    /// loading screen's first frames. Call before the game view sets the screen size.</summary>
    public void WarmUp()
    {
        const int size = 16;
        // Positions are flipped against the screen height, so it has to equal the scrap target's
        // for the shapes to land inside it: the box's top edge at 14 becomes 16 - 14 = 2.
        Screen.SetSize(size, size);
        var scrap = LoadRenderTexture(size, size);
        var image = GenImageColor(8, 8, new Raylib_cs.Color(255, 255, 255, 255));
        ImageMipmaps(ref image);
        var gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(gpu, TextureFilter.Trilinear);
        var picture = new Texture("warm-up", gpu.Width, gpu.Height, gpu);
        var box = new Rect(2, 2, 12, 12);
        var tint = new Color(1f, 1f, 1f, 0.5f);
        BeginTextureMode(scrap);
        FillRect(box, tint);
        DrawTexture(picture, box, tint);
        DrawNineSlice(picture, new NineSlice(2f, 2f, 2f, 2f), box, tint);
        DrawRadialFill(picture, box, 0.6f, true, tint);
        PushClip(new Rect(4, 4, 8, 8));
        DrawText("Aa", new Vector2(2, 14), 12f, tint);
        PopClip();
        EndTextureMode();
        UnloadTexture(gpu);
        UnloadRenderTexture(scrap);
    }

    public void FillRect(Rect rect, Color color) =>
        DrawRectangleRec(ToDown(rect), Convert.ToRl(color));

    public void DrawTexture(Texture texture, Rect rect, Color tint)
    {
        if (texture.Native is not Texture2D gpu)
            return;
        DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), ToDown(rect), Vector2.Zero, 0f, Convert.ToRl(tint));
    }

    public void DrawTextureRegion(Texture texture, Rect source, Rect rect, Color tint)
    {
        if (texture.Native is not Texture2D gpu)
            return;
        // The source rectangle counts y up from the picture's bottom, raylib's down from its top.
        // In a picture 64 high, a source with Y 0 and Height 16 starts at 64 - 16 = 48, the bottom
        // 16 rows.
        var src = new Rectangle(source.X, gpu.Height - source.YMax, source.Width, source.Height);
        DrawTexturePro(gpu, src, ToDown(rect), Vector2.Zero, 0f, Convert.ToRl(tint));
    }

    public void DrawNineSlice(Texture texture, NineSlice borders, Rect rect, Color tint)
    {
        if (texture.Native is not Texture2D gpu)
            return;
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, gpu.Width, gpu.Height),
            Left = (int)borders.Left,
            Top = (int)borders.Top,
            Right = (int)borders.Right,
            Bottom = (int)borders.Bottom,
            Layout = NPatchLayout.NinePatch,
        };
        DrawTextureNPatch(gpu, info, ToDown(rect), Vector2.Zero, 0f, Convert.ToRl(tint));
    }

    /// <summary>
    /// Draws the filled part as a fan of triangles from the centre to points on the rectangle's
    /// edge. Neighbouring angles share an edge point, so 4 angles make 3 triangles. Empty
    /// rectangles are turned away first, because Vertex divides by the width and height.
    /// </summary>
    public void DrawRadialFill(Texture texture, Rect rect, float fill, bool clockwise, Color tint)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (texture.Native is not Texture2D gpu || fill <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        Span<float> angles = stackalloc float[6];
        int count = RadialFill.SweepAngles(rect.Width, rect.Height, fill, angles);
        var c = Convert.ToRl(tint);
        // Shapes already batched are flushed before the culling state changes, or they would be
        // drawn under the wrong one.
        Rlgl.DrawRenderBatchActive();
        // Sweeping the other way reverses the triangles' winding, so with culling on one of the
        // two directions would not show.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var centre = rect.Center;
        var previous = RadialFill.EdgePoint(rect, angles[0], clockwise);
        for (int i = 1; i < count; i++)
        {
            var next = RadialFill.EdgePoint(rect, angles[i], clockwise);
            Vertex(rect, centre);
            Vertex(rect, previous);
            Vertex(rect, next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The fan is only queued until this flush, which must come before culling is turned on
        // again.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Rect rect, Vector2 p)
    {
        // The point's place in the rectangle, from 0 to 1, picks the texel. V is turned over
        // because 0 is the picture's top row: with Y 10 and Height 20, a point at 30 gives 1 - 20
        // / 20 = 0.
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, 1f - (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, Screen.Height - p.Y);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color) =>
        font.Draw(text, new Vector2(topLeft.X, Screen.Height - topLeft.Y), fontSize, Convert.ToRl(color));

    /// <summary>
    /// Metrics that are not a FontLibrary cannot draw, so the regular font stands in.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, IFontMetrics metrics) =>
        (metrics as FontLibrary ?? font).Draw(text, new Vector2(topLeft.X, Screen.Height - topLeft.Y), fontSize, Convert.ToRl(color));

    public void PushClip(Rect rect)
    {
        // Cutting to the clip in force keeps a nested clip from showing anything its parent hides.
        if (clips.Count > 0)
            rect = Intersect(clips[^1], rect);
        clips.Add(rect);
        ApplyClip(rect);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
            return;
        clips.RemoveAt(clips.Count - 1);
        // raylib does not remember an outer scissor rectangle, so the one below has to be applied
        // again.
        if (clips.Count == 0)
            EndScissorMode();
        else
            ApplyClip(clips[^1]);
    }

    /// <summary>Drops clips a UI layer forgot to pop, so one layer cannot clip the next.</summary>
    public void ResetClips()
    {
        if (clips.Count > 0)
            EndScissorMode();
        clips.Clear();
    }

    private static void ApplyClip(Rect rect)
    {
        var down = ToDown(rect);
        // The scissor takes whole pixels: the corner rounds down and the size rounds up, so X 10.4
        // with Width 20.2 becomes 10 and 21.
        BeginScissorMode((int)MathF.Floor(down.X), (int)MathF.Floor(down.Y), (int)MathF.Ceiling(down.Width), (int)MathF.Ceiling(down.Height));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        // Rectangles that do not meet give a size of 0, not a negative one: x from 0 to 10 against
        // 20 to 30 gives X 20 and Width 0.
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }

    /// <summary>
    /// The top edge, YMax, becomes the y raylib starts from: on a screen 100 high, Y 10 and Height
    /// 20 give 100 - 30 = 70.
    /// </summary>
    private static Rectangle ToDown(Rect r) => new(r.X, Screen.Height - r.YMax, r.Width, r.Height);

    /// <summary>
    /// Must run while the window is open, since unloading textures needs its GL context; the host
    /// closes the window afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture.Native is Texture2D gpu)
                UnloadTexture(gpu);
            // Callers may still hold the Texture, and with Native cleared the draw methods skip it
            // instead of using a freed id.
            texture.Native = null;
        }
        textures.Clear();
    }
}
