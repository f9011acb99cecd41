/*
 * Pins down EaseFunctions.Evaluate, which maps progress t to an eased value. Known values fix a
 * few curves, and the theories fed by AllEases hold each enum member to the same rules for ends,
 * clamping and continuity. The mirror and symmetry tests compare curves with each other, so an
 * error in one half shows without a table of numbers.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class EaseFunctionsTests
{
    /// <summary>
    /// Built from the enum, so a newly added ease is tested without editing this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    /// <summary>
    /// The values can be worked out by hand: OutQuad at 0.5 is 1 - 0.5² = 0.75, InOutCubic at 0.25
    /// is 4·0.25³ = 0.0625, OutExpo at 0.5 is 1 - 2^-5 = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.25f, 0.47265625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    public void CurvesGiveKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-5f);

    /// <summary>
    /// The ends are compared without tolerance. A bare 2^(10t - 10), for example, gives about 0.001
    /// at t = 0 and would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOneAndClampsItsInput(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveIsContinuous(Ease ease)
    {
        // Catches a branch of a piecewise curve that is off where it meets the next one.
        const int steps = 2000;
        float previous = EaseFunctions.Evaluate(ease, 0f);
        for (int i = 1; i <= steps; i++)
        {
            float current = EaseFunctions.Evaluate(ease, i / (float)steps);
            // The limit has to allow for steep but unbroken curves: the last step of a circular
            // ease-in, from t = 0.9995 to 1, already rises by about 0.032.
            Assert.True(MathF.Abs(current - previous) < 0.05f, $"{ease} jumps near t = {i / (float)steps}");
            previous = current;
        }
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void OutCurveMirrorsItsInCurve(Ease inEase, Ease outEase)
    {
        // Out(t) = 1 - In(1 - t); for the quadratic pair at t = 0.25 both sides are 1 - 0.75² =
        // 0.4375.
        for (float t = 0.05f; t < 1f; t += 0.1f)
            Assert.Equal(1f - EaseFunctions.Evaluate(inEase, 1f - t), EaseFunctions.Evaluate(outEase, t), 1e-4f);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    public void InOutCurvesAreSymmetricAboutTheirMiddle(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 1e-4f);
        // Sampling the first half is enough, because each t is paired with 1 - t.
        for (float t = 0.05f; t < 0.5f; t += 0.1f)
            Assert.Equal(1f - EaseFunctions.Evaluate(ease, 1f - t), EaseFunctions.Evaluate(ease, t), 1e-4f);
    }

    /// <summary>
    /// Only the input is clamped, not the result: OutBack reaches about 1.088 at t = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void OvershootingCurvesPassBeyondOne(Ease ease)
    {
        float peak = 0f;
        for (float t = 0f; t <= 1f; t += 0.01f) peak = MathF.Max(peak, EaseFunctions.Evaluate(ease, t));
        Assert.True(peak > 1f);
    }
}
