namespace Engine.Device;

/// <summary>Opens a web address in the user's browser.</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was accepted and handed to the system.</summary>
    bool Open(string url);
}
