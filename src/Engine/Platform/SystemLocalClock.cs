namespace Engine.Platform;

/// <summary>The real local clock of the machine.</summary>
public sealed class SystemLocalClock : ILocalClock
{
#pragma warning disable RS0030 // this is the device clock that the game's clocks read through ILocalClock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
