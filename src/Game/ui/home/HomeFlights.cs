using System.Numerics;
using PilePick.Foundations;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The coins and power icons that fly into the home screen's counters. The interface's
/// own flight pictures are used when the layout made them; otherwise the field controller's
/// pooled effects (which grant at once when they cannot fly on the interface).</summary>
internal static class HomeFlights
{
    /// <summary>A flying icon for the interface: a picture carrying the flight.</summary>
    public static GameObject Template(string name, Sprite? sprite, float size)
    {
        GameObject template = UiFactory.CreateTemplate(name);
        ((RectTransform)template.Transform).sizeDelta = new Vector2(size);
        var image = template.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        template.AddComponent<AddItem_Anim>();
        return template;
    }

    public static void Gold(GameObject? template, Vector3 from, Transform? to, Transform parent, int num, Action? onLand)
    {
        if (!Fly(template, ItemType.Gold, from, to, parent, num, onLand))
            LevelEffects.FlyPooledGold(from, to, parent, num, onLand);
    }

    public static void Power(GameObject? template, Vector3 from, Transform? to, Transform parent, int num, Action? onLand)
    {
        if (!Fly(template, ItemType.Power, from, to, parent, num, onLand))
            LevelEffects.FlyPooledPower(from, to, parent, num, onLand);
    }

    private static bool Fly(GameObject? template, int type, Vector3 from, Transform? to, Transform parent, int num, Action? onLand)
    {
        if (template is null || parent.GameObject.Scene is not { } scene)
            return false;
        GameObject icon = scene.Instantiate(template, parent);
        if (icon.GetComponent<AddItem_Anim>() is not { } anim)
        {
            EngineObject.Destroy(icon);
            return false;
        }
        anim.OnAnimInit(from, to?.Position ?? from, parent, type, num, onLand);
        return true;
    }
}
