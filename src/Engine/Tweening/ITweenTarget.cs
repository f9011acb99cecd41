namespace Engine.Tweening;

/// <summary>
/// Implemented by objects that tweens animate and that can disappear; a destroyed scene object
/// counts as gone without it. A tween whose target is gone is killed before it touches the
/// target again.
/// </summary>
public interface ITweenTarget
{
    bool IsTweenTargetAlive { get; }
}
