namespace Engine.Platform;

/// <summary>The real local clock of the machine.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
