using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

/// <summary>A plain stand-in for the home screen: a backdrop and a button, with a recording screen component.</summary>
public sealed class PlaceholderHomeLayout : IScreenLayout
{
    public UIID Id => UIID.UI_Main;

    public int Clicks { get; private set; }

    public GameObject Build(UiBuilder ui, Transform screens)
    {
        GameObject root = ui.Screen(screens, Id);
        root.AddComponent<ProbeScreen>();
        ui.Backdrop(root.Transform);
        ui.Button(root.Transform, "Start", () => Clicks++, "Sprites/Icons/play", "txt_start", pos: new Vector2(0f, 200f), anchor: UiAnchor.Bottom);
        return root;
    }
}
