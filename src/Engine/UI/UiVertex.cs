using System.Numerics;

namespace Engine.UI;

/// <summary>A vertex in game-view pixels (origin bottom-left) with texture coordinates 0..1
/// measured from the texture's bottom-left.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
