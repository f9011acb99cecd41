namespace Engine.Device;

/// <summary>Starts nothing; the default until a host installs a real launcher.</summary>
public sealed class NullProcessLauncher : IProcessLauncher
{
    public void Launch(string program, IReadOnlyList<string> arguments) { }
}
