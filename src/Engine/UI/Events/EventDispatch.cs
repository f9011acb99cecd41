using Engine.Core;

namespace Engine.UI;

/// <summary>Finds the components that take an event and calls them. Only live (active and
/// enabled) components are called; an object that went inactive mid-press gets nothing.</summary>
public static class EventDispatch
{
    /// <summary>The object itself or the nearest parent with a live handler of T, or null.</summary>
    public static GameObject? GetHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (Transform? t = go?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    /// <summary>Calls every live handler of T on the object; false when there was none.</summary>
    public static bool Execute<T, TArg>(GameObject? go, TArg arg, Action<T, TArg> call) where T : class, IEventSystemHandler
    {
        if (go is null || go.IsDestroyed)
            return false;
        bool any = false;
        List<Component> components = go.components;
        // Handlers may add components; those wait for the next event.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                any = true;
                // One failing handler must not stop the others or the frame.
                if (go.Scene is { } scene)
                    scene.Guard((handler, arg, call), static s => s.call(s.handler, s.arg));
                else
                    call(handler, arg);
            }
        }
        return any;
    }

    /// <summary>Sends the event to the nearest object from go upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T, TArg>(GameObject? go, TArg arg, Action<T, TArg> call) where T : class, IEventSystemHandler
    {
        GameObject? target = GetHandler<T>(go);
        Execute(target, arg, call);
        return target;
    }
}
