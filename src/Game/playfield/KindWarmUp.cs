using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>Builds the object kinds' templates and collision hulls while the game loads, a few a
/// frame, so the first level start does not build them all in one long frame. What it builds is
/// the same whenever it is built; only how much falls in one frame depends on the machine, unless
/// <see cref="KindsPerFrame"/> fixes it: a recorded or replayed run does, because every hull takes
/// the next of the physics' shape numbers, and a level started before the warm-up ended would
/// otherwise number its objects by how fast the machine was.</summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "A per-frame budget of machine time; what is built never depends on it")]
public sealed class KindWarmUp : Component
{
    /// <summary>Wall-clock milliseconds a frame may give to it (one kind always fits).</summary>
    public const double FrameBudgetMilliseconds = 8;

    private readonly Stopwatch watch = new();
    private int next;

    /// <summary>Kinds built each frame whatever the time they take; 0 uses the time budget.</summary>
    public int KindsPerFrame { get; set; }

    /// <summary>Kinds built so far.</summary>
    public int Prepared => next;

    /// <summary>True once every kind is ready.</summary>
    public bool Done { get; private set; }

    protected override void Update()
    {
        ModelData[] kinds = UI_Config.modelConfig.model;
        watch.Restart();
        int stop = KindsPerFrame > 0 ? next + KindsPerFrame : int.MaxValue;
        do
        {
            if (next >= kinds.Length)
            {
                Done = true;
                Enabled = false;
                return;
            }
            // A copy comes up at the template's scale and then takes the field's (see CM_Model).
            if (Platform.Prefabs.Load(kinds[next++].prefab) is { } template && template.GetComponent<MeshCollider>() is { } hull)
            {
                Vector3 scale = template.Transform.LocalScale;
                hull.PrepareHull(scale);
                hull.PrepareHull(new Vector3(scale.X * FieldHooks.ObjectScale));
            }
        }
        while (KindsPerFrame > 0 ? next < stop : watch.Elapsed.TotalMilliseconds < FrameBudgetMilliseconds);
    }
}
