/*
 * Checks that the daily allowance of free gold draws returns with the calendar day, not after a
 * fixed span of hours. It spends the whole allowance in a running hub, then moves the clock to
 * either side of midnight and hides and shows the page each time.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Tests.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class FreeDrawDayTests : HubFixture
{
    [Fact]
    public void TheDaysFreeDrawsComeBackAfterMidnightAndNotBefore()
    {
        SeedReturningProfile();
        StartHub();
        UI_Shop shop = UI_ShopLayout.Build(new UiBuilder(Engine.Scene), Engine.Scene.CreateObject("Page").Transform);
        UI_Shop_Item_3 free = shop.items.OfType<UI_Shop_Item_3>().Single(p => p.btnType == ShopBtnType.FreeDraw_Btn);
        int gold = UserData.GetGold();

        for (int i = 0; i < StaticData.addGold_LookADNum; i++)
            free.OnFreeDraw();
        Engine.Advance(3f, 0.02f);

        Assert.False(free.GameObject.ActiveSelf);
        Assert.Equal(gold + StaticData.addGold_LookADNum * free.goldNum, UserData.GetGold());

        // Lands on 23:59 of the starting day, whatever time the hub has reached; the two minutes
        // added below then give 00:01 of the next day.
        AwayFor(Start.Date.AddDays(1).AddMinutes(-1) - Clock.Now);
        ReopenPage(shop);
        Assert.False(free.GameObject.ActiveSelf);

        AwayFor(TimeSpan.FromMinutes(2));
        ReopenPage(shop);
        Assert.True(free.GameObject.ActiveSelf);
        Assert.Equal(StaticData.addGold_LookADNum.ToString(System.Globalization.CultureInfo.InvariantCulture), free.m_FreeDrawNum_Text!.text);
    }

    private static void ReopenPage(UI_Shop shop)
    {
        shop.GameObject.SetActive(false);
        shop.GameObject.SetActive(true);
    }
}
