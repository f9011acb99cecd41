/*
 * Drives the real loading screen, built from its layout, between two recording screens that stand
 * for home and the special offer. The constructor registers all three and opens home; each test
 * then opens loading and advances engine time to see the bar fill, the screen close and what shows
 * afterwards. Tips are checked through the text that each opening leaves on the label.
 */
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class LoadingScreenTests : ScreenFixture
{
    private readonly ProbeScreen home;
    private readonly ProbeScreen offer;
    private readonly UI_Loading loading;

    public LoadingScreenTests()
    {
        home = AddScreen(UIID.UI_Main);
        offer = AddScreen(UIID.UI_SpecialOffer);
        GameObject screen = new UI_LoadingLayout().Build(new UiBuilder(Engine.Scene), Screens.Transform);
        Manager.Register(UIID.UI_Loading, screen);
        loading = screen.GetComponent<UI_Loading>()!;
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
    }

    private UI_Config AddHub()
    {
        // The holder stays inactive until the component is on it, so the hub wakes at SetActive
        // and not in the middle of being put together.
        GameObject holder = Ui.Element(Engine.Scene, "Hub", Root.Transform, active: false);
        var hub = holder.AddComponent<UI_Config>();
        holder.SetActive(true);
        return hub;
    }

    [Fact]
    public void TheBarFillsInTwoSecondsThenTheHomeScreenShowsAgain()
    {
        UIManager.OpenUI(UIID.UI_Loading, UIID.UI_None);
        Assert.Equal(0f, loading.m_Loading_Slider!.value);
        Assert.Equal(loading.maxValue, loading.m_Loading_Slider.maxValue);

        Engine.Advance(1f);
        // Half of the two seconds has passed, so about 5 here means a full bar of about 10.
        Assert.InRange(loading.m_Loading_Slider.value, 4.9f, 5.1f);
        Assert.True(Visible(loading));

        Engine.Advance(1.1f);
        Assert.False(Visible(loading));
        Assert.True(Visible(home));
        // The first "open" comes from the constructor, the second from loading as it ends. No
        // close entry lies between them, so home was not closed through its hook while loading lay
        // above it.
        Assert.Equal(["open", "open"], home.Calls);
        Assert.Equal(UIID.UI_Main, Manager.curUIID);
    }

    [Fact]
    public void TheBarStandsStillWhileGameTimeIsFrozen()
    {
        UIManager.OpenUI(UIID.UI_Loading, UIID.UI_None);
        Engine.Advance(0.5f);
        float reached = loading.CurValue;

        Engine.Time.TimeScale = 0f;
        // Five seconds would fill the bar more than twice over if it ignored the time scale.
        Engine.Advance(5f);

        Assert.Equal(reached, loading.CurValue);
        Assert.True(Visible(loading));
    }

    /// <summary>
    /// Both conditions must hold: time left on the offer, and level 5 or higher. Level 5 itself
    /// counts, level 4 does not, and level 6 does not help once the time is 0.
    /// </summary>
    [Theory]
    // offer seconds left, level, offer screen follows
    [InlineData(100f, 6, true)]
    [InlineData(100f, 5, true)]
    [InlineData(100f, 4, false)]
    [InlineData(0f, 6, false)]
    public void AnOfferOnShowGreetsPlayersPastItsUnlockLevel(float offerLeft, int level, bool opens)
    {
        UserData.SetSpecialOffer(offerLeft);
        UserData.SetRecentLevel(level);
        UIManager.OpenUI(UIID.UI_Loading, UIID.UI_None);

        Engine.Advance(2.2f);

        Assert.Equal(opens, Visible(offer));
        Assert.True(Visible(home));
        if (opens)
            Assert.True(offer.Transform.GetSiblingIndex() > home.Transform.GetSiblingIndex());
    }

    [Fact]
    public void TheTipIsOneOfTheLanguageTipsAtRandom()
    {
        UI_Config hub = AddHub();
        // Four tips are loaded but infoSum is 3, so only indexes 0 to 2 may be drawn and "Tip 3"
        // must not turn up.
        for (int i = 0; i < 4; i++)
            Texts.Loaded[UI_Loading.TipKeyPrefix + i] = "Tip " + i;
        loading.infoSum = 3;

        var seen = new HashSet<string>();
        // Opening the screen again while it is open has to draw a new tip. Forty even draws from
        // three would miss one of them about three times in ten million.
        for (int i = 0; i < 40; i++)
        {
            UIManager.OpenUI(UIID.UI_Loading, UIID.UI_None);
            seen.Add(loading.m_LoadingInfo_Text!.text);
        }

        Assert.Equal(["Tip 0", "Tip 1", "Tip 2"], seen.Order());
    }

    [Fact]
    public void WithoutTipsTheTemplateTextStays()
    {
        loading.infoSum = 0;
        loading.m_LoadingInfo_Text!.text = "Getting ready";

        UIManager.OpenUI(UIID.UI_Loading, UIID.UI_None);

        Assert.Equal("Getting ready", loading.m_LoadingInfo_Text.text);
    }
}
