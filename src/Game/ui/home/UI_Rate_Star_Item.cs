/*
 * Reports a click on one star to the current rating screen by the star's id, and leaves the
 * lighting to whoever calls SetLit.
 */
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>One star of the rating prompt. Its child 1 is the lit look.</summary>
internal sealed class UI_Rate_Star_Item : Component
{
    public const int LitChild = 1;

    public int id;

    protected override void Start() => UiButtons.Bind(GameObject, OnClick_StarItem_Btn);

    public void Init(int _id)
    {
        id = _id;
        SetLit(false);
    }

    public void SetLit(bool lit)
    {
        // Without a second child nothing changes here, and IsLit reads false.
        if (Transform.ChildCount > LitChild)
            Transform.GetChild(LitChild).GameObject.SetActive(lit);
    }

    public bool IsLit => Transform.ChildCount > LitChild && Transform.GetChild(LitChild).GameObject.ActiveSelf;

    public void OnClick_StarItem_Btn() => UI_Rate.instance?.OnClickStarItem(id);
}
