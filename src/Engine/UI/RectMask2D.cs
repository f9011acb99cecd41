using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the children to this element's rectangle without needing a picture of its own.</summary>
public sealed class RectMask2D : Component
{
}
