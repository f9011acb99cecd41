using Engine.Platform;

namespace Engine.Core;

/// <summary>Takes objects and components out of the world: OnDisable for what was live,
/// OnDestroy for what was ever awake, then detaches and marks everything destroyed so no
/// later callback, routine or delayed call reaches it.</summary>
internal static class Destruction
{
    public static void Now(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                Log.Warn($"A transform cannot be destroyed on its own; destroy '{t.Name}' instead.");
                t.DestroyQueued = false;
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private static void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        // Snapshot first: the callbacks below may change the hierarchy.
        var subtree = new List<GameObject>();
        Collect(go, subtree);
        // Marked as going before any callback, so a component can tell a sibling is leaving too.
        foreach (GameObject member in subtree)
            member.DestroyQueued = true;
        foreach (GameObject member in subtree)
        {
            for (int i = 0; i < member.components.Count; i++)
                member.components[i].DeactivateForHierarchy();
        }
        foreach (GameObject member in subtree)
        {
            for (int i = 0; i < member.components.Count; i++)
            {
                Component c = member.components[i];
                if (c.awoken && !c.IsDestroyed)
                    member.Scene?.Guard(c, static c => c.CallOnDestroy());
            }
        }
        go.Transform.Detach();
        foreach (GameObject member in subtree)
        {
            foreach (Component c in member.components)
                Retire(c);
            member.IsDestroyed = true;
            member.DestroyQueued = false;
        }
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        c.DeactivateForHierarchy();
        if (c.awoken)
            c.Scene?.Guard(c, static c => c.CallOnDestroy());
        Retire(c);
        c.GameObject.components.Remove(c);
    }

    private static void Retire(Component c)
    {
        c.Scene?.Invokes.Cancel(c, null);
        c.Scene?.Unregister(c);
        c.StopAllRoutines();
        c.live = false;
        c.IsDestroyed = true;
        c.DestroyQueued = false;
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        if (go.IsDestroyed)
            return;
        into.Add(go);
        foreach (Transform child in go.Transform.children)
            Collect(child.GameObject, into);
    }
}
