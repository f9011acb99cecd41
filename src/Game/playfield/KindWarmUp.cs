using Engine;

namespace PilePick;

/// <summary>Builds the object kinds' templates and collision hulls a couple a frame while the game
/// loads, so the first level start does not build them all in one long frame.</summary>
public sealed class KindWarmUp : Component
{
    /// <summary>Kinds a frame: each costs a few milliseconds, the first ones more.</summary>
    public const int KindsPerFrame = 2;

    private int next;

    /// <summary>True once every kind is ready.</summary>
    public bool Done { get; private set; }

    protected override void Update()
    {
        ModelData[] kinds = UI_Config.modelConfig.model;
        for (int i = 0; i < KindsPerFrame && next < kinds.Length; i++, next++)
        {
            if (Platform.Prefabs.Load(kinds[next].prefab)?.GetComponent<MeshCollider>() is { } hull)
                hull.PrepareHull();
        }
        if (next >= kinds.Length)
        {
            Done = true;
            Enabled = false;
        }
    }
}
