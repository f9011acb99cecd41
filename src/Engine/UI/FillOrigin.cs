namespace Engine.UI;

/// <summary>Where a fill starts. Horizontal fills use Left/Right, vertical ones Bottom/Top, and
/// radial fills any of the four edge middles.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
