/*
 * Checks that two separately built worlds, given the same pile and 90 steps, end with the same
 * state hash, while moving one box by 0.1 mm gives another.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class StateHashTests
{
    // A small tumbling pile: boxes dropped onto each other so contacts and their order matter.
    private static PhysicsFixture Pile(float nudge)
    {
        var f = new PhysicsFixture();
        f.Floor();
        for (int i = 0; i < 12; i++)
        {
            // Columns stand 0.3 apart but boxes are 0.4 wide, so falling neighbours catch each
            // other's edges. Only box 5 takes the nudge.
            float x = (i % 3) * 0.3f - 0.3f + (i == 5 ? nudge : 0f);
            f.Body<BoxCollider>(new Vector3(x, 0.5f + i * 0.45f, (i % 2) * 0.2f), setup: c => c.Size = new Vector3(0.4f));
        }
        f.Steps(90);
        return f;
    }

    [Fact]
    public void EqualPilesHashEquallyAndATinyNudgeChangesTheHash()
    {
        ulong first = Pile(0f).World.StateHash();
        ulong again = Pile(0f).World.StateHash();
        ulong nudged = Pile(1e-4f).World.StateHash();

        Assert.Equal(first, again);
        Assert.NotEqual(first, nudged);
    }
}
