using Engine;

namespace PilePick;

/// <summary>The text an element shows.</summary>
public sealed class TextHolder : Component
{
    public string text = "";
}
