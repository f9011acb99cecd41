namespace PilePick.UI.Home;

/// <summary>A plain shop entry (a heading or decoration); it does nothing.</summary>
internal sealed class UI_Shop_Item_1 : Component
{
}
