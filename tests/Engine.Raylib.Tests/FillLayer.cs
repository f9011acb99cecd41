namespace Engine.Raylib.Tests;

/// <summary>A UI layer that paints the whole view one colour.</summary>
internal sealed class FillLayer(Color color) : IUiLayer
{
    public int Order => 0;

    public void Draw(ICanvas canvas) => canvas.FillRect(new Rect(0, 0, canvas.Size.X, canvas.Size.Y), color);
}
