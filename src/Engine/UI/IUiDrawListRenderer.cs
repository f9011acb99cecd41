using Engine.Rendering;

namespace Engine.UI;

/// <summary>Turns a canvas's draw list into pixels on a drawing surface.</summary>
public interface IUiDrawListRenderer
{
    void Render(UiDrawList list, ICanvas surface);
}
