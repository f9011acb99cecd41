using PilePick.Profile;
using PilePick.UI.Framework;

namespace PilePick.Tests.LevelScreens;

public class StarTrailTests : LevelFixture
{
    private List<GameObject> Trail() => [.. Play.m_StarAnim_Tra!.GetComponentsInChildren<Image>(includeInactive: true)
        .Where(i => i.GameObject.Name == "Trail").Select(i => i.GameObject)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlyingStarLeavesATrailBehindItThatGoesWithIt(bool reducedMotion)
    {
        UserData.SetReducedMotion(reducedMotion);
        StartLevel();
        Play.OnAddStar();
        // Out of the tray and on its way to the counter (reduced motion flies twice as fast).
        Engine.Advance(reducedMotion ? 0.2f : 0.4f);

        StarTrail? trail = Play.m_StarAnim_Tra!.GetComponentInChildren<StarTrail>();
        Assert.NotNull(trail);
        if (reducedMotion)
        {
            Assert.Empty(Trail());
        }
        else
        {
            Assert.Equal(StarTrail.Length, trail!.Shown);
            // Each copy lies where the star was: behind it, the last the farthest.
            float[] behind = [.. Trail().Select(d => System.Numerics.Vector3.Distance(d.Transform.Position, trail.Transform.Position))];
            Assert.True(behind[0] > 0f && behind[^1] > behind[0], string.Join(", ", behind));
        }

        Engine.Advance(1.5f);
        Assert.Empty(Trail());
    }
}
