/*
 * Tests how the special offer's remaining time follows the game clock in a running hub, both while
 * time passes and after an absence. OpenOffer stores the time, starts the hub, opens the screen
 * through its own UIManager and keeps it in a field that Countdown reads. Cleanup destroys that
 * manager after the test.
 */
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Economy;

public class OfferClockTests : HubFixture
{
    private UI_SpecialOffer? screen;

    public OfferClockTests() => SeedReturningProfile();

    private UI_SpecialOffer OpenOffer(float secondsLeft)
    {
        UserData.SetSpecialOffer(secondsLeft);
        UserData.SetCurSpecialOffer(0);
        StartHub();
        GameObject holder = Engine.Scene.CreateObject("Screens");
        var manager = holder.AddComponent<UIManager>();
        manager.hubLoaded = () => false;
        // The holder is inactive while the screen is built and registered, so the screen cannot
        // become active in the scene before the manager knows it.
        holder.SetActive(false);
        GameObject built = new UI_SpecialOfferLayout().Build(new UiBuilder(Engine.Scene), holder.Transform);
        manager.Register(UIID.UI_SpecialOffer, built);
        holder.SetActive(true);
        UIManager.OpenUI(UIID.UI_SpecialOffer, UIID.UI_None);
        screen = built.GetComponent<UI_SpecialOffer>()!;
        return screen;
    }

    /// <summary>
    /// Usable only after OpenOffer, which sets the screen.
    /// </summary>
    private string Countdown => screen!.m_CurItem_Obj!.GetComponent<UI_SpecialOffer_Item>()!.m_CoolTime_Text!.text;

    // seconds left, time away → seconds left after the return, the screen still open
    [Theory]
    [InlineData(1000f, 600, 400f, true)]
    [InlineData(1000f, 1600, -600f, false)]
    [InlineData(1000f, 3 * 86400, 172800f, true)]
    public void AJumpOfTheClockWhileAwayMovesTheOfferClockOnReturn(float left, int awaySeconds, float expected, bool open)
    {
        // 1000 - 600 leaves 400 and 1000 - 1600 leaves -600, which closes the screen. Three days
        // away gives 172800 instead, two days in seconds, with the screen still open.
        UI_SpecialOffer offer = OpenOffer(left);

        AwayFor(TimeSpan.FromSeconds(awaySeconds));
        RunFor(0.1f, 0.02f);

        Assert.Equal(expected, UserData.GetSpecialOffer(), 0);
        Assert.Equal(open, !offer.IsClosing && offer.GameObject.ActiveSelf);
        // The stored time may be negative, but the text must stop at zero.
        Assert.Equal(Formats.GetTimeText_Hour(MathF.Max(0f, UserData.GetSpecialOffer())), Countdown);
    }

    [Fact]
    public void TheCountdownRunsDownOnTheGameClockAndClosesAtTheEnd()
    {
        UI_SpecialOffer offer = OpenOffer(3f);
        RunFor(1.5f, 0.02f);
        // About 1.5 seconds remain, so the text drops the fraction.
        Assert.Equal("00:00:01", Countdown);
        Assert.True(offer.GameObject.ActiveSelf);

        RunFor(3f, 0.02f);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.Equal("00:00:00", Countdown);
    }

    protected override void Cleanup()
    {
        // The manager is reached through a static property, so one left alive would be visible to
        // the next test.
        if (UIManager.InstanceOrNull is { } manager)
            EngineObject.DestroyImmediate(manager.GameObject);
    }
}
