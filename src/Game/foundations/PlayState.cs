namespace PilePick.Foundations;

/// <summary>The kind of the current press on the play field.</summary>
public enum PlayState : int
{
    /// <summary>A tap in progress; also the resting value between presses.</summary>
    Selected = 0,

    /// <summary>The press moved past the tap tolerance and now pushes objects around.</summary>
    Bump = 1,
}
