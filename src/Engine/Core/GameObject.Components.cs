/*
 * Attaches components to an object and finds them by type on the object, below it or above it.
 * Both ways of adding end in AttachComponent, which links the component before any of its
 * callbacks can run. Lookups read the components list in order of addition, with the transform
 * first because the constructor puts it there. They match by type test, so a base class or
 * interface works as T, and they pass over destroyed components.
 */
namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Adds a component. On an active object in a scene it wakes and enables at once;
    /// its Start comes before its first Update.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        // Needs a public parameterless constructor; without one, CreateInstance throws and nothing
        // is attached.
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AttachComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{name}'.");
        // The constructor adds the object's own transform straight to the list, so this rejects
        // any later one, derived kinds included.
        if (component is Transform)
            throw new InvalidOperationException("Every object has exactly one transform, made with the object.");
        component.owner = this;
        components.Add(component);
        // Templates start with activeInHierarchy true, so the scene test is what keeps them from
        // waking here. On an inactive object the component waits until RefreshActiveInHierarchy
        // turns the flag on.
        if (Scene is not null && activeInHierarchy)
            component.ActivateIfNeeded();
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T found && !c.IsDestroyed)
                return found;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>Fills a caller's list, for paths that must not allocate.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>
    /// Does not clear the list, so CollectInChildren can gather matches from many objects into one.
    /// </summary>
    private void AppendComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in components)
        {
            if (c is T found && !c.IsDestroyed)
                results.Add(found);
        }
    }

    /// <summary>Depth first through this object and its descendants; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Stopping here skips the whole subtree, since nothing below an inactive object is active
        // in the hierarchy.
        if (!includeInactive && !activeInHierarchy)
            return null;
        T? own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (Transform child in Transform.children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        AppendComponents(results);
        foreach (Transform child in Transform.children)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>This object first, then its parents upwards.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            // Goes on upwards instead of stopping: an object switched off itself can still have an
            // active parent holding the component.
            if (!includeInactive && !t.GameObject.activeInHierarchy)
                continue;
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }
}
