using Engine;

namespace PilePick;

/// <summary>Writes the text of a screen's text element, if the layout has one.</summary>
public static class UiText
{
    public static void Set(GameObject? element, string text)
    {
        if (element is null)
            return;
        // Text controls arrive with the UI toolkit; until then the element keeps its text here.
        TextHolder holder = element.GetComponent<TextHolder>() ?? element.AddComponent<TextHolder>();
        holder.text = text;
    }

    public static string Get(GameObject? element) => element?.GetComponent<TextHolder>()?.text ?? "";
}
