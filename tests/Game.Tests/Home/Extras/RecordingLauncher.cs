namespace PilePick.Tests.Home.Extras;

/// <summary>Remembers every program start instead of making it.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    public List<(string program, string[] arguments)> Launched { get; } = [];

    public void Launch(string program, IReadOnlyList<string> arguments) => Launched.Add((program, [.. arguments]));
}
