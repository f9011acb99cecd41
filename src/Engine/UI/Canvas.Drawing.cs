using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public sealed partial class Canvas
{
    private readonly UiDrawContext drawContext = new();

    /// <summary>The list filled by the last <see cref="BuildDrawList"/>.</summary>
    public UiDrawList drawList => drawContext.List;

    /// <summary>Draws through the backend's 2D hook, over the 3D view.</summary>
    public void Draw(ICanvas surface)
    {
        Refresh(viewSizeOverride ?? surface.Size);
        BuildDrawList(surface);
        UiDrawListRenderer.Current.Render(drawContext.List, surface);
    }

    /// <summary>Fills the draw list back to front: parents before children, earlier siblings
    /// before later ones. Without a surface, textures known only by path are skipped.</summary>
    public UiDrawList BuildDrawList(ICanvas? surface = null)
    {
        drawContext.Begin(surface, surface?.Font ?? defaultFont, scale, textScale);
        DrawNode(rectTransform, 1f);
        return drawContext.List;
    }

    private void DrawNode(Transform node, float alpha)
    {
        GameObject go = node.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        CanvasGroup? group = go.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        if (alpha <= 0f)
            return;

        Mask? mask = go.GetComponent<Mask>();
        bool masked = mask is { IsActiveAndEnabled: true };
        Graphic? graphic = go.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true } && !(masked && !mask!.showMaskGraphic))
            graphic.Populate(drawContext, alpha);

        bool clips = masked || go.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true };
        if (clips && node is RectTransform rt)
            drawContext.PushClip(rt.GetWorldBounds());
        for (int i = 0; i < node.ChildCount; i++)
            DrawNode(node.GetChild(i), alpha);
        if (clips && node is RectTransform)
            drawContext.PopClip();
    }
}
