namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Recomputes the hierarchy flag below a change and runs the enable/disable
    /// callbacks of every object whose flag flipped, parents before children.</summary>
    internal void RefreshActiveInHierarchy(bool parentActive)
    {
        bool now = parentActive && activeSelf;
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        if (Scene is not null && !IsDestroyed)
        {
            // Index loops: callbacks may add components or children while we walk.
            for (int i = 0; i < components.Count; i++)
            {
                if (now)
                    components[i].ActivateIfNeeded();
                else
                    components[i].DeactivateForHierarchy();
            }
        }
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActiveInHierarchy(activeInHierarchy);
    }

    /// <summary>Sets the flag without callbacks; only for objects no callback has seen yet.</summary>
    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    internal void ResetHierarchyFlagSilently() => activeInHierarchy = false;
}
