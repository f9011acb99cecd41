using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>The collision hull of one mesh at one scale, built once and shared by every collider
/// on that mesh: each gets a clone (clones share the points and the computed mass), and each
/// offset a body places it at is computed once as well. A level of a hundred objects made of a
/// few dozen meshes then builds a few dozen hulls, not a hundred.</summary>
internal sealed class MeshHull
{
    private sealed class Entry
    {
        public int Version;
        public Vector3[]? Vertices;
        public int Builds;
        public readonly Dictionary<Vector3, MeshHull?> ByScale = new();
    }

    private static readonly ConditionalWeakTable<Mesh, Entry> byMesh = new();
    // Loading threads may build hulls while the game thread runs.
    private static readonly Lock gate = new();

    private readonly PointCloudShape core;
    private readonly Dictionary<JVector, PointCloudShape> shifted = new();

    private MeshHull(PointCloudShape core) => this.core = core;

    /// <summary>The mesh's hull at that scale; null when it has no volume.</summary>
    public static MeshHull? Of(Mesh mesh, Vector3 scale)
    {
        lock (gate)
        {
            var entry = byMesh.GetOrCreateValue(mesh);
            // New vertices, or the old ones marked changed: what was built is stale.
            if (entry.Version != mesh.Version || !ReferenceEquals(entry.Vertices, mesh.Vertices))
                entry.ByScale.Clear();
            entry.Version = mesh.Version;
            entry.Vertices = mesh.Vertices;
            if (!entry.ByScale.TryGetValue(scale, out var hull))
            {
                hull = Build(mesh.Vertices, scale);
                entry.ByScale.Add(scale, hull);
                entry.Builds++;
            }
            return hull;
        }
    }

    /// <summary>How many hulls and placements were computed from the mesh so far: one hull per
    /// scale and edit, one placement per offset a body put it at.</summary>
    public static int BuildCount(Mesh mesh)
    {
        lock (gate)
            return byMesh.TryGetValue(mesh, out var entry) ? entry.Builds + entry.ByScale.Values.Sum(h => h?.shifted.Count ?? 0) : 0;
    }

    /// <summary>Drops what was built from the mesh, after its vertices were edited in place.</summary>
    public static void Forget(Mesh mesh)
    {
        lock (gate)
            byMesh.Remove(mesh);
    }

    /// <summary>A shape of its own for one body, sharing this hull's points and mass.</summary>
    public PointCloudShape Clone() => core.Clone();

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

    private static MeshHull? Build(Vector3[] vertices, Vector3 scale)
    {
        if (vertices.Length < 4)
            return null;
        var points = HullPoints.Build(vertices, scale);
        if (points.Length < 4)
            return null;
        var hull = new PointCloudShape(points);
        hull.CalculateMassInertia(out _, out _, out float volume);
        // Flat or degenerate meshes have no volume and would give the body no inertia.
        return volume > 1e-9f && float.IsFinite(volume) ? new MeshHull(hull) : null;
    }
}
