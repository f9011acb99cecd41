using System.Numerics;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>F3 panel: frame rate, frame time, physics step and bodies, draw calls. Lines are
/// formatted into one reused buffer so the panel costs no allocations.</summary>
public sealed class DebugOverlay
{
    private const float FontSize = 18f;
    private readonly char[] buffer = new char[96];
    private double smoothedMs;

    public bool Visible { get; set; }

    public void Draw(FontLibrary font, float frameSeconds, int drawCalls)
    {
        double ms = frameSeconds * 1000.0;
        smoothedMs = smoothedMs <= 0 ? ms : smoothedMs * 0.9 + ms * 0.1;
        if (!Visible)
            return;
        DrawRectangle(6, 6, 300, 100, new RlColor(0, 0, 0, 170));
        var span = buffer.AsSpan();
        int n;
        span.TryWrite($"FPS {GetFPS()}", out n);
        Line(font, 0, span[..n]);
        span.TryWrite($"frame {smoothedMs:0.00} ms", out n);
        Line(font, 1, span[..n]);
        var physics = DebugStats.Physics;
        if (physics is null)
            span.TryWrite($"physics -", out n);
        else
            span.TryWrite($"physics {physics.StepMilliseconds:0.00} ms, {physics.BodyCount} bodies", out n);
        Line(font, 2, span[..n]);
        span.TryWrite($"draw calls {drawCalls}", out n);
        Line(font, 3, span[..n]);
    }

    private static void Line(FontLibrary font, int row, ReadOnlySpan<char> text) =>
        font.Draw(text, new Vector2(14, 12 + row * FontSize * FontLibrary.LineSpacing), FontSize, new RlColor(255, 255, 255, 255));
}
