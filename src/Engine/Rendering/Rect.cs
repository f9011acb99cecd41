using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle in game-view pixels: (X, Y) is the corner nearest the
/// origin, which is the bottom-left of the game view (y grows upwards, like pointer positions).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
