namespace PilePick.Services;

/// <summary>Binds the label on its object to the language text named by the object, refreshed
/// each time the object is shown.</summary>
internal sealed class TextNode_2 : Component
{
    protected override void OnEnable() => UpdateText();

    /// <summary>Shows the text again, for a language change while the label is on screen.</summary>
    public void UpdateText() => LabelText.Set(GameObject, Texts.WithLineBreaks(Texts.Get(Name)));
}
