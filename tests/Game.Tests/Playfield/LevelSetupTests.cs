/*
 * Checks how a level is laid out before play: which record a level number plays, where objects
 * spawn, how ids are shuffled, and how walls and tray fit the visible floor. Tests of positions
 * and walls build a FieldFixture and overwrite the hub's measures through SetMetrics, so the
 * expected coordinates do not depend on the camera. The spawn position depends on the recent level
 * in UserData and on counters that advance with each call, so the level is set before the first
 * call and a new fixture is used for each sequence. AssertNear compares positions here and in the
 * play object tests.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

public class LevelSetupTests
{
    /// <summary>
    /// The cases past the table fit records - 8 + (level - records) % 8. With 12 records, level 19
    /// gives 4 + 7 = 11 and level 20 gives 4 + 0 = 4, so the last record is not part of the cycle.
    /// Up to the table's end a level plays its own record.
    /// </summary>
    [Theory]
    [InlineData(5, 12, 5)]
    [InlineData(12, 12, 12)]
    [InlineData(13, 12, 5)]   // N + 1 plays N - 7
    [InlineData(19, 12, 11)]  // N + 7 plays N - 1
    [InlineData(20, 12, 4)]   // N + 8 plays N - 8
    [InlineData(21, 12, 5)]   // and round again
    [InlineData(121, 120, 113)]
    public void LevelsPastTheTableCycleThroughTheRecordsBeforeTheLast(int level, int records, int played)
    {
        Assert.Equal(played, CM_Game.GetPlayLevel(level, records));
    }

    [Fact]
    public void StartingALevelPastTheTablePlaysTheMappedRecordAndEmptiesTheTray()
    {
        using var f = new FieldFixture();
        f.StartLevel(2);
        f.Pick(1);
        // Nine past the end is one step into the second round of eight, hence the record at
        // LevelCount - 7. No frame runs before the checks, so tray and field must already be
        // emptied and refilled when StartLevel returns.
        f.StartLevel(FieldFixture.LevelCount + 9);
        Assert.Equal(FieldFixture.LevelCount - 7, f.Game.curLevelData!.level);
        Assert.Equal(GameState.Playing, f.Game.gameState);
        Assert.Empty(f.Trash.objList);
        Assert.Equal(12, f.Models.ChildCount);   // the first level's objects left at once
    }

    [Theory]
    // With W = 5 and H = 12 rows hold x = -3.01..2.39 (4 places) and run from z = 8.7 down to
    // z = -2.1 (7 rows): 28 places a layer, layers 2 apart.
    [InlineData(1, -3.01f, 3f, 8.7f)]
    [InlineData(4, 2.39f, 3f, 8.7f)]
    [InlineData(5, -3.01f, 3f, 6.9f)]
    [InlineData(28, 2.39f, 3f, -2.1f)]
    [InlineData(29, -3.01f, 5f, 8.7f)]
    [InlineData(30, -1.21f, 5f, 8.7f)]
    [InlineData(57, -3.01f, 7f, 8.7f)]
    public void SpawnGridFillsRowsThenStacksLayers(int call, float x, float y, float z)
    {
        using var f = new FieldFixture();
        SetMetrics(f.Hub, 5f, 12f);
        UserData.SetRecentLevel(2);
        // Only the last position is kept, because each call moves the grid on by one place. Call
        // 30, for example, is 28 places of the first layer plus two: second place of the first
        // row, at y = 5.
        Vector3 p = default;
        for (int i = 0; i < call; i++)
            p = f.Game.GetModelInitPos();
        AssertNear(new Vector3(x, y, z), p);
    }

    [Fact]
    public void AFieldWhoseFirstRowIsBelowTheLimitStartsALayerAtEveryCall()
    {
        using var f = new FieldFixture();
        // The row is already too low at the first call, so even that one goes up a layer, from 3
        // to 5. The x place still advances by 1.8 a call, which gives a rising staircase instead
        // of a stack on one spot.
        SetMetrics(f.Hub, 5f, 5f);   // first row z = 1.7 lies below 8.9 - 5 = 3.9
        UserData.SetRecentLevel(2);
        AssertNear(new Vector3(-3.01f, 5f, 1.7f), f.Game.GetModelInitPos());
        AssertNear(new Vector3(-1.21f, 7f, 1.7f), f.Game.GetModelInitPos());
        AssertNear(new Vector3(0.59f, 9f, 1.7f), f.Game.GetModelInitPos());
    }

    [Fact]
    public void LevelOneDropsAroundTheCentreWhileTheGridCountersStillAdvance()
    {
        using var f = new FieldFixture();
        SetMetrics(f.Hub, 5f, 12f);
        UserData.SetRecentLevel(1);
        // These twenty calls use up five rows of four in the grid counters, although level one
        // ignores the grid for its positions. The check after the switch to level 2 relies on it:
        // z = 8.7 - 5 * 1.8 = -0.3.
        var points = Enumerable.Range(0, 20).Select(_ => f.Game.GetModelInitPos()).ToList();
        Assert.All(points, p =>
        {
            Vector3 centre = f.Field.Tra.PileCentre;
            Assert.InRange(p.X, centre.X - CM_Game.FirstLevelSpread, centre.X + CM_Game.FirstLevelSpread);
            Assert.InRange(p.Z, centre.Z - CM_Game.FirstLevelSpread, centre.Z + CM_Game.FirstLevelSpread);
            Assert.InRange(p.Y, StaticData.dragHeight, StaticData.dragHeight + 1f);
        });
        // Guards against a constant point, which would pass the range checks above; a few repeats
        // are tolerated.
        Assert.True(points.Distinct().Count() > 15);
        UserData.SetRecentLevel(2);
        AssertNear(new Vector3(-3.01f, 3f, -0.3f), f.Game.GetModelInitPos());   // call 21 opens the sixth row
    }

    [Theory]
    [InlineData(new[] { 5, 3, 9, 1 })]
    [InlineData(new[] { 42 })]
    [InlineData(new int[0])]
    public void ShuffleReturnsEveryIdOnceAndEmptiesTheInput(int[] ids)
    {
        using var f = new FieldFixture();
        var input = ids.ToList();
        List<int> result = f.Game.OnRandomList(input);
        // The method consumes the list it is given, so a caller that still needs the ids has to
        // pass a copy, as done here.
        Assert.Empty(input);
        Assert.Equal(ids.OrderBy(i => i), result.OrderBy(i => i));
    }

    [Fact]
    public void ShuffleDrawsFromAllIdsAndDropsRepeats()
    {
        using var f = new FieldFixture();
        var lastIds = new HashSet<int>();
        // Sixty runs make a false failure very unlikely: if each id is equally likely to end last,
        // one of the four is missed about once in ten million tries.
        for (int run = 0; run < 60; run++)
            lastIds.Add(f.Game.OnRandomList([1, 2, 3, 4])[^1]);
        Assert.Equal([1, 2, 3, 4], lastIds.OrderBy(i => i));   // any id can end last

        Assert.Equal([7, 8], f.Game.OnRandomList([7, 7, 8]).OrderBy(i => i));
    }

    /// <summary>
    /// Both rows fit the same sums: the scales are 2w + 1 and 2h + 1, the side walls stand at w -
    /// 0.5 either way, the top wall at h - 1.7 - safe / 100 and the bottom at 6.5 - h. In the
    /// second row the safe area of 10 lowers the top wall from 6.3 to 6.2.
    /// </summary>
    [Theory]
    [InlineData(6.5f, 11.5f, 0f, 14f, 24f, -6f, 9.8f, -5f)]
    [InlineData(9f, 8f, 10f, 19f, 17f, -8.5f, 6.2f, -1.5f)]
    public void WallsAndTrayAreFittedToTheVisibleFloor(float w, float h, float safe,
        float widthScale, float depthScale, float leftX, float topZ, float bottomZ)
    {
        using var f = new FieldFixture();
        SetMetrics(f.Hub, w, h);
        f.Hub.ScreenSafeArea = safe;
        Transform walls = f.Field.Tra.m_Wall_Tra!;
        // One wall is switched off first, so the check that all four are active proves that
        // OnInit_Wall turns them on again.
        walls.GetChild(2).GameObject.SetActive(false);
        f.Field.Tra.OnInit_Wall();

        Assert.All(Enumerable.Range(0, 4), i => Assert.True(walls.GetChild(i).GameObject.ActiveSelf));
        AssertNear(new Vector3(leftX, 7f, 0f), walls.GetChild(0).Position);
        AssertNear(new Vector3(-leftX, 7f, 0f), walls.GetChild(1).Position);
        AssertNear(new Vector3(0f, 7f, topZ), walls.GetChild(2).Position);
        Assert.Equal(depthScale, walls.GetChild(0).LocalScale.Z, 3);
        Assert.Equal(depthScale, walls.GetChild(1).LocalScale.Z, 3);
        Assert.Equal(widthScale, walls.GetChild(2).LocalScale.X, 3);
        Assert.Equal(new Vector2(widthScale, depthScale), new Vector2(walls.GetChild(3).LocalScale.X, walls.GetChild(3).LocalScale.Z));
        Assert.Equal(14f, walls.GetChild(0).LocalScale.Y);   // other axes keep their values
        AssertNear(new Vector3(0f, 0f, bottomZ), f.Field.Tra.m_BottomWall_Obj!.Transform.Position);
        AssertNear(new Vector3(0f, 0f, bottomZ), f.Trash.Transform.Position);

        // The tray gets its scale from Init, separately from its position, which OnInit_Wall has
        // set above. Only the visible width counts, equally on x and z, while y stays 1.
        f.Trash.Init();
        Assert.Equal(new Vector3(w / 7.216878f, 1f, w / 7.216878f), f.Trash.Transform.LocalScale);
    }

    [Fact]
    public void TheHubMetricsFollowTheCameraAndTheWindowShape()
    {
        using var f = new FieldFixture();
        // About 11.547, which makes the width 6.495 in a 540 by 960 window and puts the first
        // spawn place near x = -4.505, z = 8.247.
        float h = 20f * MathF.Tan(MathF.PI / 6f);
        Assert.Equal(h, f.Hub.ScreenHeight, 4);
        Assert.Equal(h * 540f / 960f, f.Hub.ScreenWidth, 4);
        AssertNear(new Vector3(1.99f - f.Hub.ScreenWidth, 3f, h - 3.3f), f.Hub.createModel_StartPos);
    }

    [Fact]
    public void TheRewardEffectsCanBeTakenFromThePoolByName()
    {
        using var f = new FieldFixture();
        foreach (string name in new[] { "AddGoldAnim", "AddStarAnim_1", "AddStarAnim_2", "AddPowerAnim" })
            Assert.Equal(name + "(Clone)", ObjPool.instance!.GetPoolObj(name)!.Name);
        Assert.Null(ObjPool.instance!.GetPoolObj("AddTimeAnim"));   // only the four flying rewards are pooled
    }

    /// <summary>
    /// The start position is derived from width and height, so all three are set together; changing
    /// only the measures would leave the grid starting at the corner of the old floor.
    /// </summary>
    internal static void SetMetrics(UI_Config hub, float w, float h)
    {
        hub.ScreenWidth = w;
        hub.ScreenHeight = h;
        hub.createModel_StartPos = new Vector3(StaticData.createModel_Border - w, StaticData.dragHeight, h - StaticData.createModel_TopBorder);
    }

    /// <summary>
    /// Compares the straight distance between the points, so errors on several axes add up against
    /// the one tolerance.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
