using System.Numerics;

namespace Engine.Raylib;

/// <summary>The instances of one mesh drawn in one call. Each instance matrix is already in
/// raylib's layout with the colour packed into its bottom row.</summary>
internal sealed class InstanceBatch
{
    public InstanceBatch(Mesh mesh, bool receiveShadows)
    {
        Mesh = mesh;
        ReceiveShadows = receiveShadows;
    }

    public Mesh Mesh { get; }
    public bool ReceiveShadows { get; }
    public Matrix4x4[] Instances { get; private set; } = new Matrix4x4[16];
    public int Count { get; private set; }

    /// <summary>The smallest distance given with an instance since the last clear.</summary>
    public float Nearest { get; private set; } = float.MaxValue;

    /// <summary>Whether an instance since the last clear is see-through (alpha under 1).</summary>
    public bool SeeThrough { get; private set; }

    public void Add(in Matrix4x4 world, Color color, float distance)
    {
        Nearest = MathF.Min(Nearest, distance);
        SeeThrough |= color.a < 1f;
        if (Count == Instances.Length)
        {
            var bigger = new Matrix4x4[Instances.Length * 2];
            Array.Copy(Instances, bigger, Count);
            Instances = bigger;
        }
        var m = world;
        m.M14 = color.r;
        m.M24 = color.g;
        m.M34 = color.b;
        m.M44 = color.a;
        Instances[Count++] = Matrix4x4.Transpose(m);
    }

    public void Clear()
    {
        Count = 0;
        Nearest = float.MaxValue;
        SeeThrough = false;
    }
}
