using System.Numerics;
using PilePick.UI.Framework;
using static PilePick.Services.UI_Config;

namespace PilePick.Tests.Screens;

public class DialogScreenTests : ScreenFixture
{
    private readonly DialogFixtureScreen dialog;

    public DialogScreenTests()
    {
        var ui = new UiBuilder(Engine.Scene);
        GameObject root = ui.Screen(Screens.Transform, UIID.UI_Setting);
        dialog = root.AddComponent<DialogFixtureScreen>();
        dialog.m_Panel_Obj = ui.ShowTween(ui.Backdrop(root.Transform).GameObject, UiTweenKind.Fade);
        dialog.m_UI_Obj = ui.ShowTween(ui.Panel(root.Transform, "Window", UiStyle.DialogSize), UiTweenKind.ScalePop);
        Manager.Register(UIID.UI_Setting, root);
    }

    [Fact]
    public void OpeningPlaysTheShowAnimationsAndAnAnimatedCloseReversesThemBeforeHiding()
    {
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
        Engine.Advance(0.4f);
        Assert.Equal(1f, dialog.m_Panel_Obj!.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(Vector3.One, dialog.m_UI_Obj!.Transform.LocalScale);

        UIManager.CloseUI(dialog.GameObject, true);
        Engine.Advance(0.35f);
        Assert.True(Visible(dialog));
        Assert.Equal(0f, dialog.m_Panel_Obj.Progress);
        Assert.Equal(0f, dialog.m_UI_Obj.Progress);

        Engine.Advance(0.2f);
        Assert.False(Visible(dialog));
    }

    [Fact]
    public void ReopeningStartsTheEntranceAgain()
    {
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
        Engine.Advance(0.4f);
        UIManager.CloseUI(dialog.GameObject, false);

        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);

        Assert.Equal(0f, dialog.m_UI_Obj!.Progress);
        Assert.Equal(2, dialog.fills);
        Engine.Advance(0.4f);
        Assert.Equal(1f, dialog.m_UI_Obj.Progress);
    }
}
