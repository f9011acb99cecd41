/*
 * Turns pointer callbacks into a flat list of strings, so a test can compare the exact order of
 * events in one assertion. Every handler goes through Add, which appends in call order.
 */
using Engine;

namespace Engine.Tests.UI;

/// <summary>Writes the name of each pointer event it gets, prefixed with its object's name.</summary>
public sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Settable so that a test can pass in a list it holds, which several recorders could share.
    /// </summary>
    public List<string> Log { get; set; } = [];

    private void Add(string e) => Log.Add($"{Name}.{e}");

    public void OnPointerDown(PointerEventData eventData) => Add("down");
    public void OnPointerUp(PointerEventData eventData) => Add("up");
    public void OnPointerClick(PointerEventData eventData) => Add("click");
    public void OnPointerEnter(PointerEventData eventData) => Add("enter");
    public void OnPointerExit(PointerEventData eventData) => Add("exit");
    public void OnBeginDrag(PointerEventData eventData) => Add("begin");
    public void OnDrag(PointerEventData eventData) => Add("drag");
    public void OnEndDrag(PointerEventData eventData) => Add("end");
    public void OnScroll(PointerEventData eventData) => Add("scroll");
}
