namespace PilePick.Services;

/// <summary>The vibrations the game asks for: the device's plain buzz, the haptics library's plain
/// buzz, and its seven patterns.</summary>
public enum HapticKind
{
    Default,
    Vibrate,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
