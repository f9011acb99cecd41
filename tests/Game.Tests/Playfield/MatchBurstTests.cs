/*
 * Follows the burst shown when a triple is cleared, with and without reduced motion. Level builds
 * a field and lets it run for a while; picking three of a kind then starts the flight whose length
 * MeetSeconds adds up. The tests look just before and just after that moment, so a change to the
 * flight's timing has to be carried over into MeetSeconds.
 */
using System.Numerics;
using PilePick.Playfield;
using PilePick.Profile;

namespace PilePick.Tests.Playfield;

public class MatchBurstTests
{
    private static FieldFixture Level(bool reducedMotion)
    {
        var f = new FieldFixture(kinds: 4);
        UserData.SetReducedMotion(reducedMotion);
        f.StartLevel(2);
        f.Seconds(1.5f);
        return f;
    }

    // The triple flies together, meets and shrinks away: the burst starts where it met.
    private const float MeetSeconds = 0.1f + 0.4f + 0.3f + 0.02f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClearedTripleBurstsOverTheTrayOnceAndTheBurstEnds(bool reducedMotion)
    {
        using var f = Level(reducedMotion);
        GameObject burst = f.Field.Burst;
        var effect = burst.GetComponent<MatchBurst>()!;
        Transform body = f.Trash.Transform.GetChild(1);
        // The first two are seated before the third is picked, so the 0.82 seconds count from the
        // pick that completes the triple. The burst must still be hidden after 0.77 and showing
        // after 0.87.
        f.Pick(1, 1);
        f.Seconds(0.5f);   // two in their slots
        f.Pick(1);
        f.Seconds(MeetSeconds - 0.05f);
        Assert.False(burst.ActiveSelf);

        f.Seconds(0.1f);
        Assert.True(burst.ActiveSelf);
        Assert.InRange(effect.Age, 0f, 0.1f);   // started once, by the first of the three
        Assert.Equal(!reducedMotion, effect.flash!.GameObject.ActiveSelf);
        Assert.Equal(reducedMotion, body.LocalScale == Vector3.One);
        Vector3 trayAt = f.Trash.Transform.Position;
        Assert.InRange(burst.Transform.Position.Z, trayAt.Z - 1.5f, trayAt.Z + 1.5f);

        f.Seconds(0.15f);
        float spread = effect.sparks.Max(s => s.LocalPosition.Length());
        Assert.True(reducedMotion ? spread < 1.2f : spread > 0.8f, $"sparks {spread:0.00} out");
        Assert.All(effect.sparks, s => Assert.True(s.LocalScale.X is > 0f and < 1f));

        f.Seconds(MatchBurst.Seconds);
        Assert.False(burst.ActiveSelf);
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void TheBurstStandsStillWhileGameTimeIsStopped()
    {
        using var f = Level(false);
        var effect = f.Field.Burst.GetComponent<MatchBurst>()!;
        f.Pick(1, 1, 1);
        f.Seconds(MeetSeconds + 0.05f);
        Assert.True(f.Field.Burst.ActiveSelf);
        f.Engine.Scene.Time.TimeScale = 0f;
        float age = effect.Age;
        Vector3 spark = effect.sparks[0].LocalPosition;
        // Stepping on for a second with a time scale of zero must change neither age nor sparks,
        // and must not let the burst run out and hide.
        f.Seconds(1f);
        Assert.Equal(age, effect.Age);
        Assert.Equal(spark, effect.sparks[0].LocalPosition);
        Assert.True(f.Field.Burst.ActiveSelf);
    }
}
