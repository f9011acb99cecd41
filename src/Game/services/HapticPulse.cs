namespace PilePick.Services;

/// <summary>One buzz of a pattern: when it starts (seconds from the pattern's start), how long it
/// lasts and how far it moves the view at its start (world units); it fades out over its length.</summary>
internal readonly record struct HapticPulse(float Start, float Duration, float Strength)
{
    public float End => Start + Duration;
}
