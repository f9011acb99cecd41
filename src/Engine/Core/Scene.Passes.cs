/*
 * Drives a scene's passes: fixed step, Start, Update, late update, routines, systems and end of
 * frame. Register puts an enabled component in the callback lists for the methods its type has,
 * and queues a Start if one is still due. The update passes skip a component until its started
 * flag is set, so RunStarts must come before them for a new component to be updated in the same
 * frame. Callbacks go through Guard, which decides whether a failure is logged or propagates.
 * RunEndOfFrame carries out queued destroys, then closes the gaps in the lists.
 */
namespace Engine.Core;

public sealed partial class Scene
{
    private readonly CallbackList fixedUpdates = new();
    private readonly CallbackList updates = new();
    private readonly CallbackList lateUpdates = new();
    /// <summary>
    /// Swapped by RunStarts before it iterates, so a Start that registers more components adds to
    /// the other list instead of changing the one being enumerated.
    /// </summary>
    private List<Component> pendingStarts = new();
    private List<Component> startsInProgress = new();
    private readonly List<ISceneSystem?> systems = new();
    private bool systemsHaveHoles;
    private List<EngineObject> destroyQueue = new();
    private List<EngineObject> destroying = new();

    /// <summary>Adds a per-frame system; systems run in the order they were added.</summary>
    public void AddSystem(ISceneSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!systems.Contains(system))
            systems.Add(system);
    }

    /// <summary>
    /// The slot is blanked, not removed, because a pass may be walking the list by index: taking
    /// out slot 1 of 3 during its own call would move the third system into slot 1 and the pass
    /// would skip it. RunEndOfFrame drops the nulls.
    /// </summary>
    public void RemoveSystem(ISceneSystem system)
    {
        int index = systems.IndexOf(system);
        if (index < 0)
            return;
        systems[index] = null;
        systemsHaveHoles = true;
    }

    public T? GetSystem<T>() where T : class, ISceneSystem
    {
        foreach (ISceneSystem? system in systems)
        {
            if (system is T found)
                return found;
        }
        return null;
    }

    /// <summary>A component just became active and enabled.</summary>
    internal void Register(Component component)
    {
        ComponentTypeInfo info = ComponentTypeInfo.Of(component.GetType());
        if (!component.registered)
        {
            component.registered = true;
            if (info.HasFixedUpdate) fixedUpdates.Add(component);
            if (info.HasUpdate) updates.Add(component);
            if (info.HasLateUpdate) lateUpdates.Add(component);
        }
        // Start runs once per component, so enabling it again after its Start, or while it is
        // still queued, adds nothing.
        if (component.started || component.startQueued)
            return;
        // With no Start to wait for, the component counts as started at once and the update passes
        // can call it.
        if (!info.HasStart)
        {
            component.started = true;
            return;
        }
        component.startQueued = true;
        pendingStarts.Add(component);
    }

    /// <summary>
    /// Leaves started and startQueued alone: enabling again must not repeat Start, and a queued
    /// entry is sorted out by RunStarts.
    /// </summary>
    internal void Unregister(Component component)
    {
        if (!component.registered)
            return;
        component.registered = false;
        ComponentTypeInfo info = ComponentTypeInfo.Of(component.GetType());
        if (info.HasFixedUpdate) fixedUpdates.Remove(component);
        if (info.HasUpdate) updates.Remove(component);
        if (info.HasLateUpdate) lateUpdates.Remove(component);
    }

    internal void QueueDestroy(EngineObject target)
    {
        target.DestroyQueued = true;
        destroyQueue.Add(target);
    }

    internal void RunFixedUpdates()
    {
        // Read once, so the pass does not lengthen while callbacks register more components.
        int count = fixedUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = fixedUpdates[i];
            // Checked at each call because an earlier callback in this pass may have disabled or
            // destroyed the component; a null slot fails the pattern too.
            if (c is { live: true, started: true, IsDestroyed: false })
                Guard(c, static c => c.CallFixedUpdate());
        }
    }

    /// <summary>Start for everything enabled since the last pass, including what those Starts create.</summary>
    internal void RunStarts()
    {
        // Each round starts one generation: if A's Start creates B, B starts in round two. The cap
        // of 16 ends a chain of Starts that keep creating more; the rest stay queued for the next
        // call.
        for (int round = 0; round < 16 && pendingStarts.Count > 0; round++)
        {
            (pendingStarts, startsInProgress) = (startsInProgress, pendingStarts);
            foreach (Component c in startsInProgress)
            {
                // Cleared before the checks, otherwise a component skipped here while disabled
                // could not be queued again by Register.
                c.startQueued = false;
                // A component disabled before its Start is queued again when it is enabled.
                if (c.started || !c.live || c.IsDestroyed)
                    continue;
                // Set before the call, so a Start that throws is not retried and one that toggles
                // its own component does not queue it again.
                c.started = true;
                Guard(c, static c => c.CallStart());
            }
            startsInProgress.Clear();
        }
    }

    internal void RunUpdates()
    {
        int count = updates.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = updates[i];
            if (c is { live: true, started: true, IsDestroyed: false })
                Guard(c, static c => c.CallUpdate());
        }
    }

    internal void RunLateUpdates()
    {
        int count = lateUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = lateUpdates[i];
            if (c is { live: true, started: true, IsDestroyed: false })
                Guard(c, static c => c.CallLateUpdate());
        }
    }

    internal void RunRoutinesAndInvokes()
    {
        Routines.Run(this);
        Invokes.Run(this, Time.TimeAsDouble);
    }

    internal void RunSystemsFixedStep(float fixedDeltaTime)
    {
        int count = systems.Count;
        for (int i = 0; i < count; i++)
        {
            ISceneSystem? system = systems[i];
            if (system is not null)
                Guard((system, fixedDeltaTime), static s => s.system.FixedStep(s.fixedDeltaTime));
        }
    }

    internal void RunSystemsFrame()
    {
        int count = systems.Count;
        for (int i = 0; i < count; i++)
        {
            ISceneSystem? system = systems[i];
            if (system is not null)
                Guard((system, Time), static s => s.system.Frame(s.Time.DeltaTime, s.Time.UnscaledDeltaTime));
        }
    }

    internal void RunSystemsLateFrame()
    {
        int count = systems.Count;
        for (int i = 0; i < count; i++)
        {
            ISceneSystem? system = systems[i];
            if (system is not null)
                Guard(system, static s => s.LateFrame());
        }
    }

    /// <summary>Carries out the destroys asked for this frame (and those their callbacks ask for).</summary>
    internal void RunEndOfFrame()
    {
        // Destroys requested by callbacks land in the swapped-in queue and run in the next round;
        // after 16 rounds the remainder waits for the next call.
        for (int round = 0; round < 16 && destroyQueue.Count > 0; round++)
        {
            (destroyQueue, destroying) = (destroying, destroyQueue);
            foreach (EngineObject target in destroying)
                Guard(target, static t => Destruction.Now(t));
            destroying.Clear();
        }
        fixedUpdates.Compact();
        updates.Compact();
        lateUpdates.Compact();
        if (systemsHaveHoles)
        {
            systems.RemoveAll(static s => s is null);
            systemsHaveHoles = false;
        }
    }
}
