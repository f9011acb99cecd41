using System.Numerics;

namespace Engine.Raylib;

/// <summary>Where the portrait game view sits in the window: the largest rectangle of the game's
/// aspect that fits, centred, with bars on the remaining sides. Window coordinates are pixels
/// from the window's top-left; game-view coordinates are pixels from the view's bottom-left.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Portrait 9:16.</summary>
    public const float DefaultAspect = 9f / 16f;

    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect = DefaultAspect)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width = windowWidth, height = (int)MathF.Round(windowWidth / aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(windowHeight * aspect);
        }
        width = Math.Clamp(width, 1, windowWidth);
        height = Math.Clamp(height, 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window pixel as a game-view pixel (may lie outside the view, in the bars).</summary>
    public Vector2 WindowToView(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    public bool ContainsWindowPoint(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
