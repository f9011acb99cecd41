using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the children to this element's rectangle (an axis-aligned scissor), for drawing
/// and for the pointer alike. The element's own picture shows unless <see cref="showMaskGraphic"/> is off.</summary>
public sealed class Mask : Component
{
    public bool showMaskGraphic { get; set; } = true;
}
