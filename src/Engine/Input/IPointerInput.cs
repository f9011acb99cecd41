using System.Numerics;

namespace Engine.Input;

/// <summary>The primary pointer as seen in one frame. Positions are game-view pixels with the
/// origin at the bottom-left. A press and its release may both fall in one frame.</summary>
public interface IPointerInput
{
    /// <summary>The button went down during this frame.</summary>
    bool PrimaryPressed { get; }

    /// <summary>The button is down at the end of this frame (true in the frame of the press).</summary>
    bool PrimaryHeld { get; }

    /// <summary>The button came up during this frame.</summary>
    bool PrimaryReleased { get; }

    Vector2 Position { get; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    float Wheel { get; }
}
