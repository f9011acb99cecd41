using Engine;

namespace PilePick;

/// <summary>Writes the text of a screen's text element, if the layout has one.</summary>
public static class UiText
{
    public static void Set(Text? label, string text)
    {
        if (label is not null)
            label.text = text;
    }

    /// <summary>For text found by position inside a button or row.</summary>
    public static void Set(GameObject? element, string text) => Set(element?.GetComponent<Text>(), text);
}
