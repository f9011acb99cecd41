/*
 * Keeps one GPU copy per engine mesh and hands it out by version. A request through TryGet finds
 * or creates the mesh's entry, and Upload runs only when the version stored there differs from the
 * mesh's own. Upload drops the old copy first, so a mesh that has become empty or too large has
 * nothing to draw. Calls need raylib's window open, since uploading and unloading both use its GL
 * context.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Mesh = Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>GPU copies of engine meshes, uploaded once and again whenever a mesh's version
/// changes. Meshes that raylib cannot index (over 65535 vertices) are refused once with a log line.</summary>
public sealed class MeshCache : IDisposable
{
    private sealed class Entry
    {
        public RlMesh Gpu;
        /// <summary>
        /// A mesh at version 0, for example, differs from this and is uploaded on its first
        /// request.
        /// </summary>
        public int Version = -1;
        public bool Refused;
    }

    private readonly ConditionalWeakTable<Mesh, Entry> entries = new();
    /// <summary>
    /// Holds entries strongly, so Dispose can still unload the GPU copy of a mesh that has been
    /// collected.
    /// </summary>
    private readonly List<Entry> all = [];

    public int Uploads { get; private set; }

    /// <summary>The uploaded mesh, or false when it has nothing drawable.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            entries.Add(mesh, entry);
            all.Add(entry);
        }
        if (entry.Version != mesh.Version)
            Upload(mesh, entry);
        gpu = entry.Gpu;
        return !entry.Refused && gpu.VaoId != 0;
    }

    private unsafe void Upload(Mesh mesh, Entry entry)
    {
        if (entry.Gpu.VaoId != 0)
            UnloadMesh(entry.Gpu);
        entry.Gpu = default;
        // Stored before the early returns, so an empty or refused mesh is not tried again until
        // its version changes.
        entry.Version = mesh.Version;
        var vertices = mesh.Vertices;
        if (vertices.Length == 0 || mesh.Indices.Length < 3)
            return;
        if (vertices.Length > ushort.MaxValue)
        {
            // Still set from an earlier refused version, so successive oversized versions log
            // once; a successful upload rearms the warning.
            if (!entry.Refused)
                Log.Warn($"Mesh '{mesh.Name}' has {vertices.Length} vertices; at most {ushort.MaxValue} can be drawn. It is skipped.");
            entry.Refused = true;
            return;
        }
        entry.Refused = false;
        // Optional arrays count only when they match the vertex count; otherwise the loop fills in
        // an up normal, white or a zero UV.
        var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : null;
        var colors = mesh.Colors is { } c && c.Length == vertices.Length ? c : null;
        var uvs = mesh.UVs is { } u && u.Length == vertices.Length ? u : null;
        // Whole triangles only: 8 indices give 2 triangles, and the last 2 indices are left out.
        int triangles = mesh.Indices.Length / 3;

        var gpu = new RlMesh(vertices.Length, triangles);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var pos = gpu.VerticesAs<System.Numerics.Vector3>();
        var nrm = gpu.NormalsAs<System.Numerics.Vector3>();
        var col = gpu.ColorsAs<Raylib_cs.Color>();
        var tex = gpu.TexCoordsAs<System.Numerics.Vector2>();
        for (int i = 0; i < vertices.Length; i++)
        {
            pos[i] = vertices[i];
            nrm[i] = normals?[i] ?? System.Numerics.Vector3.UnitY;
            col[i] = colors is null ? new Raylib_cs.Color(255, 255, 255, 255) : Convert.ToRl(colors[i]);
            tex[i] = uvs?[i] ?? default;
        }
        var idx = gpu.IndicesAs<ushort>();
        for (int i = 0; i < triangles * 3; i++)
        {
            int index = mesh.Indices[i];
            // An index outside the vertices becomes 0, which keeps the GPU from reading past the
            // buffer.
            idx[i] = (ushort)(index >= 0 && index < vertices.Length ? index : 0);
        }
        UploadMesh(ref gpu, false);
        // The GPU holds the vertices now and draws read only those; a new version builds new
        // arrays. The indices stay: raylib draws indexed only while the mesh has them.
        MemFree(gpu.Vertices);
        MemFree(gpu.Normals);
        MemFree(gpu.Colors);
        MemFree(gpu.TexCoords);
        // UnloadMesh frees these pointers too, so they must be null or the memory would be freed
        // twice.
        gpu.Vertices = gpu.Normals = gpu.TexCoords = null;
        gpu.Colors = null;
        entry.Gpu = gpu;
        Uploads++;
    }

    public void Dispose()
    {
        foreach (var entry in all)
        {
            if (entry.Gpu.VaoId != 0)
                UnloadMesh(entry.Gpu);
            entry.Gpu = default;
            entry.Version = -1;
        }
        all.Clear();
        entries.Clear();
    }
}
