using System.Numerics;
using Engine;

namespace PilePick.App.Demo;

/// <summary>The demo's canvas and title panel: the game's name and one line in each of the seven
/// display languages, drawn with the UI toolkit's labels.</summary>
public static class DemoTextLayer
{
    /// <summary>One line per display language, in the order of the game's language list.</summary>
    public static readonly string[] Lines =
    [
        "三个相同就消除",
        "Pick three alike",
        "三個相同就消除",
        "Elige tres iguales",
        "Escolha três iguais",
        "Выбери три одинаковых",
        "同じものを三つ選ぼう",
    ];

    private const float LineSize = 44f;
    private const float TitleSize = 110f;

    public static Canvas Build(Scene scene)
    {
        Canvas canvas = UiFactory.CreateCanvas(scene, "Demo Canvas");
        scene.CreateObject("EventSystem").AddComponent<EventSystem>();

        float lineHeight = LineSize * 1.3f;
        float panelHeight = TitleSize * 1.5f + lineHeight * Lines.Length + 40f;
        var panel = UiFactory.Create<Image>(scene, "Title Panel", canvas.Transform);
        panel.color = new Color(0.08f, 0.10f, 0.16f, 0.72f);
        panel.raycastTarget = false;
        RectTransform rt = panel.rectTransform;
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(0f, panelHeight);
        rt.anchoredPosition = Vector2.Zero;

        Text title = AddLabel(scene, panel.Transform, "PilePick", TitleSize, 0f, TitleSize * 1.5f);
        title.fontStyle = FontStyle.Bold;
        title.color = new Color(1f, 0.86f, 0.35f);
        title.outline = true;
        title.outlineColor = new Color(0.35f, 0.18f, 0.05f);
        title.outlineWidth = 4f;

        for (int i = 0; i < Lines.Length; i++)
        {
            Text line = AddLabel(scene, panel.Transform, Lines[i], LineSize, TitleSize * 1.5f + i * lineHeight, lineHeight);
            line.shadow = true;
        }
        return canvas;
    }

    /// <summary>A centred, non-wrapping label across the panel, its top at a depth below the panel top.</summary>
    private static Text AddLabel(Scene scene, Transform parent, string text, float size, float depth, float height)
    {
        var label = UiFactory.Create<Text>(scene, text, parent);
        label.text = text;
        label.fontSize = size;
        label.alignment = TextAnchor.MiddleCenter;
        label.wrap = false;
        label.raycastTarget = false;
        RectTransform rt = label.rectTransform;
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(-40f, height);
        rt.anchoredPosition = new Vector2(0f, -depth);
        return label;
    }
}
