/*
 * Tests the icons that fly to a counter: item icons, win-screen stars and saving-pot coins. Item
 * icons and pot coins change UserData as soon as they are launched, and the flight afterwards is
 * only for show, ending in a callback and the icon's own destruction. The tests therefore compare
 * counts right after the launch and again after landing, and advance game time to follow the
 * route.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class FlyingIconTests : ScreenFixture
{
    private static readonly Vector3 From = new(500f, 900f, 0f);
    private static readonly Vector3 To = new(100f, 1800f, 0f);

    /// <summary>Every count an item grant can change, in item-code order (model 5 for code 3).</summary>
    private static int[] Counts() =>
    [
        UserData.GetGold(), UserData.GetPower(), Platform.Prefs.GetInt("Model_5", 0),
        UserData.GetHintNum(), UserData.GetCoolTimeNum(), UserData.GetMagnetNum(),
        UserData.GetAddLevelTimeNum(), UserData.GetReturnNum(),
    ];

    private GameObject Icon() => Ui.Element(Engine.Scene, "Icon", null);

    /// <summary>
    /// For a model the amount says which model it is, so 5 raises Model_5 by one and not by five. A
    /// zero amount, the Nothing code and the unknown code 9 change no count, yet the icon still
    /// flies and arrives.
    /// </summary>
    [Theory]
    // item code, amount, index of the changed count (-1: nothing changes), change
    [InlineData(ItemType.Gold, 30, 0, 30)]
    [InlineData(ItemType.Gold, 0, -1, 0)]
    [InlineData(ItemType.Model, 5, 2, 1)]
    [InlineData(ItemType.Hint, 2, 3, 2)]
    [InlineData(ItemType.CoolTime, 1, 4, 1)]
    [InlineData(ItemType.Magnet, 3, 5, 3)]
    [InlineData(ItemType.AddLevelTime, 1, 6, 1)]
    [InlineData(ItemType.Return, 4, 7, 4)]
    [InlineData(ItemType.Nothing, 9, -1, 0)]
    [InlineData(9, 9, -1, 0)]
    public void TheGrantHappensOnceWhenTheFlightStarts(int type, int num, int changed, int change)
    {
        UserData.SetPower(1);
        int[] before = Counts();
        int arrivals = 0;
        var anim = Icon().AddComponent<AddItem_Anim>();

        anim.OnAnimInit(From, To, null, type, num, () => arrivals++);

        int[] expected = (int[])before.Clone();
        if (changed >= 0)
            expected[changed] += change;
        Assert.Equal(expected, Counts());
        Assert.Equal(0, arrivals);

        // This outlasts the 0.9 s flight. The counts are compared again because landing must not
        // pay a second time.
        Engine.Advance(1.2f);
        Assert.Equal(expected, Counts());
        Assert.Equal(1, arrivals);
        Assert.True(anim.IsDestroyed);
    }

    [Fact]
    public void PowerStaysAtTheCap()
    {
        // Starting at the cap, the whole gain of 3 is lost.
        UserData.SetPower(StaticData.maxPower);
        Icon().AddComponent<AddItem_Anim>().OnAnimInit(From, To, null, ItemType.Power, 3, null);
        Assert.Equal(StaticData.maxPower, UserData.GetPower());
    }

    [Fact]
    public void TheIconHopsPausesAndLandsOnTheCounter()
    {
        var anim = Icon().AddComponent<AddItem_Anim>();
        // No random spread, so the positions below can be compared exactly.
        anim.startOffset = 0f;
        anim.OnAnimInit(From, To, null, ItemType.Gold, 1, null);
        Assert.Equal(Vector3.Zero, anim.Transform.LocalScale);

        Engine.Advance(0.3f); // hop done, pausing
        Assert.Equal(From + anim.offset, anim.Transform.Position);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);

        Engine.Advance(0.55f); // just before the end of the 0.9 s flight
        Assert.False(anim.IsDestroyed);
        float route = Vector3.Distance(From + anim.offset, To);
        // At 0.85 s the icon has 0.05 s left. At a steady speed over the 0.6 s or less that follow
        // the hop, more than 8% of the route would remain, so the 3% limit also checks that it
        // slows down before landing.
        Assert.InRange(Vector3.Distance(anim.Transform.Position, To), 0.001f, 0.03f * route);
        Engine.Advance(0.1f);
        Assert.True(anim.IsDestroyed);
    }

    [Fact]
    public void TheStartIsSpreadWithinTheStartOffset()
    {
        var anim = Icon().AddComponent<AddItem_Anim>();
        anim.startOffset = 25f;
        // The Nothing code keeps the launch from touching the profile, since only the position
        // matters here.
        anim.OnAnimInit(From, To, null, ItemType.Nothing, 0, null);

        Vector3 d = anim.Transform.Position - From;
        Assert.InRange(d.X, -25f, 25f);
        Assert.InRange(d.Y, -25f, 25f);
        // The spread stays in the screen plane; depth is left alone.
        Assert.Equal(0f, d.Z);
    }

    [Fact]
    public void ASecondLaunchGrantsNothing()
    {
        var anim = Icon().AddComponent<AddItem_Anim>();
        int gold = UserData.GetGold();
        anim.OnAnimInit(From, To, null, ItemType.Gold, 10, null);
        // The repeat comes while the first flight is still under way, and the gold must rise by
        // 10, not 20.
        anim.OnAnimInit(From, To, null, ItemType.Gold, 10, null);
        Assert.Equal(gold + 10, UserData.GetGold());
    }

    [Fact]
    public void TheFlightFreezesWithGameTime()
    {
        int arrivals = 0;
        Icon().AddComponent<AddItem_Anim>().OnAnimInit(From, To, null, ItemType.Gold, 1, () => arrivals++);
        Engine.Time.TimeScale = 0f;
        // Far longer than the flight, so an icon running on real time would have arrived.
        Engine.Advance(3f);
        Assert.Equal(0, arrivals);
        Engine.Time.TimeScale = 1f;
        Engine.Advance(1f);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void AWinScreenStarGrantsNothingAndArrivesQuickly()
    {
        int[] before = Counts();
        int arrivals = 0;
        var star = Icon().AddComponent<AddStar_Anim_2>();
        star.OnAnimInit(From, To, null, () => arrivals++);

        Engine.Advance(0.25f);
        Assert.Equal(1, arrivals);
        Assert.True(star.IsDestroyed);
        Assert.Equal(before, Counts());
    }

    /// <summary>
    /// A coin goes on to the button when its payment leaves the pot at its capacity of 600. From
    /// 598 only 2 of its 10 gold fit, but that still fills the pot.
    /// </summary>
    [Theory]
    // pot before, pot after, whether the coin goes on to the button
    [InlineData(100, 110, false)]
    [InlineData(590, 600, true)]
    [InlineData(598, 600, true)]
    public void ASavingPotCoinPaysInWhenItAppears(int before, int after, bool goesOn)
    {
        UserData.SetSavingPotGoldNum(before);
        var events = new List<string>();
        var coin = Icon().AddComponent<AddSavingPot_Anim>();
        Vector3 button = new(900f, 100f, 0f);

        coin.Init(From, To, button, () => events.Add("pot"), () => events.Add("done"));
        // Paid within Init, before the coin has moved, so the amount does not depend on the
        // animation finishing.
        Assert.Equal(after, UserData.GetSavingPotGoldNum());

        // The coin has reached the pot but is still resting there, so neither callback has run
        // yet.
        Engine.Advance(0.55f);
        Assert.Equal(To, coin.Transform.Position);
        Assert.Empty(events);

        Engine.Advance(0.5f);
        // By 1.05 s the pot callback has run. If the pot is not full, the done callback follows it
        // and the coin is gone; otherwise done waits for the second leg.
        Assert.Equal(goesOn ? ["pot"] : ["pot", "done"], events);
        if (!goesOn)
        {
            Assert.True(coin.IsDestroyed);
            return;
        }
        // The leg to the button brings the total to 2.1 s, and only its end runs the done callback
        // and destroys the coin.
        Engine.Advance(1.05f);
        Assert.Equal(["pot", "done"], events);
        Assert.Equal(button, coin.Transform.Position);
        Assert.True(coin.IsDestroyed);
    }
}
