using System.Numerics;
using Engine;
using PilePick.UI.Framework;

namespace PilePick.Playfield.Kinds;

/// <summary>The high-visibility mark of a kind: a dark badge with a white sign on it, one pair of
/// badge outline and sign per kind, so kinds differ in a shape that needs no colour. It lies on
/// the kind's top (seen on the field) and, where the tray shows another face, on that face too;
/// it stays hidden unless the player switches high visibility on.</summary>
internal static class KindSymbol
{
    public const string Name = "Symbol";
    public static readonly Color BadgeColour = UiStyle.Rgb(0x1C1C22);
    public static readonly Color SignColour = Color.White;

    private const float Badge = 0.2f;
    private const float Sign = 0.12f;
    private const float Thickness = 0.03f;

    private static readonly Func<float, Vector2[]>[] Badges =
        [r => Ngon(24, r), r => Ngon(4, r * 1.2f, 45f), r => Ngon(4, r * 1.25f), r => Ngon(6, r * 1.1f), r => Ngon(3, r * 1.4f), r => Ngon(8, r * 1.08f, 22.5f)];

    private static readonly Func<float, Vector2[]>[] Signs =
    [
        r => Ngon(16, r * 0.6f),
        r => Box(r * 1.1f, r * 0.35f),
        r => Plus(r),
        r => Ngon(3, r),
        r => Star(5, r, r * 0.45f),
        r => Ngon(4, r),
        r => Star(4, r, r * 0.3f),
        r => Box(r * 0.35f, r * 1.1f),
        r => Chevron(r),
    ];

    /// <summary>How many kinds can have a mark of their own.</summary>
    public static int Count => Badges.Length * Signs.Length;

    /// <summary>The badge and sign of the kind with this index; no two indexes below <see cref="Count"/> share both.</summary>
    public static (int Badge, int Sign) Of(int index) => (index / Signs.Length % Badges.Length, index % Signs.Length);

    /// <summary>Adds the hidden mark to a template: on its top, and on the face the tray shows when that is another.</summary>
    public static GameObject Add(GameObject template, int index, TrayPose pose)
    {
        (int badge, int sign) = Of(index);
        var badgeMesh = new MeshBuilder();
        var signMesh = new MeshBuilder();
        (Vector3 min, Vector3 max) = Bounds(template);
        Vector3 centre = (min + max) / 2f;
        Vector3 shown = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(pose.Turn));
        foreach (Vector3 face in shown.Y > 0.9f ? [Vector3.UnitY] : new[] { Vector3.UnitY, Axis(shown) })
        {
            // Just outside the kind's bounds on that face, facing out.
            Vector3 at = centre + face * (Vector3.Dot(max - centre, Abs(face)) + Thickness);
            Quaternion turn = Turn(face);
            var place = ShapePart.Of(Color.White) with { Transform = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at) };
            badgeMesh.Extrude(Badges[badge](Badge), Thickness, place);
            signMesh.Extrude(Signs[sign](Sign), Thickness, place with { Transform = Matrix4x4.CreateTranslation(0f, Thickness * 0.6f, 0f) * place.Transform });
        }
        var mark = new GameObject(Name);
        mark.Transform.SetParent(template.Transform, worldPositionStays: false);
        Part(mark, "Badge", badgeMesh, BadgeColour);
        Part(mark, "Sign", signMesh, SignColour);
        mark.SetActive(false);
        return mark;
    }

    private static void Part(GameObject mark, string name, MeshBuilder mesh, Color colour)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(mark.Transform, worldPositionStays: false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build(name);
        renderer.Color = colour;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(GameObject template)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < template.Transform.ChildCount; i++)
        {
            Transform child = template.Transform.GetChild(i);
            if (child.GameObject.GetComponent<MeshRenderer>()?.Mesh is not { } mesh)
                continue;
            min = Vector3.Min(min, mesh.Bounds.Min + child.LocalPosition);
            max = Vector3.Max(max, mesh.Bounds.Max + child.LocalPosition);
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    /// <summary>The nearest of the six axis directions.</summary>
    private static Vector3 Axis(Vector3 v)
    {
        Vector3 a = Abs(v);
        return a.X >= a.Y && a.X >= a.Z ? new Vector3(MathF.Sign(v.X), 0f, 0f)
            : a.Y >= a.Z ? new Vector3(0f, MathF.Sign(v.Y), 0f) : new Vector3(0f, 0f, MathF.Sign(v.Z));
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>From a flat piece (facing +y) to one facing the given axis.</summary>
    private static Quaternion Turn(Vector3 face)
    {
        if (face.Y > 0.5f)
            return Quaternion.Identity;
        if (face.Y < -0.5f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, face));
        return Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f);
    }

    private static Vector2[] Ngon(int sides, float radius, float startDeg = 90f)
    {
        var list = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (startDeg + 360f * i / sides) * MathF.PI / 180f;
            list[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return list;
    }

    private static Vector2[] Star(int tips, float outer, float inner)
    {
        var list = new Vector2[tips * 2];
        for (int i = 0; i < list.Length; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / tips;
            list[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return list;
    }

    private static Vector2[] Box(float width, float height) =>
        [new(-width / 2f, -height / 2f), new(width / 2f, -height / 2f), new(width / 2f, height / 2f), new(-width / 2f, height / 2f)];

    private static Vector2[] Plus(float r)
    {
        float t = r * 0.3f;
        return [new(-t, -r), new(t, -r), new(t, -t), new(r, -t), new(r, t), new(t, t), new(t, r), new(-t, r), new(-t, t), new(-r, t), new(-r, -t), new(-t, -t)];
    }

    private static Vector2[] Chevron(float r) =>
        [new(-r, -r * 0.5f), new(0f, r * 0.4f), new(r, -r * 0.5f), new(r, -r * 0.05f), new(0f, r * 0.9f), new(-r, -r * 0.05f)];
}
