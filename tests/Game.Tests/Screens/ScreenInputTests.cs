using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

/// <summary>Which screen the pointer reaches: the one the player faces, never one that is
/// closing or lies under another.</summary>
public class ScreenInputTests : ScreenFixture
{
    private readonly Canvas canvas;
    private readonly Finger finger;

    public ScreenInputTests()
    {
        canvas = Root.GetComponent<Canvas>()!;
        canvas.viewSizeOverride = new Vector2(1080f, 1920f);
        canvas.Refresh();
        finger = new Finger(Engine);
        HubReady = true;
        Engine.Frame();
    }

    public enum Above { Nothing, Dialog, Note, ClosingDialog }

    // what lies above the screen with the button, whether that screen is closing, clicks
    [Theory]
    [InlineData(Above.Nothing, false, 1)]
    [InlineData(Above.Dialog, false, 0)]
    [InlineData(Above.Note, false, 1)]
    [InlineData(Above.ClosingDialog, false, 1)]
    [InlineData(Above.Nothing, true, 0)]
    public void OnlyTheScreenThePlayerFacesTakesTheTap(Above above, bool closing, int clicks)
    {
        ProbeScreen lower = Screen(UIID.UI_Setting);
        GameObject button = UiFactory.CreateElement(Engine.Scene, "Button", lower.Transform);
        ((RectTransform)button.Transform).sizeDelta = new Vector2(300f, 200f);
        button.AddComponent<Image>();
        int clicked = 0;
        button.AddComponent<Button>().onClick.AddListener(() => clicked++);
        // The screen above has nothing drawn where the button is: only the rule can keep the tap off.
        ProbeScreen upper = Screen(UIID.UI_Prompt);
        upper.Covers = above != Above.Note;
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
        if (above != Above.Nothing)
            UIManager.OpenUI(UIID.UI_Prompt, UIID.UI_None);
        if (above == Above.ClosingDialog)
            UIManager.CloseUI(upper.GameObject, true);
        if (closing)
            UIManager.CloseUI(lower.GameObject, true);
        finger.Frame();

        finger.Tap(button);

        Assert.Equal(clicks, clicked);
    }

    private ProbeScreen Screen(UIID id)
    {
        GameObject go = UiFactory.CreateElement(Engine.Scene, id.ToString(), canvas.Transform);
        var rt = (RectTransform)go.Transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        var screen = go.AddComponent<ProbeScreen>();
        Manager.Register(id, go);
        return screen;
    }

    public override void Dispose()
    {
        finger.Dispose();
        base.Dispose();
    }
}
