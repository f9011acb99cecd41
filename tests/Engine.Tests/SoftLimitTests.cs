using Engine;

namespace Engine.Tests;

public sealed class SoftLimitTests
{
    [Theory]
    // sample → lowest and highest it may come out as
    [InlineData(0.3f, 0.3f, 0.3f)]      // below the knee: untouched
    [InlineData(-0.7f, -0.7f, -0.7f)]   // at the knee: untouched
    [InlineData(0.8f, 0.79f, 0.8f)]     // just above: barely bent
    [InlineData(1.0f, 0.9f, 0.99f)]     // two loud clips summed: under full scale
    [InlineData(-4.0f, -1.0f, -0.99f)]  // ten at once: near full scale, never past it
    public void LoudSumsBendBelowFullScaleAndQuietOnesPass(float sample, float lowest, float highest)
    {
        float limited = SoftLimit.Apply(sample);

        Assert.InRange(limited, lowest, highest);
    }

    [Fact]
    public void LouderInStaysLouderOut()
    {
        float[] ramp = Enumerable.Range(0, 400).Select(i => i / 100f).ToArray();

        SoftLimit.Apply(ramp);

        Assert.All(ramp.Zip(ramp.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
    }
}
