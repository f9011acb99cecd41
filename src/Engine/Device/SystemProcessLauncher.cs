using System.Diagnostics;

namespace Engine.Device;

/// <summary>Starts a real process. Arguments go through ArgumentList, so they reach the program
/// verbatim and no shell ever interprets them.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Launch(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments)
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info);
    }
}
