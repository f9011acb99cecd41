namespace Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> turns its argument into a velocity change.
/// Force and Acceleration act over one fixed step; Impulse and VelocityChange act at once.</summary>
public enum ForceMode
{
    /// <summary>Newtons: Δv = F·dt / mass.</summary>
    Force,
    /// <summary>Newton-seconds: Δv = J / mass.</summary>
    Impulse,
    /// <summary>Metres per second, ignoring mass.</summary>
    VelocityChange,
    /// <summary>Metres per second squared, ignoring mass: Δv = a·dt.</summary>
    Acceleration,
}
