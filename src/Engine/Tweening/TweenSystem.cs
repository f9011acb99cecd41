using Engine.Core;

namespace Engine.Tweening;

/// <summary>Ticks a scene's tweens in the frame pass with the scene's scaled and unscaled frame time.</summary>
internal sealed class TweenSystem(TweenManager tweens) : ISceneSystem
{
    public TweenManager Tweens => tweens;

    public void FixedStep(float dt)
    {
    }

    public void Frame(float scaledDelta, float unscaledDelta) => tweens.Tick(scaledDelta, unscaledDelta);
}
