using Engine;
using PilePick.Tests.LevelScreens;
using static PilePick.UI_Config;

namespace PilePick.Tests.Home.Economy;

public class SavingPotWinTests : LevelFixture
{
    private readonly UI_SavingPot pot;

    public SavingPotWinTests()
    {
        GameObject holder = Element("PotHolder", Manager.Transform, active: false);
        GameObject screen = new UI_SavingPotLayout().Build(new UiBuilder(Engine.Scene), holder.Transform);
        Manager.Register(UIID.UI_SavingPot, screen);
        holder.SetActive(true);
        pot = screen.GetComponent<UI_SavingPot>()!;
    }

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
        UserData.SetSavingPotGoldNum(290);
        WinLevel();
        Engine.Advance(2.5f);
        Assert.True(Visible(pot));
        Assert.False(Shown(Win.m_Claim_Btn_Obj));
        Assert.True(pot.m_Buy_Btn_Obj!.GetComponent<Button>()!.interactable);

        pot.m_Close_Btn_Obj!.GetComponent<Button>()!.Press();

        Assert.False(Visible(pot));
        Assert.True(Shown(Win.m_Claim_Btn_Obj));
    }

    [Fact]
    public void ClosingThePotOpenedFromHomeOnlyClosesIt()
    {
        UIManager.OpenUI(UIID.UI_SavingPot, UIID.UI_None);
        pot.m_Close_Btn_Obj!.GetComponent<Button>()!.Press();
        Assert.False(Visible(pot));
        Assert.False(Visible(Win));
    }
}
