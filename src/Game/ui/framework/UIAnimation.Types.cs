/*
 * Gives UIAnimation its two vocabularies: the motion, which selects the start pose, and the run
 * state, which goes from Start to Play when a run begins and to Ended when a step reports
 * completion.
 */
namespace PilePick.UI.Framework;

public partial class UIAnimation
{
    /// <summary>The motions; the values are stored in layouts, so they never change.</summary>
    public enum AnimationType
    {
        None = 0,
        MoveLeftIn = 1,
        MoveRightIn = 2,
        MoveTopIn = 3,
        MoveBottomIn = 4,
        ZoomIn = 5,
        ZoomOut = 6,
        Bounce = 7,
        RotateZ = 8,
        Forward = 9,
        Alpha = 10,
        Gravity = 11,
        RotateY = 12,
        MoveX = 13,
        RotatePPZ = 14,
        Bubble = 15,
        RotateIn = 16,
    }

    public enum AnimationState
    {
        Start = 0,
        Play = 1,
        Bounce = 2,
        Ended = 3,
    }
}
