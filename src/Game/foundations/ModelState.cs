namespace PilePick.Foundations;

/// <summary>The life state of one play object.</summary>
public enum ModelState : int
{
    OnFloor = 0,
    Drag = 1,
    Destroy = 2,
    OnBucket = 3,
}
