namespace PilePick.Playfield.Kinds;

/// <summary>Body settings shared by every object kind. One mass for all kinds makes every push
/// from the pointer's pusher move each kind alike; the damping lets a landed pile lie still within
/// about two seconds without making a falling object float.</summary>
internal static class KindPhysics
{
    public const float Mass = 5f;

    public const float Drag = 1f;

    /// <summary>High enough that round kinds stop rolling soon after landing.</summary>
    public const float AngularDrag = 20f;

    // A dropped pile keeps creeping long after it has landed: an object tipping off the top, a round
    // one rolling down the side. Below these speeds for this long, an island of them sleeps, so a
    // pile lies still within about two seconds of its last landing.

    /// <summary>Linear speed (m/s) under which an object may fall asleep: objects are shown at 1.75
    /// times their built size, so a slight rock moves their surface that much faster.</summary>
    public const float SleepSpeed = 0.6f;

    /// <summary>Spin (rad/s) under which an object may fall asleep.</summary>
    public const float SleepSpin = 0.7f;

    /// <summary>Seconds below both before the object's island sleeps.</summary>
    public const float SleepTime = 0.25f;

    /// <summary>Drag per second that holds a landed object creeping down the heap slower than
    /// <see cref="SettleSpeed"/>, so it comes to rest where it lies instead of sliding on.</summary>
    public const float SettleDrag = 25f;

    /// <summary>Under this speed (m/s) a supported object starts to feel <see cref="SettleDrag"/>.
    /// At its strongest (a quarter of drag × speed, 9.4 m/s²) it stays below gravity, so nothing
    /// on a steep face or against a wall is held in the air.</summary>
    public const float SettleSpeed = 1.5f;

    /// <summary>The surface the damping was tuned with: firm friction and no bounce, so a dropped
    /// object stays where it lands.</summary>
    public const float Friction = 0.6f;

    /// <summary>One shared material per call; the field hands one to every object it spawns.</summary>
    public static PhysicsMaterial CreateMaterial() => new("kind")
    {
        DynamicFriction = Friction,
        StaticFriction = Friction,
        Bounciness = 0f,
    };
}
