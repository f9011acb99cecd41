using System.Numerics;
using Engine;

namespace PilePick.Playfield.Kinds;

/// <summary>The look and collision shape of one object kind before it becomes a template: a few
/// coloured parts, each built up from mesh pieces, and one collider.</summary>
public sealed class KindSketch
{
    private readonly List<(Color Color, MeshBuilder Builder)> parts = [];

    public KindSketch(string name) => Name = name;

    public string Name { get; }

    public KindCollider Collider { get; private set; } = KindCollider.Hull;

    public int PartCount => parts.Count;

    public IEnumerable<(Color Color, MeshBuilder Builder)> Parts => parts;

    /// <summary>The builder of the part in this colour; pieces of one colour share a part (and a draw).</summary>
    public MeshBuilder Part(string html)
    {
        if (!Color.TryParseHtml(html, out var color))
            throw new ArgumentException($"not a colour: {html}", nameof(html));
        foreach (var (c, builder) in parts)
        {
            if (c == color)
                return builder;
        }
        var added = new MeshBuilder();
        parts.Add((color, added));
        return added;
    }

    public KindSketch Collide(KindCollider collider)
    {
        Collider = collider;
        return this;
    }

    public KindSketch Sphere(float radius, Vector3 center = default) => Collide(KindCollider.Sphere(radius, center));

    public KindSketch Box(Vector3 size, Vector3 center = default) => Collide(KindCollider.Box(size, center));

    public KindSketch Capsule(float radius, float height, CapsuleDirection direction, Vector3 center = default) =>
        Collide(KindCollider.Capsule(radius, height, direction, center));

    public KindSketch Hull() => Collide(KindCollider.Hull);

    /// <summary>A box just around the parts built so far, for kinds whose hull would roll on and on.</summary>
    public KindSketch BoxAround()
    {
        var bounds = Combined().Bounds;
        return Box(bounds.Size, bounds.Center);
    }

    /// <summary>All parts as one mesh (for the hull and for measuring).</summary>
    public Mesh Combined()
    {
        var all = new MeshBuilder();
        foreach (var (_, builder) in parts)
            all.Append(builder);
        return all.Build(Name);
    }
}
