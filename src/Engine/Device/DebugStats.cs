namespace Engine.Device;

/// <summary>Where subsystems publish figures for the debug overlay.</summary>
public static class DebugStats
{
    /// <summary>Set by the physics system; null while there is none.</summary>
    public static IPhysicsStats? Physics
    {
        get => EngineContext.Current.PhysicsStats;
        set => EngineContext.Current.PhysicsStats = value;
    }
}
