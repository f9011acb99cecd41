using System.Numerics;
using Engine;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>Builds screen element trees in code on the 1080 × 1920 reference layout, in the
/// shared <see cref="UiStyle"/>. Each screen's layout class uses it to describe its parts:
/// panels, pictures, labels, buttons, sliders and bars. Positions are offsets from the anchor,
/// which is also the element's pivot.</summary>
public sealed partial class UiBuilder(Scene scene)
{
    public Scene Scene { get; } = scene ?? throw new ArgumentNullException(nameof(scene));

    /// <summary>A screen's root: fills the screen layer, hidden until the manager opens it.</summary>
    public GameObject Screen(Transform screens, UIID id)
    {
        GameObject root = Element(screens, id.ToString());
        ((RectTransform)root.Transform).StretchToParent();
        return root;
    }

    /// <summary>An empty element for grouping and positioning.</summary>
    public GameObject Group(Transform parent, string name, Vector2 size, Vector2 pos = default, UiAnchor anchor = UiAnchor.Center)
    {
        GameObject go = Element(parent, name);
        Place(go, size, pos, anchor);
        return go;
    }

    /// <summary>The dim layer behind a dialog; it also catches taps meant for what lies below.</summary>
    public Image Backdrop(Transform parent, string name = "Backdrop")
    {
        Image image = Add<Image>(parent, name, Vector2.Zero, default, UiAnchor.Stretch);
        image.color = UiStyle.Backdrop;
        return image;
    }

    /// <summary>A screen's backdrop, "Panel", that fades in as the screen opens.</summary>
    public GameObject FadingBackdrop(Transform screen)
    {
        GameObject dim = Backdrop(screen, "Panel").GameObject;
        ShowTween(dim, UiTweenKind.Fade, 0.25f);
        return dim;
    }

    /// <summary>A rounded panel on a soft shadow; content goes under the returned element, above both.</summary>
    public GameObject Panel(Transform parent, string name, Vector2 size, Vector2 pos = default,
        UiAnchor anchor = UiAnchor.Center, Color? fill = null, bool shadow = true)
    {
        GameObject panel = Group(parent, name, size, pos, anchor);
        if (shadow)
            Shadow(panel.Transform);
        Image face = Add<Image>(panel.Transform, "Fill", Vector2.Zero, default, UiAnchor.Stretch);
        Round(face, UiSkin.Panel, fill ?? UiStyle.PanelFill);
        return panel;
    }

    /// <summary>A picture from an asset path (the icons live under "Sprites/Icons/"), kept in shape.</summary>
    public Image Picture(Transform parent, string name, string iconPath, Vector2 size, Vector2 pos = default,
        UiAnchor anchor = UiAnchor.Center)
    {
        Image image = Add<Image>(parent, name, size, pos, anchor);
        image.sprite = GameAssets.LoadSprite(iconPath);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A tinted rounded box (badges, insets, bar tracks).</summary>
    public Image Box(Transform parent, string name, Vector2 size, Color color, Vector2 pos = default,
        UiAnchor anchor = UiAnchor.Center, bool pill = false)
    {
        Image image = Add<Image>(parent, name, size, pos, anchor);
        Round(image, pill ? UiSkin.Pill : UiSkin.Panel, color);
        // A square pill is a disc: stretch the whole round picture instead of slicing it.
        if (pill && size.X == size.Y && image.sprite is not null)
            image.type = ImageType.Simple;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Gives an element its show animation (played by the screen's open and close hooks).</summary>
    public UiTween ShowTween(GameObject element, UiTweenKind kind, float duration = 0.3f)
    {
        var tween = element.AddComponent<UiTween>();
        tween.kind = kind;
        tween.duration = duration;
        return tween;
    }

    /// <summary>A new element under parent, in this builder's scene.</summary>
    public GameObject Element(Transform parent, string name) => UiFactory.CreateElement(Scene, name, parent);

    private T Add<T>(Transform parent, string name, Vector2 size, Vector2 pos, UiAnchor anchor) where T : Component, new()
    {
        GameObject go = Element(parent, name);
        Place(go, size, pos, anchor);
        return go.AddComponent<T>();
    }

    /// <summary>Anchors and sizes an element; Stretch fills the parent with size as the margin.</summary>
    public static void Place(GameObject go, Vector2 size, Vector2 pos, UiAnchor anchor)
    {
        var rt = (RectTransform)go.Transform;
        if (anchor == UiAnchor.Stretch)
        {
            rt.StretchToParent();
            rt.sizeDelta = size;
            rt.anchoredPosition = pos;
            return;
        }
        Vector2 point = anchor.Point();
        rt.anchorMin = point;
        rt.anchorMax = point;
        rt.pivot = point;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
    }

    private void Shadow(Transform owner)
    {
        // A shadow without its soft picture would be a hard dark slab.
        if (!UiSkin.IsInstalled)
            return;
        float reach = UiSkin.ShadowMargin * UiStyle.CornerScale * 2f;
        Image shadow = Add<Image>(owner, "Shadow", new Vector2(reach), UiStyle.ShadowOffset, UiAnchor.Stretch);
        Round(shadow, UiSkin.Shadow, UiStyle.ShadowTint);
        shadow.raycastTarget = false;
    }

    private static void Round(Image image, Sprite sprite, Color color)
    {
        // An image whose picture cannot load draws nothing, so without the skin use plain boxes.
        image.sprite = UiSkin.IsInstalled ? sprite : null;
        image.type = image.sprite is null ? ImageType.Simple : ImageType.Sliced;
        image.pixelsPerUnitMultiplier = UiStyle.CornerScale;
        image.color = color;
    }
}
