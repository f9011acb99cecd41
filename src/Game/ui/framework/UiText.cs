using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>Writes the text of a screen's text element, if the layout has one.</summary>
internal static class UiText
{
    public static void Set(Text? label, string text)
    {
        if (label is not null)
            label.text = text;
    }

    /// <summary>Binds a language label to another key: the label shows its text now and after
    /// each language change, since a text node shows the key its object is named after.</summary>
    public static void SetKey(Text? label, string key)
    {
        if (label is null)
            return;
        label.GameObject.Name = key;
        label.text = Texts.WithLineBreaks(Texts.Get(key));
    }

    /// <summary>For text found by position inside a button or row.</summary>
    public static void Set(GameObject? element, string text) => Set(element?.GetComponent<Text>(), text);
}
