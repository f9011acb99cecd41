namespace Engine.UI;

public enum UiDrawKind
{
    /// <summary>Four vertices: bottom-left, bottom-right, top-right, top-left.</summary>
    Quad,
    /// <summary>A convex triangle fan; the first vertex is the centre.</summary>
    Fan,
    /// <summary>Glyphs of one label in one size and colour.</summary>
    Text,
    PushClip,
    PopClip,
}
