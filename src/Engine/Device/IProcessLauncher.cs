namespace Engine.Device;

/// <summary>Starts a program with a list of arguments (never a shell command line).</summary>
public interface IProcessLauncher
{
    void Launch(string program, IReadOnlyList<string> arguments);
}
