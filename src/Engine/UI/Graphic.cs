using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Something a canvas draws and the pointer can hit: the base of images and labels.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on this element.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Feedback colour a button lays over the element while pressed or disabled.</summary>
    internal Color stateTint = Color.White;

    public RectTransform rectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform (make it with UiFactory).");

    /// <summary>The colour to draw with: own colour, button feedback and the groups' alpha.</summary>
    protected Color DrawColor(float alpha) => UiMath.WithAlphaScaled(UiMath.Multiply(color, stateTint), alpha);

    /// <summary>Adds this element's geometry to the draw list.</summary>
    protected internal abstract void Populate(UiDrawContext context, float alpha);

    /// <summary>Whether a game-view pixel lands on this element.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => rectTransform.ContainsWorldPoint(screenPoint);
}
