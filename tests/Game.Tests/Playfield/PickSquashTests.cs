/*
 * Compares a picked object's scale at the end of its squash and again after the move to its slot,
 * with and without reduced motion, which may change the look of the lift but not its duration.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Profile;

namespace PilePick.Tests.Playfield;

public class PickSquashTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickedObjectSquashesAsItLiftsThenReachesItsSlotInTheSameTime(bool reducedMotion)
    {
        using var f = new FieldFixture(kinds: 4);
        UserData.SetReducedMotion(reducedMotion);
        f.StartLevel(2);
        f.Seconds(1.5f);
        CM_Model model = f.Free(1).GetComponent<CM_Model>()!;
        Vector3 rest = model.Transform.LocalScale;
        float startY = model.Transform.Position.Y;

        f.Pick(1);
        f.Seconds(CM_Model.SquashSeconds);
        Vector3 squashed = model.Transform.LocalScale;
        // Subtracting the x ratio from the y ratio cancels uniform scaling. Shrinking to 0.8 on
        // both axes gives 0, while y at 0.7 with x at 1.1 gives -0.4, a real flattening.
        float flatter = squashed.Y / rest.Y - squashed.X / rest.X;
        if (reducedMotion)
            Assert.InRange(flatter, -0.05f, 0.05f);
        else
        {
            Assert.True(flatter < -0.2f, $"scale {squashed} from {rest}");
            Assert.True(model.Transform.Position.Y > startY, "it lifts first");
        }

        f.Seconds(StaticData.modelMoveAnimTime);
        Assert.True(Vector3.Distance(model.bucketPos, model.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(model.bucketScale), model.Transform.LocalScale) < 1e-3f);
    }
}
