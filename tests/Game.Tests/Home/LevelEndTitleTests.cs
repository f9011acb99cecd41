/*
 * Loses a level by the clock and by a full tray, and checks the title and info line on the fail
 * screen. Running out of time leads first to the revival screen, which has to be closed, while a
 * full tray leads to the fail screen without that step.
 */
using PilePick.Playfield;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.Home;

/// <summary>The fail screen says what ended the level: the clock or the tray.</summary>
public sealed class LevelEndTitleTests : WholeGameFixture
{
    /// <summary>
    /// Returns both labels as one pair, so a title with the wrong info line fails too.
    /// </summary>
    private static (string Title, string Info) FailTexts()
    {
        UI_Fail fail = UIManager.GetUi(UIID.UI_Fail)!.GetComponent<UI_Fail>()!;
        return (fail.m_Title_Text!.text, fail.m_Info_Text!.text);
    }

    [Fact]
    public void AfterTheClockRunsOutAndTheRevivalIsDeclinedTheTitleSaysTimeIsUp()
    {
        UI_Play play = StartManyKindLevel();
        FillTrayWithStrays(3);
        play.levelTime = 2f;
        // Two seconds are left on the clock, well within the 300 steps allowed.
        Assert.True(engine.StepUntil(() => UIManager.IsShowing(UIID.UI_Relive), 60 * 5));
        engine.Advance(0.5f);

        Tap(UIManager.GetUi(UIID.UI_Relive)!.GetComponent<UI_Relive>()!.m_Close_Btn_Obj);
        engine.Advance(0.6f);

        Assert.True(UIManager.IsShowing(UIID.UI_Fail));
        Assert.Equal(("Time's Up!", "Get more time and keep playing?"), FailTexts());
    }

    [Fact]
    public void AFullTrayIsNamedAsSuch()
    {
        StartManyKindLevel();
        FillTrayWithStrays(CM_Trash.instance!.SlotCount);
        engine.Advance(0.6f);

        Assert.True(UIManager.IsShowing(UIID.UI_Fail));
        Assert.Equal(("Tray Full!", "Clear the tray and keep playing?"), FailTexts());
    }
}
