using System.Numerics;

namespace PilePick.Playfield;

/// <summary>How an object kind shows itself in a tray slot, measured once from its template: the
/// turn that shows its largest silhouette with its up towards the top of the screen, and its size
/// seen that way. The same for every copy of the kind, since copies carry their template's value.</summary>
/// <param name="Turn">From the kind's own frame to the view frame (x right, y towards the viewer, z up the screen).</param>
/// <param name="Centre">The middle of the kind's bounds, in its own frame at scale 1.</param>
/// <param name="HalfSize">Half the bounds in the view frame at scale 1: x across, y towards the viewer, z up.</param>
/// <param name="Coverage">The share of its bounding rectangle the silhouette fills, seen from the viewer.</param>
public readonly record struct TrayPose(Quaternion Turn, Vector3 Centre, Vector3 HalfSize, float Coverage)
{
    /// <summary>The share of a slot's width and height a kind fills.</summary>
    public const float SlotFill = 0.8f;

    /// <summary>The gap left between a shown object and the slot it floats over.</summary>
    public const float Lift = 0.05f;

    /// <summary>A kind with nothing to measure: shown as it lies, as a unit cube.</summary>
    public static readonly TrayPose Unmeasured = new(Quaternion.Identity, Vector3.Zero, new Vector3(0.5f), 1f);

    // A side view wins only when it shows clearly more: kinds are built to read from above.
    private const float SideViewMargin = 1.25f;

    /// <summary>The turns tried: as built (seen from above), its back towards the viewer with its top up
    /// the screen, its right side towards the viewer with its top up the screen.</summary>
    private static readonly Quaternion[] Turns =
    [
        Quaternion.Identity,
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        Quaternion.CreateFromRotationMatrix(new Matrix4x4(0f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 1f)),
    ];

    /// <summary>Seen in perspective from off to the side, a deep kind shows some of its sides too:
    /// this share of its depth is added to its outline.</summary>
    public const float DepthShowing = 0.1f;

    /// <summary>The scale at which the kind fills <see cref="SlotFill"/> of a slot of that size as the viewer sees it.</summary>
    public float FitScale(Vector2 slotSize) =>
        SlotFill * MathF.Min(slotSize.X / (2f * (HalfSize.X + DepthShowing * HalfSize.Y)),
            slotSize.Y / (2f * (HalfSize.Z + DepthShowing * HalfSize.Y)));

    /// <summary>Where the kind's root goes, how it is turned and scaled to float over a slot.</summary>
    /// <param name="slot">The slot's top, in the world.</param>
    /// <param name="slotSize">The slot's width and its height as the viewer sees it.</param>
    /// <param name="facing">From the view frame to the world: the camera's right, the way back to it, its up.</param>
    /// <param name="toEye">From the slot towards the camera (unit length).</param>
    public (Vector3 Position, Quaternion Rotation, float Scale) InSlot(Vector3 slot, Vector2 slotSize, Quaternion facing, Vector3 toEye)
    {
        float scale = FitScale(slotSize);
        Quaternion rotation = Quaternion.Concatenate(Turn, facing);
        Vector3 toViewer = Vector3.Transform(Vector3.UnitY, facing);
        // How far the turned box reaches below its middle, so it floats clear of the slot.
        Vector3 half = HalfSize * scale;
        float below = MathF.Abs(Vector3.Transform(Vector3.UnitX, facing).Y) * half.X
            + MathF.Abs(toViewer.Y) * half.Y
            + MathF.Abs(Vector3.Transform(Vector3.UnitZ, facing).Y) * half.Z;
        // Along the line of sight through the slot, so it stays centred on screen.
        Vector3 middle = slot + toEye * ((below + Lift) / MathF.Max(0.2f, toEye.Y));
        return (middle - Vector3.Transform(Centre * scale, rotation), rotation, scale);
    }

    /// <summary>The view frame of a camera: x its right, y back towards it, z its up.</summary>
    public static Quaternion FacingOf(Transform camera)
    {
        Vector3 r = camera.Right, b = -camera.Forward, u = camera.Up;
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            r.X, r.Y, r.Z, 0f, b.X, b.Y, b.Z, 0f, u.X, u.Y, u.Z, 0f, 0f, 0f, 0f, 1f)));
    }

    /// <summary>Measures every mesh drawn by the template and its children; <see cref="Unmeasured"/> when there are none.</summary>
    public static TrayPose Measure(GameObject template)
    {
        var triangles = new List<Vector3>();
        Collect(template.Transform, Matrix4x4.Identity, triangles, root: true);
        if (triangles.Count == 0)
            return Unmeasured;
        TrayPose best = default;
        float bestArea = 0f;
        for (int i = 0; i < Turns.Length; i++)
        {
            (TrayPose pose, float area) = Seen(triangles, Turns[i]);
            if (i == 0 || area > bestArea * SideViewMargin)
            {
                best = pose;
                bestArea = area;
            }
        }
        return best;
    }

    private static void Collect(Transform node, Matrix4x4 toRoot, List<Vector3> triangles, bool root)
    {
        // The root's own place in the world is where it lies on the floor, not part of its look.
        Matrix4x4 here = root ? toRoot
            : Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
              * Matrix4x4.CreateTranslation(node.LocalPosition) * toRoot;
        foreach (MeshRenderer renderer in node.GameObject.GetComponents<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            Vector3[] v = mesh.Vertices;
            foreach (int index in mesh.Indices)
                triangles.Add(Vector3.Transform(v[index], here));
        }
        for (int i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), here, triangles, root: false);
    }

    /// <summary>The pose under one turn and the silhouette area the viewer sees.</summary>
    private static (TrayPose Pose, float Area) Seen(List<Vector3> triangles, Quaternion turn)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var turned = new Vector3[triangles.Count];
        for (int i = 0; i < triangles.Count; i++)
        {
            turned[i] = Vector3.Transform(triangles[i], turn);
            min = Vector3.Min(min, turned[i]);
            max = Vector3.Max(max, turned[i]);
        }
        Vector3 half = Vector3.Max((max - min) / 2f, new Vector3(0.01f));
        Vector3 centre = Vector3.Transform((min + max) / 2f, Quaternion.Inverse(turn));
        float coverage = Silhouette.Coverage(turned, new Vector2(min.X, min.Z), new Vector2(max.X, max.Z));
        float area = coverage * 4f * half.X * half.Z;
        return (new TrayPose(turn, centre, half, coverage), area);
    }
}
