namespace Engine.Device;

/// <summary>Figures the physics system reports for the debug overlay and the stats file.</summary>
public interface IPhysicsStats
{
    double StepMilliseconds { get; }
    int BodyCount { get; }
    int AwakeCount { get; }
}
