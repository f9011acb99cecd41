/*
 * Builds the chest dialog as a tree of objects and hands its parts to the UI_OpenChest component
 * on the root, which later switches them on and off and writes the amounts. That component reaches
 * the pictures and texts inside a chest or a reward slot by child index, so the order in which
 * Chest and Slot create their children must match the indexes used there.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The chest dialog: the closed chest and Open, then the coins and the prop pack and Claim.</summary>
internal sealed class UI_OpenChestLayout : IScreenLayout
{
    public UIID Id => UIID.UI_OpenChest;

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_OpenChest>();
        GameObject dialog = LevelLayoutParts.Dialog(ui, root, TextKeys.MainChestReady, new Vector2(880f, 980f), out GameObject backdrop);
        // The title is looked up by name under the header, by the same text key that was passed to
        // Dialog; changing the key in only one of the two places would leave m_Title_Text null.
        screen.m_Title_Text = dialog.Transform.Find("Header")?.Find(TextKeys.MainChestReady)?.GetComponent<Text>();
        screen.m_Panel_Obj = backdrop;
        screen.m_UI_Obj = dialog;

        // Both chests stand on the same spot; UI_OpenChest.Init activates one of them according to
        // its type.
        screen.m_Chest_Obj_1 = Chest(ui, dialog.Transform, "LevelChest", "txt_chest_level_title", "Sprites/Icons/chest");
        screen.m_Chest_Obj_2 = Chest(ui, dialog.Transform, "StarChest", "txt_chest_star_title", "Sprites/Icons/star");

        screen.m_Burst_Obj = ChestOpening.Rays(ui, dialog.Transform, new Vector2(0f, 90f));
        GameObject items = ui.Group(dialog.Transform, "ItemList", new Vector2(760f, 420f), new Vector2(0f, 30f));
        // Gold must be created before Prop, because UI_OpenChest reads child 0 as the gold slot
        // and child 1 as the prop slot. Cards 300 wide at ±190 leave a gap of 80 between them.
        Slot(ui, items.Transform, "Gold", "Sprites/Icons/coin", new Vector2(-190f, 0f));
        Slot(ui, items.Transform, "Prop", "Sprites/Icons/return", new Vector2(190f, 0f));
        screen.m_Item_List_Obj = items;

        // Open and Claim can share one position because at most one of them is active at a time.
        // UI_OpenChest.Awake binds their handlers.
        screen.m_Open_Btn_Obj = ui.Button(dialog.Transform, "Open", LevelLayoutParts.Unbound, "Sprites/Icons/chest_open",
            "txt_chest_open", ButtonLook.Accept, pos: new Vector2(0f, 70f), anchor: UiAnchor.Bottom).GameObject;
        screen.m_Claim_Btn_Obj = ui.Button(dialog.Transform, "Claim", LevelLayoutParts.Unbound, "Sprites/Icons/check",
            "txt_common_claim", ButtonLook.Primary, pos: new Vector2(0f, 70f), anchor: UiAnchor.Bottom).GameObject;
        return root;
    }

    private static GameObject Chest(UiBuilder ui, Transform dialog, string name, string titleKey, string icon)
    {
        GameObject chest = ui.Group(dialog, name, new Vector2(700f, 520f), new Vector2(0f, 40f));
        ui.Box(chest.Transform, "Glow", new Vector2(440f, 440f), UiStyle.Rgb(0xFFE29A, 0.9f), new Vector2(0f, 50f), pill: true);
        ui.Picture(chest.Transform, "Picture", icon, new Vector2(340f), new Vector2(0f, 50f));
        ui.Picture(chest.Transform, "Opened", "Sprites/Icons/chest_open", new Vector2(380f), new Vector2(0f, 50f)).GameObject.SetActive(false);
        ui.Label(chest.Transform, titleKey, new Vector2(680f, 80f), default, UiAnchor.Bottom, UiStyle.HeadingSize, bold: true);
        return chest;
    }

    // Children: the glow, the closed picture (UI_OpenChest.ClosedPicture), the open one (OpenPicture), the name.

    /// <summary>A reward slot: child 0 its picture, child 1 its amount.</summary>
    private static void Slot(UiBuilder ui, Transform items, string name, string icon, Vector2 pos)
    {
        Image card = ui.Box(items, name, new Vector2(300f, 300f), UiStyle.PanelInset, pos + new Vector2(0f, -40f));
        // For the prop slot this icon is only a default, which Draw replaces when it finds artwork
        // for the drawn prop.
        ui.Picture(card.Transform, "Icon", icon, new Vector2(180f), new Vector2(0f, 30f));
        ui.Caption(card.Transform, "Num", "+0", new Vector2(260f, 80f), new Vector2(0f, 16f), UiAnchor.Bottom, UiStyle.HeadingSize, bold: true);
    }
}
