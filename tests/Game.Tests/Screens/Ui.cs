namespace PilePick.Tests.Screens;

/// <summary>Element shortcuts for the screen tests.</summary>
internal static class Ui
{
    /// <summary>A new element; an inactive one wakes nothing added to it until it is shown.</summary>
    public static GameObject Element(Scene scene, string name, Transform? parent, bool active = true)
    {
        GameObject go = UiFactory.CreateElement(scene, name, parent);
        if (!active)
            go.SetActive(false);
        return go;
    }

    public static RectTransform Rect(this GameObject go) => (RectTransform)go.Transform;
}
