using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for transforms. Each tween runs on the object's scene clock, targets the
/// object (so <see cref="Kill"/> by object or transform works) and stops when the object is destroyed.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        Tweens(t).To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t.GameObject);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens(t).To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t.GameObject);

    /// <summary>Turns to the given Euler angles (degrees) along the shortest way.</summary>
    public static Tweener<Quaternion> DORotate(this Transform t, Vector3 endEuler, float duration) =>
        Tweens(t).To(() => t.Rotation, q => t.Rotation = q, EulerMath.ToQuaternion(endEuler), duration).SetTarget(t.GameObject);

    public static Tweener<Quaternion> DORotate(this Transform t, Quaternion end, float duration) =>
        Tweens(t).To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t.GameObject);

    public static Tweener<Quaternion> DOLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        Tweens(t).To(() => t.LocalRotation, q => t.LocalRotation = q, EulerMath.ToQuaternion(endEuler), duration)
            .SetTarget(t.GameObject);

    /// <summary>Turns through the given Euler angles as numbers, so spins of more than half a turn
    /// (and relative, looping spins) keep their direction.</summary>
    public static Tweener<Vector3> DOLocalRotateEuler(this Transform t, Vector3 endEuler, float duration) =>
        Tweens(t).To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endEuler, duration).SetTarget(t.GameObject);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Tweens(t).To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t.GameObject);

    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) =>
        t.DOScale(new Vector3(end), duration);

    /// <summary>Kills every tween of the transform's object; returns how many.</summary>
    public static int DOKill(this Transform t, bool complete = false) =>
        t.GameObject.Scene?.Tweens.Kill(t.GameObject, complete) ?? 0;

    private static TweenManager Tweens(Transform t) =>
        t.GameObject.Scene?.Tweens
        ?? throw new InvalidOperationException($"'{t.GameObject.Name}' is not in a scene; templates cannot be tweened.");
}
