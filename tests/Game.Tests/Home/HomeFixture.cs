using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.LevelScreens;
using PilePick.Tests.Monetization;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

/// <summary>The home, chest and refill screens from their real layouts on an interface root with
/// the hub, over the game's ad layer on a hand-driven network; the other screens they open are
/// recording stand-ins. The home screen is open when a test starts.</summary>
public abstract class HomeFixture : AdvertFixture, IDisposable
{
    protected HomeFixture(int recentLevel = 1, int power = 5, int gold = 0) : base(recentLevel)
    {
        // No field here: the screens must manage without one.
        LevelServices.Ads = Advert;
        LevelServices.Field = null;
        UserData.SetPower(power);
        UserData.SetGold(gold);
        UserData.SetTodayTime(UI_Main.PowerStamp);
        StartAds();
        Ui = GameUiRoot.Build(Engine.Scene, null,
        [
            new UI_MainLayout(), new UI_OpenChestLayout(), new UI_AddPowerLayout(),
            new ProbeLayout(UIID.UI_Prompt), new ProbeLayout(UIID.UI_StartGame), new ProbeLayout(UIID.UI_SpecialOffer),
        ]);
        Finger = new Finger(Engine);
        Engine.Frame();
        Home = UIManager.GetUi(UIID.UI_Main)!.GetComponent<UI_Main>()!;
        Chest = UIManager.GetUi(UIID.UI_OpenChest)!.GetComponent<UI_OpenChest>()!;
        Refill = UIManager.GetUi(UIID.UI_AddPower)!.GetComponent<UI_AddPower>()!;
        Prompt = UIManager.GetUi(UIID.UI_Prompt)!.GetComponent<PromptProbe>()!;
        StartScreen = UIManager.GetUi(UIID.UI_StartGame)!.GetComponent<PromptProbe>()!;
        Play(0.2f);
    }

    protected GameUiRoot Ui { get; }

    /// <summary>The player's pointer: every click goes through it and the event system.</summary>
    protected Finger Finger { get; }
    protected UI_Main Home { get; }
    protected UI_OpenChest Chest { get; }
    protected UI_AddPower Refill { get; }
    protected PromptProbe Prompt { get; }
    protected PromptProbe StartScreen { get; }

    protected static bool Shown(Component? c) => c is { GameObject.ActiveInHierarchy: true };

    protected static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>Taps the middle of a button as a player does: a hidden, covered or disabled one does nothing.</summary>
    protected void Click(GameObject? button) => Finger.Click(button!);

    /// <summary>Re-opens the home screen, then closes the offer that pops over it the first time
    /// a high enough level comes home, as a player must before tapping anything below it.</summary>
    protected void OpenHomeAndCloseOffer()
    {
        OpenHome();
        if (UIManager.IsShowing(UIID.UI_SpecialOffer))
            UIManager.CloseUIByID(UIID.UI_SpecialOffer);
    }

    /// <summary>Moves the device clock and lets a few physics steps see it.</summary>
    protected void ClockForward(double seconds)
    {
        Clock.AdvanceSeconds(seconds);
        Play(0.1f);
    }

    /// <summary>Re-opens the home screen, as coming back from a level does.</summary>
    protected void OpenHome()
    {
        UIManager.OpenUI(UIID.UI_Main, UIID.UI_None);
        Play(0.2f);
    }

    /// <summary>The front rewarded ad of the pool, loaded.</summary>
    protected FakeAd LoadedReward()
    {
        FakeAd ad = Sdk.Last("rewarded");
        ad.RaiseLoaded();
        return ad;
    }

    void IDisposable.Dispose()
    {
        Finger.Dispose();
        EngineObject.DestroyImmediate(Ui.Root);
        Dispose();
    }
}
