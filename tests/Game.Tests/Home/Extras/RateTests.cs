/*
 * Follows the rating dialog from the choice of a star to its consequences: the stored answer, the
 * analytics reports, the store page, and the win screen with its interstitial. Most tests call
 * OpenPrompt, which waits until the dialog stands still, and then tap stars and buttons through
 * the real pointer. Four or five stars open the store page and lead straight to the win screen,
 * while fewer show a second panel that has to be closed first. Store pages end in the recording
 * launcher and ad requests in the scripted ads, where the tests read them.
 */
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.LevelScreens;
using PilePick.Tests.Screens;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using PilePick.UI.Level;

namespace PilePick.Tests.Home.Extras;

public class RateTests : ExtrasFixture
{
    private const string StorePage = "https://example.org/store/pilepick";

    private readonly UI_Rate rate;
    private readonly UI_Win win;
    private readonly ScriptedAds ads = new();

    public RateTests()
    {
        rate = Build<UI_Rate>(new UI_RateLayout());
        rate.rateUrl = StorePage;
        // The real win component on a bare object, so its ad logic runs without its layout. The
        // object starts inactive, so that nothing shows before a test opens it.
        GameObject winObj = Ui.Element(Engine.Scene, "UI_Win", Screens.Transform, active: false);
        win = winObj.AddComponent<UI_Win>();
        Manager.Register(UIID.UI_Win, winObj);
        LevelServices.Ads = ads;
    }

    private List<string> RateReports => ReportsOf("OnClick_Rate");

    /// <summary>
    /// Read from the list on each use, in child order, so an index here is also the star's id.
    /// </summary>
    private UI_Rate_Star_Item[] Stars =>
        [.. Enumerable.Range(0, rate.m_Start_List_Tra!.ChildCount).Select(i => rate.m_Start_List_Tra.GetChild(i).GameObject.GetComponent<UI_Rate_Star_Item>()!)];

    private void OpenPrompt()
    {
        UIManager.OpenUI(UIID.UI_Rate, UIID.UI_None);
        LetDialogSettle();
    }

    private void ClickStar(int index) => Click(Stars[index].GameObject);

    [Fact]
    public void OpeningShowsFiveUnlitStarsWithoutTheRateButton()
    {
        OpenPrompt();

        Assert.True(Shown(rate.m_UI_Obj_1));
        Assert.False(Shown(rate.m_UI_Obj_2));
        Assert.False(Shown(rate.m_Confirm_Btn_Obj));
        Assert.Equal([0, 1, 2, 3, 4], Stars.Select(s => s.id));
        Assert.All(Stars, s => Assert.False(s.IsLit));
    }

    [Theory]
    [InlineData(new[] { 2 }, 3)]
    [InlineData(new[] { 4, 0 }, 1)]
    [InlineData(new[] { 1, 3 }, 4)]
    public void StarsLightUpToTheLastOneChosen(int[] clicks, int lit)
    {
        OpenPrompt();

        foreach (int star in clicks)
            ClickStar(star);

        // The last tap decides, not the highest: taps on 4 and then 0 leave one star lit. The
        // stored starNum is a zero-based index, so it is then 0.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lit), Stars.Select(s => s.IsLit));
        Assert.True(Shown(rate.m_Confirm_Btn_Obj));
        Assert.Equal(lit - 1, rate.starNum);
    }

    [Theory]
    // star index chosen, the rating is high
    [InlineData(4, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void ARatingIsFinalAndOnlyAHighOneOpensTheStorePage(int star, bool high)
    {
        OpenPrompt();
        ClickStar(star);

        Click(rate.m_Confirm_Btn_Obj);

        Assert.True(UserData.IsRate());
        // Index 3, which is four stars, is the lowest that opens the page.
        Assert.Equal(high ? ["browser " + StorePage] : [], Launcher.Launched.Select(l => l.program + " " + string.Join(" ", l.arguments)));
        // Reports count stars from one, so index 4 gives "Rate_5"; the "Rate" after it belongs to
        // the opening of the store page.
        Assert.Equal(high ? ["Rate_" + (star + 1), "Rate"] : ["Rate_" + (star + 1)], RateReports);
        Assert.Equal(!high, Visible(rate));
        Assert.Equal(!high, Shown(rate.m_UI_Obj_2));
        Assert.Equal(high, Visible(win));
        // One interval later the prompt would be due again, so the stored answer is what holds it
        // back, after a low rating as much as a high one.
        Assert.False(UIManager.IsRateTurn(StaticData.firstRateLevel + 1 + StaticData.rateLevelInterval));
    }

    [Fact]
    public void ClosingTheThanksLeadsToTheWinScreenWithItsInterstitialCheckKept()
    {
        OpenPrompt();
        ClickStar(1);
        Click(rate.m_Confirm_Btn_Obj);

        Click(rate.m_Close_Btn_Obj_2);

        Assert.False(Visible(rate));
        Assert.True(Visible(win));
        Assert.False(win.isCanRate);
    }

    [Fact]
    public void AfterFiveStarsTheNextWinSkipsItsInterstitialOnce()
    {
        OpenPrompt();
        ClickStar(4);
        Click(rate.m_Confirm_Btn_Obj);
        // Confirming opened the win screen for the first time, and that opening already asked for
        // an ad.
        Assert.Equal(["GameWin"], ads.Interstitials);

        UIManager.CloseUI(win.GameObject, false);
        UIManager.OpenUI(UIID.UI_Win, UIID.UI_None);
        UIManager.CloseUI(win.GameObject, false);
        UIManager.OpenUI(UIID.UI_Win, UIID.UI_None);

        // Three openings in all but two ad requests: one of the two openings after the rating went
        // without, and the skip did not repeat.
        Assert.Equal(["GameWin", "GameWin"], ads.Interstitials);
    }

    [Fact]
    public void ConfirmingWithoutAStarReportsItAndCountsAsALowRating()
    {
        OpenPrompt();

        // Called directly because the rate button stays hidden until a star is chosen, so a click
        // could not reach it.
        rate.OnClick_Confirm_Btn();

        Assert.Equal(["NoClickStar"], RateReports);
        Assert.True(UserData.IsRate());
        Assert.True(Shown(rate.m_UI_Obj_2));
        Assert.Empty(Launcher.Launched);
    }

    [Theory]
    [InlineData("cross")]
    [InlineData("maybe later")]
    public void ClosingTheFirstPanelAnswersNothingSoThePromptComesBack(string way)
    {
        // Puts the player at a level where the rating is due, so ShowWin itself has to choose the
        // prompt over the win screen.
        UserData.SetRecentLevel(StaticData.firstRateLevel + 1);
        UIManager.ShowWin();
        Engine.Frame();
        Assert.True(Visible(rate));

        Click(way == "cross" ? rate.m_Close_Btn_Obj_1 : rate.m_Later_Btn_Obj);

        Assert.False(UserData.IsRate());
        Assert.True(Visible(win));
        Assert.Empty(RateReports);
        UIManager.CloseUI(win.GameObject, false);
        // Closing stored no answer, so the prompt must be back one interval later.
        UserData.SetRecentLevel(StaticData.firstRateLevel + 1 + StaticData.rateLevelInterval);
        Assert.Same(rate.GameObject, UIManager.ShowWin());
    }

    [Theory]
    // the panel and whether a star was chosen
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void EachPanelIsFilledDownToItsBottomRow(int panel, bool starChosen)
    {
        OpenPrompt();
        // The second panel needs a low rating, hence star 1. On the first panel star 4 only swaps
        // the "maybe later" button for the rate button, to check the layout in both states.
        if (starChosen || panel == 2)
            ClickStar(panel == 2 ? 1 : 4);
        if (panel == 2)
        {
            Click(rate.m_Confirm_Btn_Obj);
            LetDialogSettle();
        }
        GameObject dialog = panel == 1 ? rate.m_UI_Obj_1! : rate.m_UI_Obj_2!;
        Assert.True(Shown(dialog));
        Engine.Rendering.Rect box = ((RectTransform)dialog.Transform).GetWorldBounds();
        // World units per layout unit, since BottomMargin and the limit of 80 are layout sizes. If
        // the panel were drawn at half of AskSize.X, a world gap of 40 would count as 80.
        float scale = box.Width / UI_RateLayout.AskSize.X;
        // The rows inside the panel (the header and the cross stick out above on purpose), top to bottom.
        var rows = Enumerable.Range(0, dialog.Transform.ChildCount).Select(dialog.Transform.GetChild)
            .Where(t => t.GameObject.ActiveSelf && t.Name is not ("Header" or "Fill" or "Shadow" or "Close"))
            .Select(t => ((RectTransform)t).GetWorldBounds()).OrderByDescending(r => r.YMax).ToList();
        // Y grows upwards and the rows are sorted by their top edge, so the last one lies nearest
        // the panel's bottom.
        Assert.Equal(UI_RateLayout.BottomMargin, (rows[^1].Y - box.Y) / scale, 1);
        for (int i = 1; i < rows.Count; i++)
        {
            // From the lower edge of one row to the top of the next. Rows that overlap or stand
            // side by side give a negative gap, which passes.
            float gap = (rows[i - 1].Y - rows[i].YMax) / scale;
            Assert.True(gap < 80f, $"an empty band of {gap:0} between rows {i - 1} and {i}");
        }
        Assert.All(rows, r => Assert.True(r.Y >= box.Y && r.YMax <= box.YMax, $"{r} sticks out of {box}"));
    }

    [Fact]
    public void MaybeLaterMakesWayForTheRateButtonOnceAStarIsChosen()
    {
        OpenPrompt();
        Assert.True(Shown(rate.m_Later_Btn_Obj));

        ClickStar(2);

        Assert.False(Shown(rate.m_Later_Btn_Obj));
        Assert.True(Shown(rate.m_Confirm_Btn_Obj));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=pilepick")]
    [InlineData("https://example.org/a b")]
    public void AStorePageThatIsNotAPlainWebAddressIsNeverOpened(string address)
    {
        rate.rateUrl = address;
        OpenPrompt();
        // Five stars would open a proper address, so an empty launcher below is down to the
        // address alone.
        ClickStar(4);

        Click(rate.m_Confirm_Btn_Obj);

        Assert.Empty(Launcher.Launched);
        Assert.Contains(LogLines, line => line.StartsWith("Refused to open address", StringComparison.Ordinal));
        Assert.True(Visible(win));
    }

    [Fact]
    public void TheStorePageOpensOnlyWhileThePromptIsUnanswered()
    {
        UserData.SetIsRate(1);

        // Called without the dialog and with the answer already stored: the click is still
        // reported, but no page opens.
        rate.OnClick_Evaluate_Btn();

        Assert.Empty(Launcher.Launched);
        Assert.Equal(["Rate"], RateReports);
    }
}
