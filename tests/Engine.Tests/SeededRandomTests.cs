/*
 * Checks both Range overloads of SeededRandom and that equal seeds replay equal draws; the fixed
 * seeds keep each test's outcome the same from run to run.
 */
using Engine;

namespace Engine.Tests;

public class SeededRandomTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 7)]
    [InlineData(-5, 5)]
    public void IntegerDrawsIncludeMinimumAndExcludeMaximum(int min, int max)
    {
        var random = new SeededRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
            seen.Add(random.Range(min, max));
        // With at most ten possible values, 2000 draws should meet them all: for 3 and 7 the set
        // must be 3, 4, 5, 6.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    /// <summary>
    /// An empty range and a reversed one both return the minimum and do not throw.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void IntegerDrawWithoutRoomGivesTheMinimum(int min, int max) =>
        Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Fact]
    public void RealDrawsStayInsideBothBounds()
    {
        var random = new SeededRandom(7);
        for (int i = 0; i < 5000; i++)
        {
            float v = random.Range(-1.5f, 2.5f);
            Assert.InRange(v, -1.5f, 2.5f);
        }
        Assert.Equal(3f, random.Range(3f, 3f));
    }

    [Fact]
    public void SameSeedGivesSameDraws()
    {
        var a = new SeededRandom(99);
        var b = new SeededRandom(99);
        for (int i = 0; i < 100; i++)
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}
