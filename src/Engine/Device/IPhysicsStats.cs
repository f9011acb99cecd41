namespace Engine;

/// <summary>Figures the physics system reports for the debug overlay.</summary>
public interface IPhysicsStats
{
    double StepMilliseconds { get; }
    int BodyCount { get; }
}
