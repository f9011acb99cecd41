using Engine;

namespace PilePick;

/// <summary>Makes interface elements (objects laid out by a <see cref="RectTransform"/>) directly
/// in a scene.</summary>
public static class UiNode
{
    /// <summary>A new element as the last child of parent; an inactive one wakes nothing until shown.</summary>
    public static GameObject Create(Scene scene, string name, Transform? parent, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var template = new GameObject(name, new RectTransform());
        if (!active)
            template.SetActive(false);
        GameObject node = scene.Instantiate(template, parent);
        node.Name = name;
        return node;
    }

    public static RectTransform Rect(this GameObject node) =>
        node.Transform as RectTransform ?? throw new InvalidOperationException($"'{node.Name}' is not an interface element.");
}
