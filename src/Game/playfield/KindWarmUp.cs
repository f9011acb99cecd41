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
    /// <summary>Wall-clock milliseconds a frame may give to it (one step always fits).</summary>
    public const double FrameBudgetMilliseconds = 6;

    // Each kind is three steps (its template, its hull at the template's scale, at the field's),
    // so one slow kind does not take a frame's budget many times over.
    private const int StepsPerKind = 3;
    private int next;
    private int step;
    private GameObject? template;
    private double lastStepMilliseconds;

    /// <summary>Kinds built each frame whatever the time they take; 0 uses the time budget.</summary>
    public int KindsPerFrame { get; set; }

    /// <summary>Kinds built so far.</summary>
    public int Prepared => next;

    /// <summary>True once every kind is ready.</summary>
    public bool Done { get; private set; }

    protected override void Update()
    {
        ModelData[] kinds = ConfigTables.modelConfig.model;
        long frameStart = Stopwatch.GetTimestamp();
        int stop = next + KindsPerFrame;
        for (bool first = true; ; first = false)
        {
            if (KindsPerFrame > 0 ? next >= stop : !first && !FitsInFrame(frameStart))
                return;
            if (next >= kinds.Length)
            {
                Done = true;
                Enabled = false;
                return;
            }
            long stepStart = Stopwatch.GetTimestamp();
            Step(kinds[next]);
            lastStepMilliseconds = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
        }
    }

    /// <summary>After the frame's first step, another runs only when one as long as the last still fits.</summary>
    private bool FitsInFrame(long frameStart) =>
        Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds + lastStepMilliseconds <= FrameBudgetMilliseconds;

    private void Step(ModelData kind)
    {
        switch (step)
        {
            case 0:
                template = Platform.Prefabs.Load(kind.prefab);
                break;
            // A copy comes up at the template's scale and then takes the field's (see CM_Model).
            case 1 when template?.GetComponent<MeshCollider>() is { } hull:
                hull.PrepareHull(template.Transform.LocalScale);
                break;
            case 2 when template?.GetComponent<MeshCollider>() is { } hull:
                hull.PrepareHull(new Vector3(template.Transform.LocalScale.X * FieldHooks.ObjectScale));
                break;
        }
        if (++step < StepsPerKind)
            return;
        step = 0;
        template = null;
        next++;
    }
}
