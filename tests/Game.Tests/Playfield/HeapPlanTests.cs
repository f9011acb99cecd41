/*
 * Tests how a level's objects are piled into a mound: the base Footprint picks, the places Mound
 * lays out and the way TopFirst deals groups over them. Most tests call HeapPlan directly with a
 * count, a centre and a widest base, so they need no scene. The last one starts a level through
 * FieldFixture and reads the mound back from the spawned objects' positions, which ties the plan
 * to the game itself.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

public class HeapPlanTests
{
    private const float Spacing = 1.8f, LayerHeight = 2f;

    /// <summary>
    /// A 6 by 7 base holds 42 + 30 + 20 + 12 + 6 + 2 = 112 places when each layer is one place
    /// narrower both ways, so 108 objects fit in six layers and 150 do not.
    /// </summary>
    [Theory]
    // count, widest base: the base found, and the layers the pile then stands in
    [InlineData(30, 6, 7, 4, 5, 4)]     // holds 40: ten fewer on the floor, the top a full pyramid
    [InlineData(20, 6, 7, 3, 4, 3)]     // 12 + 6 + 2, nothing left out
    [InlineData(108, 6, 7, 6, 7, 6)]
    [InlineData(150, 6, 7, 6, 7, 5)]    // more than one mound on the area holds: whole-area layers
    [InlineData(3, 6, 7, 2, 2, 2)]
    [InlineData(12, 1, 1, 1, 1, 12)]    // a one-place area: a stack
    public void TheBaseIsTheSmallestThatHoldsThePile(int count, int maxCols, int maxRows, int cols, int rows, int layers)
    {
        Assert.Equal((cols, rows), HeapPlan.Footprint(count, maxCols, maxRows));

        List<Vector3> places = HeapPlan.Mound(count, new Vector2(0f, 3f), maxCols, maxRows, Spacing, LayerHeight);
        Assert.Equal(count, places.Count);
        Assert.Equal(count, places.Distinct().Count());
        // Layers are counted by exact Y values, so places of one layer must share the very same
        // height, not merely a close one.
        Assert.Equal(layers, places.Select(p => p.Y).Distinct().Count());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(54)]
    [InlineData(108)]
    public void EveryPlaceAboveTheFloorRestsOnPlacesOfTheLayerBelow(int count)
    {
        List<Vector3> places = HeapPlan.Mound(count, new Vector2(0.5f, 3f), 6, 7, Spacing, LayerHeight);
        // With a spacing of 1.8 the limit is 1.08: a place 0.9 off on each axis counts as support,
        // the next one at 2.7 does not.
        foreach (Vector3 p in places.Where(p => p.Y > 0f))
        {
            // Laid in the gap of four below, half a place off each way; the lowest layer may miss some.
            int under = places.Count(q => MathF.Abs(q.Y - (p.Y - LayerHeight)) < 1e-3f
                && MathF.Abs(q.X - p.X) < Spacing * 0.6f && MathF.Abs(q.Z - p.Z) < Spacing * 0.6f);
            Assert.True(under >= 1, $"{p} rests on {under}");
        }
        // Six columns span five gaps, so half the width is 4.5 and X must stay between -4 and 5
        // around the centre 0.5.
        float half = 5 * Spacing / 2f;
        Assert.All(places, p => Assert.InRange(p.X, 0.5f - half - 1e-3f, 0.5f + half + 1e-3f));
    }

    [Theory]
    [InlineData(30, 10, 1)]
    [InlineData(30, 10, 2)]
    [InlineData(108, 36, 3)]
    [InlineData(12, 4, 4)]
    public void EachGroupTakesThreePlacesAndTheHighestShowEveryGroupOnce(int count, int groups, int seed)
    {
        List<Vector3> places = HeapPlan.Mound(count, Vector2.Zero, 6, 7, Spacing, LayerHeight);
        int[] group = HeapPlan.TopFirst(places, groups, new SeededRandom(seed));

        Assert.All(Enumerable.Range(0, groups), g => Assert.Equal(3, group.Count(x => x == g)));
        // The sort is stable, so where the cut falls inside a layer, places of equal height are
        // taken in list order.
        int[] highest = [.. Enumerable.Range(0, count).OrderByDescending(i => places[i].Y).Take(groups).Select(i => group[i])];
        Assert.Equal(groups, highest.Distinct().Count());
    }

    [Fact]
    public void PlacesBeyondTheGroupsStayUnassigned()
    {
        List<Vector3> places = HeapPlan.Mound(7, Vector2.Zero, 6, 7, Spacing, LayerHeight);
        // Two groups of three fill six of the seven places, and the one left over is marked -1.
        int[] group = HeapPlan.TopFirst(places, 2, new SeededRandom(1));
        Assert.Equal(1, group.Count(g => g == -1));
    }

    [Fact]
    public void ALevelFromTheSecondOnDropsItsObjectsAsAMoundWithEveryKindOnTop()
    {
        using var f = new FieldFixture(kinds: 6);
        // Levels are numbered from 1, so index 4 is level 5. The change must come before
        // StartLevel; six kinds of three then give the 18 objects.
        ConfigTables.levelConfig.levels[4].modelNum = 6;
        f.StartLevel(5);
        List<CM_Model> objects = f.OnField;
        Assert.Equal(18, objects.Count);
        float[] heights = [.. objects.Select(m => m.Transform.Position.Y).Distinct().Order()];
        Assert.True(heights.Length >= 3, $"{heights.Length} layers");
        float top = heights[^1];
        float[] xs = [.. objects.Select(m => m.Transform.Position.X)];
        Assert.True(xs.Max() - xs.Min() < 2f * f.Hub.ScreenWidth - 2f * StaticData.createModel_Border, "the mound fills less than the floor");
        int[] highestIds = [.. objects.OrderByDescending(m => m.Transform.Position.Y).Take(6).Select(m => m.id)];
        Assert.Equal(6, highestIds.Distinct().Count());
        Assert.True(objects.All(m => m.Transform.Position.Y <= top));
    }
}
