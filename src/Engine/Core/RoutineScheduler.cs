namespace Engine.Core;

/// <summary>The scene's running routines, resumed once per frame after Update.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    public void Add(Routine routine) => running.Add(routine);

    /// <summary>Resumes every routine whose wait is over. Routines started during the pass
    /// already ran their first step and wait for the next pass.</summary>
    public void Run(Scene scene)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = running[i];
            if (routine.IsDone)
                continue;
            if (routine.Owner.IsDestroyed)
            {
                routine.Finish();
                continue;
            }
            bool ready;
            try
            {
                ready = routine.IsReady(scene);
            }
            catch (Exception error)
            {
                routine.Finish();
                scene.Report(error);
                continue;
            }
            if (ready)
                routine.Step(scene);
        }
        running.RemoveAll(static r => r.IsDone);
    }
}
