using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The short prompt: a dark rounded note in the middle of the screen. It lets taps through,
/// since it goes away by itself.</summary>
internal sealed class UI_PromptLayout : IScreenLayout
{
    public UIID Id => UIID.UI_Prompt;

    /// <summary>The note's size and its place above the screen's middle.</summary>
    public static readonly Vector2 NoteSize = new(860f, 200f), NotePos = new(0f, 120f);

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        var screen = root.AddComponent<UI_Prompt>();
        Image note = ui.Box(root.Transform, "Prompt", NoteSize, UiStyle.Rgb(0x3B2414, 0.9f), NotePos, pill: true);
        ui.ShowTween(note.GameObject, UiTweenKind.ScalePop, 0.2f);
        screen.m_Prompt_Obj = note.GameObject;
        Text info = ui.Caption(note.Transform, "PromptInfo", "", new Vector2(-100f, -40f), default, UiAnchor.Stretch,
            UiStyle.BodySize, UiStyle.TextOnColour, bold: true);
        // The notes about the profile are longer and may hold a file path.
        info.resizeTextForBestFit = true;
        info.resizeTextMaxSize = UiStyle.BodySize;
        info.resizeTextMinSize = UiStyle.BodySize * 0.5f;
        screen.m_Prompt_Info_Text = info;
        return root;
    }
}
