using System.Numerics;
using System.Runtime.ExceptionServices;
using Engine.Platform;

namespace Engine.Core;

/// <summary>A world of objects: root objects in a stable order, the clocks, the routine and
/// delayed-call schedulers, and the per-frame systems. A <see cref="GameLoop"/> drives it.</summary>
public sealed partial class Scene
{
    internal readonly List<Transform> roots = new();

    public Scene(string name = "Scene") => Name = name;

    public string Name { get; }

    public GameTime Time { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal InvokeScheduler Invokes { get; } = new();

    /// <summary>When set, an exception thrown by a callback or routine propagates to the caller
    /// of the frame (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowExceptions { get; set; }

    public int RootCount => roots.Count;

    public GameObject GetRoot(int index) => roots[index].GameObject;

    /// <summary>Destroys every root object at once, their OnDestroy included, so whatever they
    /// registered outside the scene (static events, the context's instances) lets go of it; a
    /// scene that is simply dropped stays reachable through those.</summary>
    public void DestroyAllObjects()
    {
        // A destroyed root leaves the list; one made by an OnDestroy on the way out goes too.
        while (roots.Count > 0)
            EngineObject.DestroyImmediate(roots[^1].GameObject);
    }

    /// <summary>A new, empty, active object in this scene (as the last child of parent, or the last root).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        CheckParent(parent);
        var go = new GameObject(name) { Scene = this };
        go.ResetHierarchyFlagSilently();
        go.Transform.AttachSilently(parent);
        go.RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
        return go;
    }

    /// <summary>Copies a template (or any object) into this scene; the copy's root is named with
    /// "(Clone)" appended. Copies that end up active wake and enable at once; Start comes later.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Place(template, parent, null, true);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Place(template, parent, (position, rotation), true);

    /// <summary>Copies a template with its root switched off, so nothing wakes until it is activated
    /// (how pools pre-create instances).</summary>
    public GameObject InstantiateInactive(GameObject template, Transform? parent = null) =>
        Place(template, parent, null, false);

    private GameObject Place(GameObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose, bool keepActive)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
            throw new InvalidOperationException($"Cannot copy destroyed object '{template.Name}'.");
        CheckParent(parent);
        GameObject copy = HierarchyCloner.CopyTree(template, this, out var pairs);
        copy.Name = template.Name + "(Clone)";
        if (!keepActive)
            copy.SetActiveSelfSilently(false);
        copy.Transform.AttachSilently(parent);
        if (pose is { } p)
            copy.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        foreach ((Component source, Component clone) in pairs)
            Guard((source, clone), static pair => pair.clone.OnCloned(pair.source));
        copy.RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
        return copy;
    }

    public void Destroy(EngineObject? target) => EngineObject.Destroy(target);

    /// <summary>An active object by name, or by a path from a root ("a/b"); null when absent.</summary>
    public GameObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            string rootName = nameOrPath[..slash];
            foreach (Transform root in roots)
            {
                if (root.GameObject.Name != rootName)
                    continue;
                Transform? found = root.Find(nameOrPath[(slash + 1)..]);
                if (found is not null && found.GameObject.ActiveInHierarchy)
                    return found.GameObject;
            }
            return null;
        }
        foreach (Transform root in roots)
        {
            GameObject? found = FindActive(root, nameOrPath);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static GameObject? FindActive(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return null;
        if (t.GameObject.Name == name)
            return t.GameObject;
        foreach (Transform child in t.children)
        {
            GameObject? found = FindActive(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type T on objects of this scene, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (Transform root in roots)
            results.AddRange(root.GameObject.GetComponentsInChildren<T>(includeInactive));
        return results;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (Transform root in roots)
        {
            T? found = root.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    private void CheckParent(Transform? parent)
    {
        if (parent is null)
            return;
        if (parent.GameObject.Scene != this)
            throw new InvalidOperationException($"Parent '{parent.GameObject.Name}' is not in scene '{Name}'.");
        if (parent.IsDestroyed)
            throw new InvalidOperationException($"Parent '{parent.GameObject.Name}' is destroyed.");
    }

    /// <summary>Runs one callback; a failure is reported without stopping the frame.</summary>
    internal void Guard<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    internal void Report(Exception error)
    {
        if (RethrowExceptions)
            ExceptionDispatchInfo.Capture(error).Throw();
        Log.Error($"Unhandled exception in scene '{Name}': {error}");
    }
}
