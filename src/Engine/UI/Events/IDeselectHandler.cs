/*
 * Counterpart of ISelectHandler, for a component whose object loses the selection.
 */
namespace Engine.UI;

public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect();
}
