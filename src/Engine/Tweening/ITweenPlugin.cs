namespace Engine.Tweening;

/// <summary>
/// The arithmetic a value tween needs for one value type. Implementations are stateless singletons,
/// so a tween of any type costs no allocation while it runs.
/// </summary>
public interface ITweenPlugin<T>
{
    /// <summary>Value between a and b at eased progress t; t may leave 0..1 for overshooting curves.</summary>
    T Lerp(T a, T b, float t);

    /// <summary>value moved by offset (relative end values, incremental loops).</summary>
    T Add(T value, T offset);

    /// <summary>The offset that leads from a to b, so that Add(a, Subtract(b, a)) is b.</summary>
    T Subtract(T b, T a);

    /// <summary>offset applied count times.</summary>
    T Repeat(T offset, int count);
}
