namespace Engine.Core;

/// <summary>What objects and components share: a name, a destroyed flag and the
/// destroy entry points. Destroy is deferred to the end of the frame so callers can
/// keep using the object for the rest of the frame.</summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>True once the object has really gone (end of the frame after Destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by Destroy until the end-of-frame pass picks the object up.</summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>Destroys at the end of the current frame (at once for objects outside any scene).</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyQueued)
            return;
        Scene? scene = SceneOf(target);
        if (scene is null)
            Destruction.Now(target);
        else
            scene.QueueDestroy(target);
    }

    /// <summary>Destroys at once, callbacks included. Meant for tools and tests.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        Destruction.Now(target);
    }

    private static Scene? SceneOf(EngineObject target) => target switch
    {
        GameObject go => go.Scene,
        Component c => c.GameObject.Scene,
        _ => null,
    };

    public override string ToString() => $"{Name} ({GetType().Name})";
}
