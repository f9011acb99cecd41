namespace Engine.Rendering;

/// <summary>A colour vision to check pictures under: normal, or one kind of dichromacy.</summary>
public enum ColourDeficiency
{
    None,
    Protanopia,
    Deuteranopia,
    Tritanopia,
}
