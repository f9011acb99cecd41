using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>The collision hull of one mesh, built once and shared by every collider on that mesh:
/// each gets a clone (clones share the points and the computed mass) and each offset a body places
/// it at is computed once as well. Moving solid bodies resting at another scale share a hull of
/// that scale made from the same points; triggers, bodies moved by code, static shapes and scales
/// in passing stretch the mesh's own. A level of a hundred objects made of a few dozen meshes then builds a few dozen hulls, not
/// a hundred. What a hull is depends only on the mesh and the scale, never on what was built before.</summary>
internal sealed class MeshHull
{
    private sealed class Entry
    {
        public int Version;
        public Vector3[]? Vertices;
        public int Builds;
        public bool Built;
        public MeshHull? Hull;
        public readonly Dictionary<Vector3, MeshHull?> ByScale = new();
        public readonly HashSet<Vector3> Kept = new();
    }

    private const float MinVolume = 1e-9f;

    private static readonly ConditionalWeakTable<Mesh, Entry> byMesh = new();
    // Loading threads may build hulls while the game thread runs.
    private static readonly Lock gate = new();

    private readonly PointCloudShape core;
    private readonly JVector[] points;
    private readonly float volume;
    private readonly Dictionary<JVector, PointCloudShape> shifted = new();

    private MeshHull(PointCloudShape core, JVector[] points, float volume)
    {
        this.core = core;
        this.points = points;
        this.volume = volume;
    }

    /// <summary>The mesh's hull at its own scale; null when it has no volume.</summary>
    public static MeshHull? Of(Mesh mesh)
    {
        lock (gate)
        {
            var entry = byMesh.GetOrCreateValue(mesh);
            // New vertices, or the old ones marked changed: what was built is stale.
            if (entry.Version != mesh.Version || !ReferenceEquals(entry.Vertices, mesh.Vertices))
                entry.Built = false;
            if (!entry.Built)
            {
                entry.ByScale.Clear();
                entry.Version = mesh.Version;
                entry.Vertices = mesh.Vertices;
                entry.Hull = Build(mesh.Vertices);
                entry.Built = true;
                entry.Builds++;
            }
            return entry.Hull;
        }
    }

    /// <summary>Hulls of other scales kept per mesh; prepared ones are never dropped.</summary>
    private const int KeptScales = 8;

    /// <summary>The mesh's hull at a scale of its own: the shared hull's points scaled and its mass
    /// computed anew. Built once per scale; a scale tween's passing scales are let go again.</summary>
    public static MeshHull? At(Mesh mesh, Vector3 scale, bool keep = false)
    {
        MeshHull? unit = Of(mesh);
        lock (gate)
        {
            var entry = byMesh.GetOrCreateValue(mesh);
            if (keep)
                entry.Kept.Add(scale);
            if (!entry.ByScale.TryGetValue(scale, out var hull))
            {
                if (entry.ByScale.Count >= KeptScales)
                {
                    foreach (var passing in entry.ByScale.Keys.Where(k => !entry.Kept.Contains(k)).ToList())
                        entry.ByScale.Remove(passing);
                }
                hull = unit is null ? null : FromPoints(Scaled(unit.points, scale));
                entry.ByScale.Add(scale, hull);
                entry.Builds++;
            }
            return hull;
        }
    }

    private static JVector[] Scaled(JVector[] points, Vector3 scale)
    {
        var scaled = new JVector[points.Length];
        for (int i = 0; i < scaled.Length; i++)
            scaled[i] = new JVector(points[i].X * scale.X, points[i].Y * scale.Y, points[i].Z * scale.Z);
        return scaled;
    }

    /// <summary>How many hulls and placements were computed from the mesh so far: one hull per
    /// edit, one placement per offset a body put it at.</summary>
    public static int BuildCount(Mesh mesh)
    {
        lock (gate)
            return byMesh.TryGetValue(mesh, out var entry)
                ? entry.Builds + (entry.Hull?.shifted.Count ?? 0) + entry.ByScale.Values.Sum(h => h?.shifted.Count ?? 0)
                : 0;
    }

    /// <summary>Drops what was built from the mesh, after its vertices were edited in place.</summary>
    public static void Forget(Mesh mesh)
    {
        lock (gate)
            byMesh.Remove(mesh);
    }

    /// <summary>A shape of its own for one body, sharing this hull's points and mass.</summary>
    public PointCloudShape Clone() => core.Clone();

    /// <summary>This hull stretched by <paramref name="scale"/> (its mass follows exactly); null when
    /// that leaves it no volume, as a scale tweened to zero does.</summary>
    public RigidBodyShape? CloneScaled(Vector3 scale)
    {
        if (!(MathF.Abs(scale.X * scale.Y * scale.Z) * volume > MinVolume))
            return null;
        return scale == Vector3.One ? core.Clone() : new TransformedShape(core.Clone(), JVector.Zero, JMatrix.CreateScale(scale.ToJ()));
    }

    /// <summary>A shape with the points moved by <paramref name="offset"/> (the mass follows).</summary>
    public PointCloudShape CloneShifted(JVector offset)
    {
        lock (gate)
            return Shifted(offset).Clone();
    }

    /// <summary>Computes the shift for that offset ahead of the first body that needs it.</summary>
    public void Prepare(Vector3 offset)
    {
        if (offset.LengthSquared() < PhysicsBody.NoOffset)
            return;
        lock (gate)
            Shifted(offset.ToJ());
    }

    private PointCloudShape Shifted(JVector offset)
    {
        if (!shifted.TryGetValue(offset, out var shape))
        {
            shape = core.Clone();
            shape.Shift = offset;
            shape.UpdateShape();
            shifted.Add(offset, shape);
        }
        return shape;
    }

    private static MeshHull? Build(Vector3[] vertices)
    {
        if (vertices.Length < 4)
            return null;
        return FromPoints(HullPoints.Build(vertices));
    }

    private static MeshHull? FromPoints(JVector[] points)
    {
        if (points.Length < 4)
            return null;
        var hull = new PointCloudShape(points);
        hull.CalculateMassInertia(out _, out _, out float volume);
        // Flat or degenerate meshes have no volume and would give the body no inertia.
        return volume > MinVolume && float.IsFinite(volume) ? new MeshHull(hull, points, volume) : null;
    }
}
