/*
 * Checks that a star counts towards the level tally as its flight begins, while the arrival
 * callback waits for the landing.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class StarFlightTests : ScreenFixture
{
    private readonly UI_Config hub;

    public StarFlightTests()
    {
        // Built inactive, so the component wakes only once it is in place and the holder is shown.
        GameObject holder = Ui.Element(Engine.Scene, "Hub", Root.Transform, active: false);
        hub = holder.AddComponent<UI_Config>();
        holder.SetActive(true);
    }

    [Fact]
    public void StarsJoinTheLevelTallyWhenTheyAppear()
    {
        int arrivals = 0;
        var star = Ui.Element(Engine.Scene, "Star", null).AddComponent<AddStar_Anim>();
        int before = hub.stageCache.star;

        star.OnAnimInit(Vector3.Zero, new Vector3(0f, 1000f, 0f), null, 3, () => arrivals++);
        Assert.Equal(before + 3, hub.stageCache.star);
        Assert.Equal(0, arrivals);

        Engine.Advance(0.75f);
        Assert.Equal(1, arrivals);
        // Landing must not add the three stars a second time.
        Assert.Equal(before + 3, hub.stageCache.star);
        Assert.True(star.IsDestroyed);
    }
}
