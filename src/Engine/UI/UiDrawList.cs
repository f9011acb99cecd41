/*
 * Records quads, fans, text runs and clip changes as commands that index into shared vertex and
 * glyph lists. Fans and text are bracketed: Begin returns the current count, the adds append, and
 * End turns everything since that index into one command, so nothing else may append to the same
 * list in between. UiDrawContext.Begin clears it all before a canvas fills it again.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a canvas draws in one frame, back to front. The lists are cleared and refilled
/// every frame and keep their capacity, so a steady UI does not allocate.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> commands = new(256);
    private readonly List<UiVertex> vertices = new(1024);
    private readonly List<UiGlyph> glyphs = new(1024);
    private int clipDepth;

    /// <summary>
    /// Views the list's own storage, so read it after filling ends; a later add can reallocate and
    /// leave the span stale.
    /// </summary>
    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<UiGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public void Clear()
    {
        commands.Clear();
        vertices.Clear();
        glyphs.Clear();
        clipDepth = 0;
    }

    /// <summary>A quad from corners (bottom-left, bottom-right, top-right, top-left) and a uv box.</summary>
    public void AddQuad(Texture? texture, Color color, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Rect uv)
    {
        if (color.a <= 0f)
            return;
        int first = vertices.Count;
        vertices.Add(new UiVertex(bl, new Vector2(uv.X, uv.Y)));
        vertices.Add(new UiVertex(br, new Vector2(uv.XMax, uv.Y)));
        vertices.Add(new UiVertex(tr, new Vector2(uv.XMax, uv.YMax)));
        vertices.Add(new UiVertex(tl, new Vector2(uv.X, uv.YMax)));
        commands.Add(new UiDrawCommand(UiDrawKind.Quad, texture, color, first, 4));
    }

    /// <summary>Starts a fan; add its vertices with <see cref="AddFanVertex"/>, then <see cref="EndFan"/>.</summary>
    public int BeginFan() => vertices.Count;

    public void AddFanVertex(UiVertex v) => vertices.Add(v);

    public void EndFan(int first, Texture? texture, Color color)
    {
        // With first 8 and 13 vertices stored, the fan owns 5.
        int count = vertices.Count - first;
        if (count < 3 || color.a <= 0f)
        {
            // Takes back the vertices, which no command would refer to.
            vertices.RemoveRange(first, count);
            return;
        }
        commands.Add(new UiDrawCommand(UiDrawKind.Fan, texture, color, first, count));
    }

    public int BeginText() => glyphs.Count;

    public void AddGlyph(UiGlyph glyph) => glyphs.Add(glyph);

    public void EndText(int first, IFontMetrics font, float fontSize, Color color)
    {
        int count = glyphs.Count - first;
        // A label of only spaces arrives with count 0, since Text skips those glyphs.
        if (count == 0 || color.a <= 0f)
        {
            glyphs.RemoveRange(first, count);
            return;
        }
        commands.Add(new UiDrawCommand(UiDrawKind.Text, null, color, first, count, default, fontSize, font));
    }

    /// <summary>
    /// Stores the rectangle as given; UiDrawContext.PushClip has already intersected it with the
    /// enclosing clip.
    /// </summary>
    public void PushClip(Rect clip)
    {
        clipDepth++;
        commands.Add(new UiDrawCommand(UiDrawKind.PushClip, null, Color.White, 0, 0, clip));
    }

    public void PopClip()
    {
        // Checked first, so a failed pop changes neither depth nor commands.
        if (clipDepth == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        clipDepth--;
        commands.Add(new UiDrawCommand(UiDrawKind.PopClip, null, Color.White, 0, 0));
    }
}
