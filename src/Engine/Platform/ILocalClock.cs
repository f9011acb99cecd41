namespace Engine.Platform;

/// <summary>The device's wall clock in local time. Everything that stamps or measures
/// calendar time goes through this, so tests can set the date and jump it.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
