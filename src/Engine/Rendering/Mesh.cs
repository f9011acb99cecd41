using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangle mesh data shared by renderers and mesh colliders. Renderers upload it to the
/// GPU and re-upload when <see cref="Version"/> changes; colliders build their hull from the vertices.</summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];

    public Mesh(string name = "mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            RecalculateBounds();
        }
    }

    public Vector3[] Normals { get; set; } = [];

    /// <summary>Per-vertex colours (optional; multiplied with the material colour).</summary>
    public Color[]? Colors { get; set; }

    public Vector2[]? UVs { get; set; }

    /// <summary>Triangle list, counter-clockwise when seen from outside.</summary>
    public int[] Indices { get; set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so backends know to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }
}
