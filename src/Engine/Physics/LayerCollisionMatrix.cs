using Engine.Core;

namespace Engine.Physics;

/// <summary>Which pairs of layers collide; all pairs do until told otherwise. Kept symmetric.</summary>
public sealed class LayerCollisionMatrix
{
    // Row i holds a bit per layer j that layer i ignores.
    private readonly uint[] ignored = new uint[Layers.Count];

    /// <summary>Bumped on each change so the world can drop contacts the new rule forbids.</summary>
    internal int Version { get; private set; }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Layers.Validate(layerA);
        Layers.Validate(layerB);
        if (GetIgnoreLayerCollision(layerA, layerB) == ignore)
            return;
        if (ignore)
        {
            ignored[layerA] |= 1u << layerB;
            ignored[layerB] |= 1u << layerA;
        }
        else
        {
            ignored[layerA] &= ~(1u << layerB);
            ignored[layerB] &= ~(1u << layerA);
        }
        Version++;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        Layers.Validate(layerA);
        Layers.Validate(layerB);
        return (ignored[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>Hot path of the broad phase: no validation, layers come from objects.</summary>
    internal bool Collides(int layerA, int layerB) => (ignored[layerA] & (1u << layerB)) == 0;
}
