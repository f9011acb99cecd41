namespace PilePick.UI.Home;

/// <summary>The shop page of the home screen: a scrolling list of shop items. Items refresh
/// themselves whenever they are shown; <see cref="Init"/> refreshes the visible ones on demand.</summary>
public sealed class UI_Shop : Component
{
    public ScrollRect? m_List_Scroll;
    public readonly List<Component> items = [];

    /// <summary>A free draw item hides itself when the day's draws are used up; each time the
    /// page shows, it gets the chance to come back (it hides again if the day has not turned).</summary>
    protected override void OnEnable()
    {
        foreach (Component item in items)
        {
            if (item is UI_Shop_Item_3 && !item.GameObject.ActiveSelf)
                item.GameObject.SetActive(true);
        }
    }

    public void Init()
    {
        foreach (Component item in items)
        {
            if (!item.GameObject.ActiveInHierarchy)
                continue;
            if (item is UI_Shop_Item_2 bundle)
                bundle.Init();
            else if (item is UI_Shop_Item_3 pack)
                pack.Init();
        }
    }
}
