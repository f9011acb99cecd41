using PilePick.Services;

namespace PilePick.Tests.Services;

/// <summary>Remembers each vibration with the game time it came at.</summary>
public sealed class RecordingHaptics(Func<float> now) : IHaptics
{
    public List<(HapticKind kind, float time)> Played { get; } = [];

    public void Play(HapticKind kind) => Played.Add((kind, now()));
}
