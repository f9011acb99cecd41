using System.Numerics;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>F3 panel: the figures the stats file writes (frame, update, physics, render and present times,
/// awake and all bodies, draw calls), times smoothed so they can be read. Lines are formatted into
/// one reused buffer so the panel costs no allocations.</summary>
public sealed class DebugOverlay
{
    private const float FontSize = 18f;
    private readonly char[] buffer = new char[96];
    private double frameMs, updateMs, physicsMs, renderMs, presentMs;

    public bool Visible { get; set; }

    public void Draw(FontLibrary font, in FrameStats stats)
    {
        Smooth(ref frameMs, stats.FrameMs);
        Smooth(ref updateMs, stats.UpdateMs);
        Smooth(ref physicsMs, stats.PhysicsMs);
        Smooth(ref renderMs, stats.RenderMs);
        Smooth(ref presentMs, stats.PresentMs);
        if (!Visible)
            return;
        DrawRectangle(6, 6, 330, 124, new RlColor(0, 0, 0, 170));
        var span = buffer.AsSpan();
        int n;
        span.TryWrite($"FPS {GetFPS()}, frame {frameMs:0.00} ms", out n);
        Line(font, 0, span[..n]);
        span.TryWrite($"update {updateMs:0.00} ms, physics {physicsMs:0.00} ms", out n);
        Line(font, 1, span[..n]);
        span.TryWrite($"render {renderMs:0.00} ms, present {presentMs:0.00} ms", out n);
        Line(font, 2, span[..n]);
        span.TryWrite($"bodies {stats.AwakeBodies} awake of {stats.Bodies}", out n);
        Line(font, 3, span[..n]);
        span.TryWrite($"draw calls {stats.DrawCalls}", out n);
        Line(font, 4, span[..n]);
    }

    private static void Smooth(ref double value, double sample) =>
        value = value <= 0 ? sample : value * 0.9 + sample * 0.1;

    private static void Line(FontLibrary font, int row, ReadOnlySpan<char> text) =>
        font.Draw(text, new Vector2(14, 12 + row * FontSize * FontLibrary.LineSpacing), FontSize, new RlColor(255, 255, 255, 255));
}
