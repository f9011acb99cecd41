namespace Engine.Tweening;

/// <summary>
/// Implemented by objects that tweens animate and that can disappear (scene objects).
/// A tween whose target reports it is gone is killed before it touches the target again.
/// </summary>
public interface ITweenTarget
{
    bool IsTweenTargetAlive { get; }
}
