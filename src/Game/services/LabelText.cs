using System.Reflection;
using Engine;

namespace PilePick;

/// <summary>Reads and writes the text of the label on an object: the one place that knows the
/// label component, so the text services do not depend on its details.</summary>
public static class LabelText
{
    private static readonly Dictionary<Type, PropertyInfo?> textProperties = [];
    private static readonly List<Component> scratch = [];

    /// <summary>The label's text, or null when the object has no label.</summary>
    public static string? Get(GameObject obj) =>
        Find(obj, out var label, out var property) ? property!.GetValue(label) as string ?? "" : null;

    /// <summary>Sets the label's text; false when the object has no label.</summary>
    public static bool Set(GameObject obj, string text)
    {
        if (!Find(obj, out var label, out var property))
            return false;
        property!.SetValue(label, text);
        return true;
    }

    // Any graphic with a settable string "text" property is the label.
    private static bool Find(GameObject obj, out Component? label, out PropertyInfo? property)
    {
        scratch.Clear();
        obj.GetComponents(scratch);
        foreach (var component in scratch)
        {
            property = TextPropertyOf(component.GetType());
            if (property is not null)
            {
                label = component;
                return true;
            }
        }
        label = null;
        property = null;
        return false;
    }

    private static PropertyInfo? TextPropertyOf(Type type)
    {
        if (!textProperties.TryGetValue(type, out var property))
        {
            property = type.GetProperty("text", BindingFlags.Public | BindingFlags.Instance)
                ?? type.GetProperty("Text", BindingFlags.Public | BindingFlags.Instance);
            if (property is not null && (property.PropertyType != typeof(string) || !property.CanWrite || !typeof(Graphic).IsAssignableFrom(type)))
                property = null;
            textProperties[type] = property;
        }
        return property;
    }
}
