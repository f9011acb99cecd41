namespace PilePick.Services;

/// <summary>Reads and writes the text of the label on an object: the one place that knows the
/// label component, so the text services do not depend on its details.</summary>
internal static class LabelText
{
    /// <summary>The label's text, or null when the object has no label.</summary>
    public static string? Get(GameObject obj) => obj.GetComponent<Text>()?.text;

    /// <summary>Sets the label's text; false when the object has no label.</summary>
    public static bool Set(GameObject obj, string text)
    {
        var label = obj.GetComponent<Text>();
        if (label is null)
            return false;
        label.text = text;
        return true;
    }
}
