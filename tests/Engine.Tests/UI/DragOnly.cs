using Engine;

namespace Engine.Tests.UI;

/// <summary>Takes drags only and counts them, like a scroll view behind buttons.</summary>
public sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int Begins { get; private set; }
    public int Ends { get; private set; }

    public void OnBeginDrag(PointerEventData eventData) => Begins++;
    public void OnDrag(PointerEventData eventData) { }
    public void OnEndDrag(PointerEventData eventData) => Ends++;
}
