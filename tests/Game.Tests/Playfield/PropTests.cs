/*
 * Covers the two helpers that clear groups for the player: the hint, which completes one group
 * through the tray, and the magnet, which takes whole triples off the field. Groups starts level 2
 * with a chosen number of groups of three, after which Pick fills the tray. Results are mostly
 * read directly after the call, because tray, counters and parent lists change at once while the
 * objects themselves vanish only some frames later. FeedbackLog notes the sounds and shakes that
 * tell a refusal from a success.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

public class PropTests
{
    private sealed class FeedbackLog : IFieldFeedback
    {
        public readonly List<string> Calls = new();
        public void PlayShakeType(int type) => Calls.Add("shake" + type);
        public void OnPlay_Game_MatchFail(float volume) => Calls.Add("fail-sound");
        /// <summary>
        /// Picks and landings are not recorded, so that the lists compared below hold only what the
        /// hint itself causes.
        /// </summary>
        public void OnPlay_Game_Pick(float volume) { }
        public void OnPlay_Game_Land(float volume) { }
    }

    private static FieldFixture Groups(int groups)
    {
        var f = new FieldFixture(kinds: Math.Max(groups, 1));
        // Index 1 is the record of level 2. It has to be changed before StartLevel, which creates
        // the objects from it.
        ConfigTables.levelConfig.levels[1].modelNum = groups;
        f.StartLevel(2);
        return f;
    }

    [Theory]
    [InlineData(new[] { 1, 2, 2 }, new[] { 1 })]        // the largest group wins over the leftmost
    [InlineData(new[] { 1, 2 }, new[] { 2 })]           // one each: the leftmost is completed
    [InlineData(new[] { 3, 1, 2, 4 }, new[] { 1, 2, 4 })]
    [InlineData(new[] { 2, 2, 1, 1 }, new[] { 1, 1 })]  // tie on two: the leftmost group
    public void TheHintCompletesAGroup(int[] picks, int[] trayAfter)
    {
        using var f = Groups(6);
        f.Pick(picks);
        f.Trash.OnHint();
        Assert.Equal(trayAfter, f.TrayIds);
        Assert.Equal(1, f.Referee.Triples);
    }

    [Fact]
    public void TheSecondOfAPairIsPlacedInSlotOneAtOnce()
    {
        using var f = Groups(6);
        var feedback = new FeedbackLog();
        FieldHooks.Feedback = feedback;
        f.Pick(1, 2);
        // Fetched before the hint, while it still lies on the field; afterwards Free could no
        // longer find it. Slot and position are then compared without running a frame, on x and z
        // only.
        GameObject second = f.Free(1);
        f.Trash.OnHint();
        Vector3 slot1 = f.Trash.objPos_Tra[1].Position;
        Assert.Equal(new Vector2(slot1.X, slot1.Z), new Vector2(second.Transform.Position.X, second.Transform.Position.Z));
        Assert.Equal([2], f.TrayIds);
        Assert.Equal(["shake2"], feedback.Calls);
    }

    [Fact]
    public void AnEmptyTrayGetsThreeOfTheFirstKindOnTheField()
    {
        using var f = Groups(3);
        // The kind has to be noted first, as the hint takes its three objects away.
        int firstId = f.OnField[0].id;
        f.Trash.OnHint();
        Assert.Empty(f.Trash.objList);
        Assert.Equal(1, f.Referee.Triples);
        f.Seconds(0.2f);
        Assert.DoesNotContain(f.OnField, m => m.id == firstId);
    }

    [Theory]
    [InlineData(5, true)]    // 5 + 2 reaches the seven slots: refused
    [InlineData(4, false)]
    public void TheHintIsRefusedWhenThePairWouldNotFit(int distinct, bool refused)
    {
        using var f = Groups(6);
        var feedback = new FeedbackLog();
        FieldHooks.Feedback = feedback;
        f.Pick(Enumerable.Range(1, distinct).ToArray());
        f.Trash.OnHint();
        if (refused)
        {
            Assert.Equal(Enumerable.Range(1, distinct), f.TrayIds);
            // A refusal shakes each object in the tray, with one fail sound apiece, so five
            // objects give five sounds; the device shake comes last. After 0.4 seconds the scales
            // must be back at their start.
            Assert.Equal(distinct, feedback.Calls.Count(c => c == "fail-sound"));
            Assert.Equal("shake1", feedback.Calls[^1]);
            f.Seconds(0.4f);
            Assert.All(f.Trash.objList, o => Assert.Equal(o.GetComponent<CM_Model>()!.startScale, o.Transform.LocalScale.X));
        }
        else
        {
            Assert.Equal(Enumerable.Range(2, distinct - 1), f.TrayIds);
            Assert.DoesNotContain("shake1", feedback.Calls);
        }
    }

    /// <summary>
    /// Eleven groups are 33 objects, of which 30 go and 3 stay. Four groups are taken entirely, and
    /// that also wins the level.
    /// </summary>
    [Theory]
    [InlineData(11, 10, 1)]   // more than thirty objects: the first ten triples go
    [InlineData(4, 4, 0)]
    public void TheMagnetTakesUpToTenTriplesInCreationOrder(int groups, int taken, int left)
    {
        using var f = Groups(groups);
        List<CM_Model> before = f.OnField;
        f.Game.OnMagnet(new Vector3(-1f, 6f, 5f), new Vector3(1f, 6f, 5f));
        Assert.Equal(3 * left, f.Models.ChildCount);
        Assert.Equal(before.Skip(3 * taken).Select(m => m.GameObject), f.OnField.Select(m => m.GameObject));
        Assert.Equal(taken, f.Referee.Triples);
        // Taken objects are marked and counted at once but live on for their flight; code that
        // walks the objects meanwhile has to check the state. Only after 0.6 seconds are they
        // destroyed.
        Assert.All(before.Take(3 * taken), m => Assert.Equal(ModelState.Destroy, m.modelState));
        f.Seconds(0.6f);
        Assert.All(before.Take(3 * taken), m => Assert.True(m.IsDestroyed));
        Assert.Equal(left == 0 ? FieldResult.Won : null, f.Referee.Result);
    }

    [Fact]
    public void AnObjectTheMagnetTakesFromTheTrayLeavesItsSlot()
    {
        using var f = Groups(11);
        GameObject inTray = f.OnField[0].GameObject;
        f.Trash.OnAddObj(inTray);
        // Kind 11 is the one group left over by the ten triples, so its object stays in the tray.
        // With the first object gone it has to move up to slot 0, which is checked on screen to
        // within a pixel.
        f.Pick(11);
        f.Game.OnMagnet(Vector3.Zero, Vector3.Zero);
        Assert.Equal([11], f.TrayIds);
        f.Seconds(1f);
        Assert.True(Vector2.Distance(f.ScreenOf(f.Trash.objPos_Tra[0].Position), f.ScreenOf(f.Trash.objList[0].Transform.Position)) < 1f);
    }

    [Fact]
    public void TheMagnetEffectSlidesInPullsAndGoes()
    {
        using var f = Groups(3);
        GameObject magnet = f.Engine.Scene.Instantiate(f.Game.m_MagnetAnim_Prefab!);
        var effect = magnet.GetComponent<CM_Game_Magnet>()!;
        Assert.False(effect.m_Left_Pos_Tra!.GetChild(0).GameObject.ActiveSelf);
        // The pull comes between 0.45 and 0.55 seconds: before it all nine objects are still on
        // the field, after it none. The effect removes itself by 1.85 seconds.
        f.Seconds(0.45f);
        Assert.Equal(9, f.Models.ChildCount);
        f.Seconds(0.1f);
        Assert.Equal(0, f.Models.ChildCount);
        Assert.True(effect.m_Left_Pos_Tra.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(FieldResult.Won, f.Referee.Result);
        f.Seconds(1.3f);
        Assert.True(magnet.IsDestroyed);
    }

    [Fact]
    public void TheMagnetAndWhatItPullsAreDrawnAboveTheTopBarFromTheFieldsOwnView()
    {
        using var f = Groups(3);
        GameObject magnet = f.Engine.Scene.Instantiate(f.Game.m_MagnetAnim_Prefab!);
        List<CM_Model> pulled = f.OnField;
        f.Seconds(0.6f);

        Camera field = f.Field.Camera;
        // Selects cameras that draw above the interface and whose mask has the overlay layer's bit
        // set. Exactly one may match, and the field's own camera must lack that bit, otherwise the
        // pulled objects would be drawn twice.
        Camera[] above = [.. f.Engine.Scene.FindObjectsOfType<Camera>().Where(c => c.DrawAboveUi && (c.CullingMask & (1 << FieldLayers.Overlay)) != 0)];
        Camera overlay = Assert.Single(above);
        // The same view of the field, so what it draws lands where the field's camera would show it.
        Assert.Equal(field.Transform.Position, overlay.Transform.Position);
        Assert.Equal(field.Transform.Rotation, overlay.Transform.Rotation);
        Assert.Equal(field.FieldOfView, overlay.FieldOfView);
        Assert.Equal(CameraClearFlags.Depth, overlay.ClearFlags);
        Assert.Equal(0, field.CullingMask & (1 << FieldLayers.Overlay));
        var parts = magnet.GetComponentsInChildren<MeshRenderer>().Select(r => r.GameObject)
            .Concat(pulled.Where(m => !m.IsDestroyed).SelectMany(m => m.GetComponentsInChildren<MeshRenderer>()).Select(r => r.GameObject)).ToList();
        // Assert.All passes on an empty list, so this makes sure there are parts to check. The
        // layer is tested on each object with a mesh, since setting it on the root alone would
        // leave the children behind the bar.
        Assert.True(parts.Count > 5);
        Assert.All(parts, p => Assert.Equal(FieldLayers.Overlay, p.Layer));
    }
}
