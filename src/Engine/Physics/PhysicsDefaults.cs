namespace Engine.Physics;

/// <summary>Starting values for new bodies. Jitter's own defaults (almost no damping, sleep after
/// a full second below ~0.3 m/s) leave a 180-body pile moving for 12-19 s and round objects
/// rolling for good; these let a landed pile lie still in about two seconds.</summary>
public static class PhysicsDefaults
{
    /// <summary>Linear drag per second (velocity shrinks by 1/(1 + drag·dt) each step).</summary>
    public const float Drag = 0.5f;

    /// <summary>Angular drag per second; high enough that spheres and capsules stop rolling.</summary>
    public const float AngularDrag = 3f;

    /// <summary>Linear speed (m/s) below which a body counts as resting.</summary>
    public const float SleepLinearSpeed = 0.15f;

    /// <summary>Angular speed (rad/s) below which a body counts as resting.</summary>
    public const float SleepAngularSpeed = 0.3f;

    /// <summary>Seconds a whole island must rest before it sleeps.</summary>
    public const float SleepTime = 0.4f;

    public const float Mass = 1f;
}
