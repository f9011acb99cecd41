namespace Engine.UI;

/// <summary>Told when it becomes the selected object (an input field taking the keyboard).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect();
}
