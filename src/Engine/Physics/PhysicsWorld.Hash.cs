using Engine.Diagnostics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A fingerprint of every body's position and orientation, bit for bit, in creation
    /// order: two runs that agree on it have simulated the same thing.</summary>
    public ulong StateHash()
    {
        var h = new Fnv1a();
        foreach (var b in bodies)
        {
            var j = b.Jitter;
            var p = j.Position;
            var q = j.Orientation;
            h.Add(p.X);
            h.Add(p.Y);
            h.Add(p.Z);
            h.Add(q.X);
            h.Add(q.Y);
            h.Add(q.Z);
            h.Add(q.W);
        }
        return h.Value;
    }
}
