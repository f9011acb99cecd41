namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A fingerprint of every body's position and orientation, bit for bit, in creation
    /// order: two runs that agree on it have simulated the same thing.</summary>
    public ulong StateHash()
    {
        // FNV-1a over the raw float bits; any difference in the last bit changes it.
        ulong h = 14695981039346656037UL;
        foreach (var b in bodies)
        {
            var j = b.Jitter;
            var p = j.Position;
            var q = j.Orientation;
            h = Mix(h, p.X);
            h = Mix(h, p.Y);
            h = Mix(h, p.Z);
            h = Mix(h, q.X);
            h = Mix(h, q.Y);
            h = Mix(h, q.Z);
            h = Mix(h, q.W);
        }
        return h;
    }

    private static ulong Mix(ulong h, float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        for (int i = 0; i < 4; i++)
        {
            h ^= (bits >> (8 * i)) & 0xFF;
            h *= 1099511628211UL;
        }
        return h;
    }
}
