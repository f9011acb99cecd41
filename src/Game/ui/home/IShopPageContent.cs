using Engine;

namespace PilePick;

/// <summary>What fills the shop page of the home screen: each class found in the game builds its
/// entries into the page's scrolling content when the home screen is built.</summary>
public interface IShopPageContent
{
    void Build(UiBuilder ui, Transform content);
}
