using System.Collections;
using Engine.Platform;

namespace Engine.Core;

public abstract partial class Component
{
    internal List<Routine>? routines;

    /// <summary>Starts a routine owned by this component. Its first step runs before this
    /// returns; later steps resume from the scene's routine pass. Routines stop when the
    /// component is destroyed or its object leaves the active hierarchy. On an inactive
    /// object nothing runs and a finished handle comes back.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new Routine(this, routine);
        Scene? scene = Scene;
        if (scene is null || IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warn($"Routine not started: '{Name}' is not active in a scene.");
            handle.Finish();
            return handle;
        }
        (routines ??= new List<Routine>(2)).Add(handle);
        scene.Routines.Add(handle);
        handle.Step(scene);
        return handle;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Finish();
    }

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        // Finishing removes the handle from the list, so take them from the end.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count)
                routines[i].Finish();
        }
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);
}
