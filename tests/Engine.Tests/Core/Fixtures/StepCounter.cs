namespace Engine.Tests.Core.Fixtures;

/// <summary>Counts fixed steps and frames, and keeps the delta time each one saw.</summary>
public sealed class StepCounter : Component
{
    public int FixedSteps;
    public int Updates;
    public float FixedDelta;
    public float UpdateDelta;

    protected override void FixedUpdate()
    {
        FixedSteps++;
        FixedDelta = Scene!.Time.DeltaTime;
    }

    protected override void Update()
    {
        Updates++;
        UpdateDelta = Scene!.Time.DeltaTime;
    }
}
