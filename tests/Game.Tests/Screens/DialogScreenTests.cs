/*
 * Runs a whole dialog, built with UiBuilder around DialogFixtureScreen, through opening, closing
 * and reopening. The window holds one button and a nested stage panel holds another; the stage is
 * shown and hidden separately from the dialog. One test taps a button while its part is leaving or
 * after it has come back, and the others read tween progress and visibility as game time advances.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class DialogScreenTests : ScreenFixture
{
    private readonly DialogFixtureScreen dialog;
    private readonly Finger finger;
    private readonly Button windowButton;
    private readonly Button stageButton;
    /// <summary>
    /// Both buttons raise this one counter. xUnit builds a new instance for each case, so it starts
    /// at zero every time.
    /// </summary>
    private int clicks;

    public DialogScreenTests()
    {
        Canvas canvas = Root.GetComponent<Canvas>()!;
        // A fixed view size keeps the layout, and with it the spots that are tapped, the same on
        // every run.
        canvas.viewSizeOverride = new Vector2(1080f, 1920f);
        canvas.Refresh();
        var ui = new UiBuilder(Engine.Scene);
        GameObject root = ui.Screen(Screens.Transform, UIID.UI_Setting);
        dialog = root.AddComponent<DialogFixtureScreen>();
        dialog.m_Panel_Obj = ui.ShowTween(ui.Backdrop(root.Transform).GameObject, UiTweenKind.Fade);
        GameObject window = ui.Panel(root.Transform, "Window", UiStyle.DialogSize);
        dialog.m_UI_Obj = ui.ShowTween(window, UiTweenKind.ScalePop);
        windowButton = ui.Button(window.Transform, "Close", () => clicks++, pos: new Vector2(0f, 300f));
        GameObject stage = ui.Panel(window.Transform, "Stage", new Vector2(600f, 300f), new Vector2(0f, -200f));
        dialog.m_Stage_Obj = ui.ShowTween(stage, UiTweenKind.ScalePop);
        stageButton = ui.Button(stage.Transform, "Next", () => clicks++);
        Manager.Register(UIID.UI_Setting, root);
        finger = new Finger(Engine);
        HubReady = true;
    }

    public override void Dispose()
    {
        // The finger was built on the fixture's engine, so it goes before the base class disposes
        // of its own things.
        finger.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// BackKey ends in the same animated close as AnimatedClose, but reaches it through the
    /// screen's own OnBack.
    /// </summary>
    public enum Leaving { None, AnimatedClose, BackKey, StageHidden, ReopenedWhileClosing, StageShownAgain }

    // how a part leaves (or comes back), the button tapped mid-way, whether the tap clicks
    [Theory]
    [InlineData(Leaving.None, false, true)]
    [InlineData(Leaving.None, true, true)]
    [InlineData(Leaving.AnimatedClose, false, false)]
    [InlineData(Leaving.AnimatedClose, true, false)]
    [InlineData(Leaving.BackKey, false, false)]
    [InlineData(Leaving.BackKey, true, false)]
    [InlineData(Leaving.StageHidden, true, false)]
    [InlineData(Leaving.StageHidden, false, true)]
    [InlineData(Leaving.ReopenedWhileClosing, false, true)]
    [InlineData(Leaving.StageShownAgain, true, true)]
    public void APartOnItsWayOutTakesNoTap(Leaving leaving, bool onStage, bool clicked)
    {
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
        // Opening the dialog does not show the stage, so it is shown here; 0.4 s then lets both
        // entrances finish before anything leaves.
        dialog.ShowStage();
        Engine.Advance(0.4f);
        switch (leaving)
        {
            case Leaving.AnimatedClose:
                UIManager.CloseUI(dialog.GameObject, true);
                break;
            case Leaving.BackKey:
                dialog.OnBack();
                break;
            case Leaving.StageHidden:
                dialog.HideStage();
                break;
            case Leaving.ReopenedWhileClosing:
                UIManager.CloseUI(dialog.GameObject, true);
                // Short enough that the close is still waiting to hide the screen when it is
                // opened again.
                Engine.Advance(0.1f);
                UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
                Engine.Advance(0.4f);
                break;
            case Leaving.StageShownAgain:
                dialog.HideStage();
                Engine.Advance(0.1f);
                dialog.ShowStage();
                Engine.Advance(0.4f);
                break;
        }
        // Tapped at the spot where the button stood still, a frame into the leaving.
        GameObject target = (onStage ? stageButton : windowButton).GameObject;
        finger.Frame();

        finger.Tap(target);

        // Hiding the stage blocks only the stage's button, while closing the dialog blocks both.
        // Comparing the exact count also catches a tap that clicks twice.
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void OpeningPlaysTheShowAnimationsAndAnAnimatedCloseReversesThemBeforeHiding()
    {
        UIManager.OpenUI(UIID.UI_Setting, UIID.UI_None);
        Engine.Advance(0.4f);
        Assert.Equal(1f, dialog.m_Panel_Obj!.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(Vector3.One, dialog.m_UI_Obj!.Transform.LocalScale);

        UIManager.CloseUI(dialog.GameObject, true);
        // The reversed animations are done by 0.35 s, yet the screen is still up because hiding
        // waits for the half second. The further 0.2 s brings the total to 0.55 s and passes it.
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

        // Read before any time passes: the tween had reached 1 in the first opening, so a
        // reopening that merely resumed it would not stand at 0 here.
        Assert.Equal(0f, dialog.m_UI_Obj!.Progress);
        // OpenPanel fills the dialog on each opening, not just on the first.
        Assert.Equal(2, dialog.fills);
        Engine.Advance(0.4f);
        Assert.Equal(1f, dialog.m_UI_Obj.Progress);
    }
}
