using System.Numerics;

namespace Engine.Rendering;

/// <summary>Appends closed primitive parts, each with its own transform and colour, into one mesh
/// with per-vertex colours. Triangles are counter-clockwise seen from outside; round surfaces get
/// smooth normals, edges meant to look crisp get split vertices.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>The parts so far as one mesh; the builder can go on to make another.</summary>
    public Mesh Build(string name = "mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Indices = [.. indices],
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Adds the parts of another builder as they are.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        int offset = positions.Count;
        positions.AddRange(other.positions);
        normals.AddRange(other.normals);
        colors.AddRange(other.colors);
        foreach (int i in other.indices)
            indices.Add(i + offset);
        return this;
    }

    /// <summary>Gives every triangle so far its own corners and its face's normal, so facets read
    /// as flat planes with crisp edges (cut stones, pyramids) instead of a smooth blend.</summary>
    public MeshBuilder FlatShaded()
    {
        var oldPositions = positions.ToArray();
        var oldColors = colors.ToArray();
        var oldIndices = indices.ToArray();
        positions.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
        for (int t = 0; t + 2 < oldIndices.Length; t += 3)
        {
            var a = oldPositions[oldIndices[t]];
            var b = oldPositions[oldIndices[t + 1]];
            var c = oldPositions[oldIndices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Slivers with no area keep a harmless normal rather than NaN.
            var n = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.UnitY;
            for (int k = 0; k < 3; k++)
            {
                indices.Add(AddVertex(oldPositions[oldIndices[t + k]], n));
                colors.Add(oldColors[oldIndices[t + k]]);
            }
        }
        return this;
    }

    private int AddVertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(normal);
        return positions.Count - 1;
    }

    private void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Places the vertices and triangles added since <paramref name="firstVertex"/> and
    /// <paramref name="firstIndex"/> by the part's transform and colours them.</summary>
    private void FinishPart(in ShapePart part, int firstVertex, int firstIndex)
    {
        var m = part.Transform;
        // Normals follow the inverse transpose so they stay perpendicular under uneven scaling.
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = firstVertex; i < positions.Count; i++)
        {
            var local = positions[i];
            colors.Add(part.Paint?.Invoke(local) ?? part.Color);
            positions[i] = Vector3.Transform(local, m);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            normals[i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        // A mirroring transform turns the triangles inside out; swap two corners to keep them outward.
        if (m.GetDeterminant() < 0f)
        {
            for (int i = firstIndex; i < indices.Count; i += 3)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
    }
}
