using Engine.Core;

namespace Engine.UI;

/// <summary>Makes objects that carry a <see cref="RectTransform"/>, the only kind UI elements work on.</summary>
public static class UiFactory
{
    /// <summary>A root object with a canvas, in a scene.</summary>
    public static Canvas CreateCanvas(Scene scene, string name = "Canvas")
    {
        GameObject go = CreateElement(scene, name, null);
        return go.AddComponent<Canvas>();
    }

    /// <summary>A new, active UI object as the last child of parent (or the last root).</summary>
    public static GameObject CreateElement(Scene scene, string name, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (parent is not null && (parent.GameObject.Scene != scene || parent.IsDestroyed))
            throw new InvalidOperationException($"Parent '{parent.GameObject.Name}' is not a live object of scene '{scene.Name}'.");
        var go = new GameObject(name, new RectTransform()) { Scene = scene };
        go.ResetHierarchyFlagSilently();
        go.Transform.AttachSilently(parent);
        if (go.Transform is RectTransform rt)
            rt.Relayout();
        go.RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
        return go;
    }

    /// <summary>A UI object with one component, under a parent.</summary>
    public static T Create<T>(Scene scene, string name, Transform? parent) where T : Component, new() =>
        CreateElement(scene, name, parent).AddComponent<T>();

    /// <summary>A UI template outside any scene, for <see cref="Scene.Instantiate(GameObject, Transform?)"/>.</summary>
    public static GameObject CreateTemplate(string name) => new(name, new RectTransform());
}
