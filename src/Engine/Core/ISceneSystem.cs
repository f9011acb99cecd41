namespace Engine.Core;

/// <summary>An engine-wide service the scene ticks each frame (tweens, physics, UI layout),
/// so such services plug in without touching the loop.</summary>
public interface ISceneSystem
{
    /// <summary>Each fixed step, after the components' FixedUpdate (physics goes here).</summary>
    void FixedStep(float fixedDeltaTime);

    /// <summary>Each frame, after Update and the routines, before LateUpdate (tweens go here).</summary>
    void Frame(float scaledDeltaTime, float unscaledDeltaTime);

    /// <summary>Each frame after LateUpdate, before end-of-frame destruction (UI layout goes here).</summary>
    void LateFrame() { }
}
