using Engine;

namespace Engine.Tests.UI;

/// <summary>Counts clicks and nothing else (no drag handling of its own).</summary>
public sealed class ClickOnly : Component, IPointerClickHandler
{
    public int Clicks { get; private set; }

    public void OnPointerClick(PointerEventData eventData) => Clicks++;
}
