using Engine.Rendering;

namespace Engine.UI;

/// <summary>The renderer canvases draw with. Backends with a faster path install their own;
/// the default replays the list through the portable <see cref="ICanvas"/> calls.</summary>
public static class UiDrawListRenderer
{
    public static IUiDrawListRenderer Current
    {
        get => EngineContext.Current.UiDrawListRenderer;
        set => EngineContext.Current.UiDrawListRenderer = value;
    }
}
