using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The layout of one screen: builds its element tree under the screen layer and puts
/// its screen component on the root. One class per screen; the interface root finds them all.</summary>
public interface IScreenLayout
{
    UIID Id { get; }

    /// <summary>Builds the screen (its root made with <see cref="UiBuilder.Screen"/>) and returns the root.</summary>
    GameObject Build(UiBuilder ui, Transform screens);
}
