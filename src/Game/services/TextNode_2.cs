using Engine;

namespace PilePick;

/// <summary>Binds the label on its object to the language text named by the object, refreshed
/// each time the object is shown.</summary>
public sealed class TextNode_2 : Component
{
    protected override void OnEnable() => LabelText.Set(GameObject, UI_Config.WithLineBreaks(UI_Config.GetTxt(Name)));
}
