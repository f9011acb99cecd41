/*
 * Checks how the saving pot screen joins the end of a level: it opens by itself over the win
 * screen when the win carries the content past the break mark, and closing it gives the win screen
 * back. Opened directly, it closes without bringing up the win screen.
 */
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.LevelScreens;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class SavingPotWinTests : LevelFixture
{
    private readonly UI_SavingPot pot;

    public SavingPotWinTests() : base(new UI_SavingPotLayout()) => pot = Screen<UI_SavingPot>(UIID.UI_SavingPot);

    /// <summary>
    /// Forces a win without playing: the field is set to empty before IsGameWin runs, and the game
    /// then gets time to react.
    /// </summary>
    private void WinLevel()
    {
        StartLevel();
        Play.levelTime = 5f;
        Field.FieldObjectCount = 0;
        Play.IsGameWin();
        Engine.Advance(2.5f);
    }

    [Fact]
    public void PassingTheMarkOpensThePotAndClosingItGoesOnWithTheWin()
    {
        UserData.SetRecentLevel(4);
        // Ten short of the 300 mark, so it is the gold added by the win that makes the pot
        // breakable.
        UserData.SetSavingPotGoldNum(290);
        WinLevel();
        Engine.Advance(2.5f);
        Assert.True(Visible(pot));
        // The pot opens over the win's card: a tap on the card's Claim reaches the pot instead.
        Assert.True(Shown(Win.m_Claim_Btn_Obj));
        Assert.NotEqual(Win.m_Claim_Btn_Obj!.Name, EventSystem.current!.RaycastAll(Finger.CentreOf(Win.m_Claim_Btn_Obj), out _)?.Name);
        Assert.True(pot.m_Buy_Btn_Obj!.GetComponent<Button>()!.interactable);

        Tap(pot.m_Close_Btn_Obj);

        Assert.False(Visible(pot));
        Tap(Win.m_Claim_Btn_Obj);
    }

    [Fact]
    public void ClosingThePotOpenedFromHomeOnlyClosesIt()
    {
        UIManager.OpenUI(UIID.UI_SavingPot, UIID.UI_None);
        Tap(pot.m_Close_Btn_Obj);
        Assert.False(Visible(pot));
        Assert.False(Visible(Win));
    }
}
