using System.Numerics;
using Engine;
using PilePick.Services;

namespace PilePick.UI.Framework;

public sealed partial class UiBuilder
{
    /// <summary>A label showing the language text of key, refreshed each time it is shown (the
    /// element is named after the key, as the text binding expects).</summary>
    public Text Label(Transform parent, string key, Vector2 size, Vector2 pos = default, UiAnchor anchor = UiAnchor.Center,
        float fontSize = UiStyle.BodySize, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        Text label = Caption(parent, key, "", size, pos, anchor, fontSize, color, align, bold);
        label.GameObject.AddComponent<TextNode_2>();
        return label;
    }

    /// <summary>A label for texts the screen sets itself (numbers, times, names).</summary>
    public Text Caption(Transform parent, string name, string text, Vector2 size, Vector2 pos = default,
        UiAnchor anchor = UiAnchor.Center, float fontSize = UiStyle.BodySize, Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        Text label = Add<Text>(parent, name, size, pos, anchor);
        label.text = text;
        label.fontSize = fontSize;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Regular;
        label.alignment = align;
        label.color = color ?? UiStyle.Ink;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = fontSize;
        label.resizeTextMinSize = MathF.Min(fontSize, UiStyle.MinTextSize);
        label.raycastTarget = false;
        return label;
    }

    /// <summary>White bold text with a dark outline and shadow, readable on coloured buttons and over the field.</summary>
    public static void OnColour(Text label)
    {
        label.color = UiStyle.TextOnColour;
        label.fontStyle = FontStyle.Bold;
        label.outline = true;
        label.outlineColor = UiStyle.TextOutline;
        label.outlineWidth = 3f;
        label.shadow = true;
        label.shadowColor = new Color(0f, 0f, 0f, 0.3f);
        label.shadowOffset = new Vector2(0f, -4f);
    }
}
