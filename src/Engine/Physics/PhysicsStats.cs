namespace Engine.Physics;

/// <summary>Figures of the last physics step, for a debug overlay.</summary>
public readonly record struct PhysicsStats(double LastStepMilliseconds, int BodyCount, int AwakeCount);
