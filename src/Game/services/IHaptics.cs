namespace PilePick.Services;

/// <summary>Plays vibration feedback. The switch in the profile is checked by the caller.</summary>
public interface IHaptics
{
    void Play(HapticKind kind);
}
