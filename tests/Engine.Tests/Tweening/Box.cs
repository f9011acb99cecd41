using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

/// <summary>A small animated object: a float, a position and whether it still exists.</summary>
internal sealed class Box : ITweenTarget
{
    private float value;

    public Vector3 Position;
    public bool Alive = true;
    public int Writes;

    public float Value
    {
        get => value;
        set { this.value = value; Writes++; }
    }

    public bool IsTweenTargetAlive => Alive;

    public Tweener<float> Tween(TweenManager manager, float end, float duration) =>
        manager.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear).SetTarget(this);
}
