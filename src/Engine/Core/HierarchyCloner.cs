/*
 * Copies an object tree in two passes. CopyObject first walks the source parents before children,
 * building the copies and recording each source object and component with its copy in the map.
 * RemapFields then redirects the references held in component fields, which has to wait until the
 * map is complete. The pairs go back to the caller in copy order, each object's transform ahead of
 * its other components.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>Deep copies an object hierarchy. Every component is copied field by field; fields
/// that point at objects or components inside the source hierarchy are pointed at their copies,
/// arrays and lists get their own copy (remapped the same way), anything else is shared unless
/// the component's OnCloned copies it.</summary>
internal sealed class HierarchyCloner
{
    /// <summary>
    /// Keys compare by identity, so a component type that overrides Equals cannot be mistaken for
    /// another.
    /// </summary>
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> componentPairs = new();

    /// <summary>Builds the copy in the scene, still detached, inactive in hierarchy and with no callbacks run.</summary>
    public static GameObject CopyTree(GameObject source, Scene scene, out List<(Component Source, Component Copy)> pairs)
    {
        var cloner = new HierarchyCloner();
        GameObject root = cloner.CopyObject(source, scene);
        // A field may point at an object copied later in the walk, such as a parent's field naming
        // its child, so remapping starts only after the whole tree exists.
        foreach ((Component original, Component copy) in cloner.componentPairs)
            cloner.RemapFields(copy, original);
        pairs = cloner.componentPairs;
        return root;
    }

    private GameObject CopyObject(GameObject source, Scene scene)
    {
        var transform = (Transform)source.Transform.CloneUnattached();
        // This constructor throws if the transform already has an owner, so the clone must arrive
        // without one. It also puts the transform at index 0 of the component list.
        var copy = new GameObject(source.Name, transform)
        {
            Layer = source.Layer,
            Tag = source.Tag,
            Scene = scene,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        // A new object starts with the flag true. RefreshActiveInHierarchy returns early when the
        // flag does not change, so without this reset a later activation would run no callbacks.
        copy.ResetHierarchyFlagSilently();
        transform.CopyLocalsFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = transform;
        componentPairs.Add((source.Transform, transform));

        List<Component> components = source.components;
        // Starts at 1 because the transform at index 0 was copied above.
        for (int i = 1; i < components.Count; i++)
        {
            Component original = components[i];
            if (original.IsDestroyed)
                continue;
            Component clone = original.CloneUnattached();
            clone.owner = copy;
            copy.components.Add(clone);
            map[original] = clone;
            componentPairs.Add((original, clone));
        }
        foreach (Transform child in source.Transform.children)
        {
            if (child.IsDestroyed)
                continue;
            CopyObject(child.GameObject, scene).Transform.AttachSilently(transform);
        }
        return copy;
    }

    private void RemapFields(Component copy, Component original)
    {
        foreach (var field in ComponentTypeInfo.Of(copy.GetType()).ReferenceFields)
        {
            object? value = field.GetValue(original);
            object? remapped = Remap(value);
            // Null, strings, delegates and references to objects outside the tree come back as the
            // same instance and need no write; copied arrays and lists differ and are stored.
            if (!ReferenceEquals(value, remapped))
                field.SetValue(copy, remapped);
        }
    }

    private object? Remap(object? value)
    {
        switch (value)
        {
            case null:
            case string:
            case Delegate:
                return value;
            case EngineObject engineObject:
                // An object missing from the map lies outside the copied tree or was skipped as
                // destroyed, so the reference stays as it is.
                return map.TryGetValue(engineObject, out EngineObject? mapped) ? mapped : engineObject;
            case Array array:
            {
                var copy = (Array)array.Clone();
                // Clone has already copied value elements. Reference elements go through Remap one
                // by one, so nested arrays and lists are copied too.
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (int i = 0; i < copy.Length; i++)
                        copy.SetValue(Remap(copy.GetValue(i)), i);
                }
                return copy;
            }
            case IList list when IsGenericList(value.GetType(), out Type? elementType):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                bool remapItems = !elementType.IsValueType;
                foreach (object? item in list)
                    copy.Add(remapItems ? Remap(item) : item);
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// Matches List&lt;T&gt; itself only; a class derived from it falls to the default case and
    /// stays shared.
    /// </summary>
    private static bool IsGenericList(Type type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Type? elementType)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            elementType = type.GetGenericArguments()[0];
            return true;
        }
        elementType = null;
        return false;
    }
}
