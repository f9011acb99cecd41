/*
 * Plays levels from start to verdict on a full field fixture: one won by scripted picks, one lost
 * by filling the tray, one won by taps on the screen. Each test changes the level table before
 * StartLevel, then alternates picks with simulated seconds so that flights and removals can run.
 * The verdict is read from the referee, through its Decided event or its Result.
 */
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

public class WholeLevelTests
{
    [Fact]
    public void PickingEveryGroupInTurnWinsTheLevelOnce()
    {
        using var f = new FieldFixture();
        var decided = new List<FieldResult>();
        f.Referee.Decided += decided.Add;
        f.StartLevel(5);
        f.Seconds(2f);
        // Group ids run from 1, so the highest id is also the number of groups.
        int groups = f.OnField.Max(m => m.id);
        // Interleave two groups at a time, as a player would, and let the tray work between picks.
        for (int g = 1; g <= groups; g += 2)
        {
            // With 5 groups the pairs are 1 and 2, then 3 and 4; at g = 5 there is no partner, so
            // 5 is picked three times. A pair puts at most four objects in the tray before its
            // first triple leaves, well short of the seven that lose.
            int[] order = g + 1 <= groups ? [g, g + 1, g, g + 1, g, g + 1] : [g, g, g];
            foreach (int id in order)
            {
                f.Pick(id);
                f.Seconds(0.25f);
            }
        }
        f.Seconds(1f);
        // Comparing the whole list also fails if the event fires twice.
        Assert.Equal([FieldResult.Won], decided);
        Assert.Equal(GameState.Result, f.Game.gameState);
        Assert.Equal(0, f.Models.ChildCount);
        Assert.Equal(0, f.Field.Tra.m_DestroyModel_Tra!.ChildCount);
        Assert.Equal(groups, f.Referee.Triples);
    }

    [Fact]
    public void PickingOneOfEachUntilTheTrayIsFullLosesTheLevel()
    {
        using var f = new FieldFixture(kinds: 8);
        // Level 5 sits at index 4. Eight groups allow seven different ids to fill the tray and
        // leave an eighth to tap afterwards.
        ConfigTables.levelConfig.levels[4].modelNum = 8;
        var decided = new List<FieldResult>();
        f.Referee.Decided += decided.Add;
        f.StartLevel(5);
        f.Seconds(2f);
        for (int id = 1; id <= 7; id++)
        {
            f.Pick(id);
            f.Seconds(0.1f);
        }
        Assert.Equal([FieldResult.TrayFull], decided);
        f.PointerFrame(p => p.Tap(f.ScreenOf(f.Free(8).Transform.Position)));
        Assert.Equal(7, f.Trash.objList.Count);   // a decided field takes no more taps
    }

    [Fact]
    public void TapsAloneCanClearALevel()
    {
        using var f = new FieldFixture();
        ConfigTables.levelConfig.levels[4].modelNum = 2;
        f.StartLevel(5);
        f.Seconds(3f);
        // Two groups need six successful taps; the limit of 40 leaves room for misses and waits
        // yet ends a run that gets stuck.
        for (int guard = 0; guard < 40 && f.Referee.Result is null; guard++)
        {
            // Tap the free object of the id the tray already holds most of, else the topmost one.
            var free = f.OnField.Where(m => !m.isOnBucket && m.modelState == ModelState.OnFloor).ToList();
            if (free.Count == 0)
            {
                f.Seconds(0.5f);
                continue;
            }
            // The leftmost tray entry decides the id, without counting; an empty tray falls back
            // to the first free object.
            int want = f.TrayIds.Count > 0 ? f.TrayIds[0] : free[0].id;
            // If no free object has the wanted id, free[0] stands in, so First never meets an
            // empty sequence.
            CM_Model target = free.Where(m => m.id == want).DefaultIfEmpty(free[0])
                .OrderByDescending(m => m!.Transform.Position.Y).First()!;
            f.PointerFrame(p => p.Tap(f.ScreenOf(target.Transform.Position)));
            f.Seconds(0.3f);
        }
        f.Seconds(1f);
        Assert.Equal(FieldResult.Won, f.Referee.Result);
    }
}
