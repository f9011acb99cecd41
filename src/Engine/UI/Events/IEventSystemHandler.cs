namespace Engine.UI;

/// <summary>Marks a component that takes events from the <see cref="EventSystem"/>.</summary>
public interface IEventSystemHandler
{
}
