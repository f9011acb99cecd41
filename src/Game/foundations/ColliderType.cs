namespace PilePick.Foundations;

/// <summary>Which collision shape an object template carries.</summary>
public enum ColliderType : int
{
    Box = 0,
    Sphere = 1,
    Capsule = 2,
    Mesh = 3,
}
