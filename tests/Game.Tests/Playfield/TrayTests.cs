using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

public class TrayTests
{
    /// <summary>A level of eight groups (24 objects) with the tray empty.</summary>
    private static FieldFixture EightGroups()
    {
        var f = new FieldFixture(kinds: 8);
        ConfigTables.levelConfig.levels[1].modelNum = 8;
        f.StartLevel(2);
        return f;
    }

    [Theory]
    // seconds on the floor before the pick: none (as the tray showcase puts each kind in), or long
    // after the floor's own settling (as a player picks)
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(2f)]
    public void AnObjectEndsInItsSlotAtTheSlotsSizeHoweverSoonItIsPicked(float onFloor)
    {
        using var f = EightGroups();
        CM_Model model = f.Free(1).GetComponent<CM_Model>()!;
        // Back to the floor's own size first, as a freshly placed object does.
        model.Init(0);
        f.Seconds(onFloor);
        f.Trash.OnAddObj(model.GameObject);
        f.Seconds(1f);

        Assert.Equal(ModelState.OnBucket, model.modelState);
        Assert.NotEqual(model.startScale, model.bucketScale, 3);
        Assert.Equal(model.bucketScale, model.Transform.LocalScale.X, 3);
        Assert.True(Vector3.Distance(model.bucketPos, model.Transform.Position) < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectInTheTraySwaysUnlessMotionIsReduced(bool reduced)
    {
        using var f = EightGroups();
        UserData.SetReducedMotion(reduced);
        f.Pick(1);
        CM_Model model = f.Trash.objList[0].GetComponent<CM_Model>()!;
        // A quarter of the sway after the flight: its widest.
        f.Seconds(StaticData.modelMoveAnimTime + CM_Model.SwayPeriod / 4f);
        float degrees = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(model.bucketRotation, model.Transform.Rotation)))) * 180f / MathF.PI;
        if (reduced)
            Assert.True(degrees < 0.01f, $"turned {degrees:0.00} degrees from its display pose");
        else
            Assert.True(degrees > CM_Model.SwayDegrees / 2f, $"turned only {degrees:0.00} degrees");
    }

    [Theory]
    [InlineData(new[] { 1, 2, 1 }, new[] { 1, 1, 2 })]          // joins the end of its group
    [InlineData(new[] { 1, 2, 3, 2 }, new[] { 1, 2, 2, 3 })]
    [InlineData(new[] { 1, 2, 1, 2 }, new[] { 1, 1, 2, 2 })]
    [InlineData(new[] { 3, 1, 2 }, new[] { 3, 1, 2 })]          // new groups join the end of the row
    [InlineData(new[] { 1, 2, 1, 1 }, new[] { 2 })]             // the third removes the triple
    [InlineData(new[] { 2, 1, 2, 1, 2 }, new[] { 1, 1 })]
    public void PickedObjectsStandAfterTheirGroup(int[] picks, int[] tray)
    {
        using var f = EightGroups();
        // Traced for picks 2, 1, 2, 1, 2: the tray goes [2], [2, 1], [2, 2, 1], [2, 2, 1, 1], and
        // the last 2 completes its triple, which leaves [1, 1].
        f.Pick(picks);
        Assert.Equal(tray, f.TrayIds);
        Assert.All(f.Trash.objList, o => Assert.Equal(ModelState.OnBucket, o.GetComponent<CM_Model>()!.modelState));
    }

    [Fact]
    public void EntriesFlyAndSlideToTheSlotOfTheirIndex()
    {
        using var f = EightGroups();
        f.Pick(1, 2, 1);
        f.Seconds(0.5f);
        for (int i = 0; i < 3; i++)
        {
            CM_Model m = f.Trash.objList[i].GetComponent<CM_Model>()!;
            // List index and slot index must match: the second 1 was picked last but stands at
            // index 1, so the 2 has to slide on to slot 2.
            Vector3 slot = f.Trash.objPos_Tra[i].Position;
            // Over the slot on screen (these boxes have their middle at their root).
            Assert.True(Vector2.Distance(f.ScreenOf(slot), f.ScreenOf(m.Transform.Position)) < 1f, $"entry {i} is not over slot {i}");
            Assert.True(m.Transform.Position.Y > slot.Y, "floats over the slot, not inside the tray");
            Assert.True(m.isOnRate);
            Assert.True(m.rigidbody!.IsKinematic);
            Assert.True(m.ModelCollider!.IsTrigger);
        }
    }

    [Fact]
    public void ATripleLeavesAtOnceIsGoneWithinASecondAndTheRestCloseTheGap()
    {
        using var f = EightGroups();
        f.Pick(1, 1, 2);
        // The third 1 is still on the field at this point, so the triple is collected before the
        // pick that takes it out of play.
        GameObject[] triple = f.OnField.Where(m => m.id == 1).Select(m => m.GameObject).ToArray();
        f.Pick(1);
        Assert.Equal([2], f.TrayIds);
        Assert.Equal(1, f.Referee.Triples);
        Assert.All(triple, o => Assert.Equal(ModelState.Destroy, o.GetComponent<CM_Model>()!.modelState));

        f.Seconds(0.15f);
        // 24 objects less the removed triple leaves 21; the picked 2 still counts, since tray
        // entries stay under the same parent.
        Assert.Equal(21, f.Models.ChildCount);   // the three moved to the removal container
        f.Seconds(0.75f);
        CM_Model rest = f.Trash.objList[0].GetComponent<CM_Model>()!;
        // This checks the target position, which must already be slot 0; the object itself is
        // checked 0.2 seconds later, once it has had time to slide there.
        Assert.True(Vector2.Distance(f.ScreenOf(f.Trash.objPos_Tra[0].Position), f.ScreenOf(rest.bucketPos)) < 1f);
        f.Seconds(0.2f);
        Assert.All(triple, o => Assert.True(o.IsDestroyed));
        Assert.True(Vector2.Distance(f.ScreenOf(f.Trash.objPos_Tra[0].Position), f.ScreenOf(rest.Transform.Position)) < 1f);
    }

    [Fact]
    public void TheSeventhObjectWithoutAMatchFailsTheLevelOnce()
    {
        using var f = EightGroups();
        var decided = new List<FieldResult>();
        f.Referee.Decided += decided.Add;
        f.Pick(1, 2, 3, 4, 5, 6);
        Assert.Empty(decided);
        f.Pick(7);
        Assert.Equal(7, f.Trash.objList.Count);
        // Calls the tray directly with an eighth object, to show that a full tray neither grows
        // nor reports a second result.
        f.Trash.OnAddObj(f.Free(8));   // refused: no slot left, still full
        Assert.Equal(7, f.Trash.objList.Count);
        Assert.Equal([FieldResult.TrayFull], decided);
        Assert.Equal(GameState.Result, f.Game.gameState);
    }

    [Fact]
    public void ATripleCompletedInTheLastSlotIsRemovedBeforeTheFullTest()
    {
        using var f = EightGroups();
        // The last 1 brings the tray to seven entries, but it also completes a triple. Removal has
        // to come before the test for a full tray, or this pick would lose the level instead of
        // leaving four entries.
        f.Pick(1, 1, 2, 3, 4, 5, 1);
        Assert.Equal([2, 3, 4, 5], f.TrayIds);
        Assert.Null(f.Referee.Result);
        Assert.Equal(GameState.Playing, f.Game.gameState);
    }

    [Fact]
    public void ReturnSendsTheRightmostObjectOntoThePileWhereATapPicksItAgain()
    {
        using var f = EightGroups();
        f.Seconds(2f);   // the pile has landed
        f.Pick(1, 2, 1);   // the last picked joined on the left: [1, 1, 2]
        f.Seconds(0.3f);
        GameObject rightmost = f.Trash.objList[2];
        CM_Model m = rightmost.GetComponent<CM_Model>()!;

        f.Trash.OnReturn();
        Assert.Equal([1, 1], f.TrayIds);
        Assert.Equal(ModelState.OnFloor, m.modelState);
        Assert.False(m.isOnRate);
        f.Seconds(0.2f);
        Assert.True(m.isOnBucket);
        Assert.True(m.ModelCollider!.IsTrigger);   // flies through others for a moment
        f.Seconds(0.2f);
        Assert.False(m.isOnBucket);
        Assert.False(m.ModelCollider.IsTrigger);
        Assert.False(m.rigidbody!.IsKinematic);
        Assert.Equal(m.startScale, m.Transform.LocalScale.X, 3);

        f.Seconds(2f);
        // Inside the walls and above the bottom wall's face: on the field, not behind the tray.
        Vector3 p = m.Transform.Position;
        float barrier = f.Field.Tra.m_BottomWall_Obj!.Transform.Position.Z + FieldBuilder.BarrierOffset;
        Assert.InRange(p.X, -f.Hub.ScreenWidth + StaticData.border, f.Hub.ScreenWidth - StaticData.border);
        Assert.InRange(p.Z, barrier, f.Hub.ScreenHeight - StaticData.topBorder);
        // On the heap: no higher than the top of the rest of it.
        float heapTop = f.OnField.Where(o => o != m && !o.isOnBucket).Max(o => o.Transform.Position.Y);
        Assert.InRange(p.Y, 0f, heapTop + 1f);
        f.PointerFrame(i => i.Tap(f.ScreenOf(p)));
        Assert.Equal([1, 1, 2], f.TrayIds);

        f.Trash.OnReturn();
        f.Trash.OnReturn();
        f.Trash.OnReturn();
        Assert.Empty(f.Trash.objList);
        f.Trash.OnReturn();   // nothing left: nothing happens
        Assert.Empty(f.Trash.objList);
    }

    [Fact]
    public void AReturnedObjectCanBePickedAgain()
    {
        using var f = EightGroups();
        f.Pick(1);
        GameObject obj = f.Trash.objList[0];
        f.Trash.OnReturn();
        // Short enough that the push-out is still running when the object is picked again.
        f.Seconds(0.1f);
        f.Trash.OnAddObj(obj);
        Assert.Equal([1], f.TrayIds);
        // If the interrupted push-out still ran to its end, it would clear isOnBucket and the
        // trigger flag on an object that is back in the tray.
        f.Seconds(0.5f);   // past the end of the push-out
        CM_Model m = obj.GetComponent<CM_Model>()!;
        Assert.True(m.isOnBucket);
        Assert.True(m.ModelCollider!.IsTrigger);
        Assert.Equal(ModelState.OnBucket, m.modelState);
    }
}
