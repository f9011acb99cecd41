/*
 * Checks the simulation of colour deficiencies, the Lab conversion, the distance between two
 * pictures and the contrast ratio against known numbers. Several tests go through Seen, which
 * turns one colour into a one-pixel Lab picture, and Apart, which takes the straight-line distance
 * between two such pixels. ColourDeficiency.None stands for normal sight and gives the yardstick
 * the others are held against.
 */
using System.Numerics;

namespace Engine.Tests;

public class ColourVisionTests
{
    private static Vector3 Seen(ColourDeficiency vision, int rgb) => ColourVision.LabPicture(vision, [rgb])[0];

    private static float Apart(ColourDeficiency vision, int a, int b) => Vector3.Distance(Seen(vision, a), Seen(vision, b));

    [Theory]
    [InlineData(ColourDeficiency.Protanopia)]
    [InlineData(ColourDeficiency.Deuteranopia)]
    [InlineData(ColourDeficiency.Tritanopia)]
    public void GreysLookTheSame(ColourDeficiency vision)
    {
        // The simulated grey is viewed with normal vision, so the simulation is applied once and
        // not twice.
        foreach (int grey in new[] { 0x000000, 0x808080, 0xffffff })
            Assert.True(Apart(ColourDeficiency.None, grey, ColourVision.Simulate(vision, grey)) < 1f, $"{grey:x6} moved");
    }

    [Theory]
    // vision, two colours, whether that vision confuses them (less than a third as far apart as normal vision sees them)
    [InlineData(ColourDeficiency.Protanopia, 0xd8262e, 0x4a8c2a, true)]
    [InlineData(ColourDeficiency.Deuteranopia, 0xd8262e, 0x4a8c2a, true)]
    [InlineData(ColourDeficiency.Tritanopia, 0xd8262e, 0x4a8c2a, false)]
    [InlineData(ColourDeficiency.Tritanopia, 0x8aa8e8, 0x9ebc7a, true)]
    [InlineData(ColourDeficiency.Protanopia, 0x2f6fd6, 0xf6d43a, false)]
    public void EachDeficiencyConfusesItsOwnColours(ColourDeficiency vision, int a, int b, bool confused)
    {
        float normal = Apart(ColourDeficiency.None, a, b);
        float seen = Apart(vision, a, b);

        // The comparison binds tighter than ==, so this reads (seen < normal / 3) == confused: at
        // 90 apart normally, a confused pair must fall under 30 and any other pair must stay at 30
        // or more.
        Assert.True(seen < normal / 3f == confused, $"{a:x6} and {b:x6}: {normal:F1} apart, {seen:F1} under {vision}");
    }

    [Fact]
    public void TheMatrixIsAppliedToColumnsOfRedGreenBlue()
    {
        // Linear red under full protanopia is the first column of the published matrix.
        Vector3 red = ColourVision.Simulate(ColourDeficiency.Protanopia, new Vector3(1f, 0f, 0f));
        // A matrix applied transposed would give its first row here instead of its first column.
        Assert.Equal(0.152286f, red.X, 5);
        Assert.Equal(0.114503f, red.Y, 5);
        Assert.Equal(0f, red.Z, 5);
    }

    [Theory]
    [InlineData(0xffffff, 100f, 0f, 0f)]
    [InlineData(0x000000, 0f, 0f, 0f)]
    [InlineData(0xff0000, 53.24f, 80.09f, 67.20f)]
    public void LabFollowsTheD65Definition(int rgb, float l, float a, float b)
    {
        Vector3 lab = Seen(ColourDeficiency.None, rgb);
        // A float as third argument is a tolerance; the int in the matrix test counts decimal
        // places.
        Assert.Equal(l, lab.X, 0.1f);
        Assert.Equal(a, lab.Y, 0.1f);
        Assert.Equal(b, lab.Z, 0.1f);
    }

    [Fact]
    public void TheDistanceOfTwoPicturesCountsOnlyWhereEitherShowsSomething()
    {
        // Four pixels of background; one picture shows a dot at 0, the other at 1.
        const int Back = 0xf5ecd0, Dot = 0x202020;
        Vector3[] back = ColourVision.LabPicture(ColourDeficiency.None, [Back, Back, Back, Back]);
        Vector3[] left = ColourVision.LabPicture(ColourDeficiency.None, [Dot, Back, Back, Back]);
        Vector3[] right = ColourVision.LabPicture(ColourDeficiency.None, [Back, Dot, Back, Back]);
        float dotOnBack = Vector3.Distance(back[0], left[0]);

        // Pixels 0 and 1 each differ by dotOnBack and the other two are background in both
        // pictures, so the mean is 2d / 2 = d; counting all four would give d / 2.
        Assert.Equal(dotOnBack, ColourVision.MeanDistance(left, right, back), 3);
        Assert.Equal(0f, ColourVision.MeanDistance(left, left, back));
        // No pixel counts here, and the mean of none must come out as 0, not NaN.
        Assert.Equal(0f, ColourVision.MeanDistance(back, back, back));
        Assert.Throws<ArgumentException>(() => ColourVision.MeanDistance(left, right, back[..2]));
    }

    [Theory]
    [InlineData("#ffffff", "#000000", 21f)]
    [InlineData("#ffffff", "#ffffff", 1f)]
    [InlineData("#777777", "#ffffff", 4.48f)]
    [InlineData("#767676", "#ffffff", 4.54f)]
    public void ContrastIsTheWcagRatioEitherWayRound(string a, string b, float ratio)
    {
        Assert.True(Color.TryParseHtml(a, out Color ca));
        Assert.True(Color.TryParseHtml(b, out Color cb));
        Assert.Equal(ratio, ColourVision.Contrast(ca, cb), 0.02f);
        Assert.Equal(ratio, ColourVision.Contrast(cb, ca), 0.02f);
    }
}
