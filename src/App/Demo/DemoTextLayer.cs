using System.Numerics;
using Engine;

namespace PilePick.App.Demo;

/// <summary>A title bar over the demo pile with one line each of Latin, Cyrillic and CJK text.</summary>
public sealed class DemoTextLayer : IUiLayer
{
    private const string Title = "PilePick";
    private const string Line = "Pick three alike · Три одинаковых · 三个相同";

    public int Order => 0;

    public void Draw(ICanvas canvas)
    {
        var size = canvas.Size;
        float titleSize = MathF.Round(size.Y * 0.05f);
        float lineSize = MathF.Round(size.Y * 0.024f);
        float barHeight = titleSize * 1.6f + lineSize * 1.6f;
        canvas.FillRect(new Rect(0, size.Y - barHeight, size.X, barHeight), new Color(0.08f, 0.10f, 0.16f, 0.72f));
        float titleWidth = canvas.Font.MeasureWidth(Title, titleSize);
        canvas.DrawText(Title, new Vector2((size.X - titleWidth) / 2f, size.Y - titleSize * 0.3f), titleSize, new Color(1f, 0.86f, 0.35f));
        float lineWidth = canvas.Font.MeasureWidth(Line, lineSize);
        canvas.DrawText(Line, new Vector2((size.X - lineWidth) / 2f, size.Y - titleSize * 1.55f), lineSize, Color.White);
    }
}
