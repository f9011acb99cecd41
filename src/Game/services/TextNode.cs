namespace PilePick.Services;

/// <summary>Binds the label on its object to the language text named by the object. The hub
/// refreshes every text node when the language is set.</summary>
internal sealed class TextNode : Component
{
    public void UpdateText()
    {
        if (LabelText.Get(GameObject) is null)
            return;
        LabelText.Set(GameObject, Texts.WithLineBreaks(Texts.Get(Name)));
    }
}
