/*
 * Tests the camera shake that goes with each kind of vibration. Some tests play a shake on a real
 * object and step the headless engine, watching the position. Others call the static OffsetAt,
 * which gives the offset for a kind and a time without an engine. The pulses in HapticPatterns
 * supply the durations and limits for both.
 */
using System.Numerics;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class ScreenShakeTests
{
    /// <summary>
    /// Away from the origin, so a shake that ends at zero instead of at its starting place is
    /// caught.
    /// </summary>
    private static readonly Vector3 Rest = new(1f, 20f, -2f);
    private readonly HeadlessEngine engine = new();
    private readonly ScreenShake shake;

    public ScreenShakeTests()
    {
        var camera = engine.Scene.CreateObject("Camera");
        camera.Transform.Position = Rest;
        shake = camera.AddComponent<ScreenShake>();
    }

    public static TheoryData<HapticKind> Kinds() => new(Enum.GetValues<HapticKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindMovesTheViewAndPutsItBackAtRest(HapticKind kind)
    {
        shake.Play(kind);
        float farthest = 0f;
        float pattern = HapticPatterns.Length(kind);
        // The extra 0.1 seconds carries the loop past the last pulse, so the shake has ended
        // before the checks.
        for (float t = 0f; t < pattern + 0.1f; t += HeadlessEngine.DefaultFrameTime)
        {
            engine.Frame();
            farthest = MathF.Max(farthest, Vector3.Distance(Rest, shake.Transform.Position));
        }
        engine.Frame();

        Assert.True(farthest > 0.001f, $"{kind} never moved the view");
        Assert.True(farthest <= HapticPatterns.Of(kind).Max(p => p.Strength) * 1.5f, $"{kind} moved it {farthest}");
        Assert.False(shake.IsShaking);
        // The comparison is exact, so taking the offset off again must leave no rounding error
        // behind.
        Assert.Equal(Rest, shake.Transform.Position);
    }

    [Fact]
    public void AHeavyImpactShakesHarderThanALightOne()
    {
        Assert.True(Peak(HapticKind.HeavyImpact) > Peak(HapticKind.MediumImpact));
        Assert.True(Peak(HapticKind.MediumImpact) > Peak(HapticKind.LightImpact));
    }

    private static float Peak(HapticKind kind)
    {
        float peak = 0f;
        // Samples every millisecond, because the offset changes within a pulse and a single moment
        // could miss its peak.
        for (float t = 0f; t < HapticPatterns.Length(kind); t += 0.001f)
            peak = MathF.Max(peak, ScreenShake.OffsetAt(kind, t).Length());
        return peak;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PatternsAreStillBetweenAndAfterTheirPulses(HapticKind kind)
    {
        var pulses = HapticPatterns.Of(kind);

        // The end of the pattern already counts as still, and so does the midpoint of each gap
        // between two pulses.
        Assert.Equal(Vector3.Zero, ScreenShake.OffsetAt(kind, HapticPatterns.Length(kind)));
        for (int i = 1; i < pulses.Count; i++)
            Assert.Equal(Vector3.Zero, ScreenShake.OffsetAt(kind, (pulses[i - 1].End + pulses[i].Start) / 2f));
    }

    [Fact]
    public void FrozenGameTimeHoldsTheShake()
    {
        shake.Play(HapticKind.Default);
        engine.RunFrames(5);
        engine.Time.TimeScale = 0f;
        // One frame runs with time stopped before the position is noted. The 30 after it must
        // neither move the view nor end the shake.
        engine.Frame();
        Vector3 held = shake.Transform.Position;

        engine.RunFrames(30);

        Assert.Equal(held, shake.Transform.Position);
        Assert.True(shake.IsShaking);
    }

    [Fact]
    public void TheOffsetNeverBuildsUpWhileTheObjectIsMovedElsewhere()
    {
        shake.Play(HapticKind.Default);
        engine.RunFrames(3);
        // Moves the object in the middle of a shake. The shake may take back only its own offset:
        // putting back a remembered position would lose these 5 units, and z must end at -2 + 5 =
        // 3.
        shake.Transform.Position += new Vector3(0f, 0f, 5f);

        engine.RunFrames(60);

        Assert.Equal(Rest + new Vector3(0f, 0f, 5f), shake.Transform.Position);
    }
}
