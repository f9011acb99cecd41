/*
 * Builds a self-contained physics scene and can restart its fall without rebuilding it. Build sets
 * up the camera first, sizes the floor and walls from the ground that camera sees, then creates
 * the toys and ends by calling Drop to place them. The half sizes and the toy list carry over from
 * Build to Drop, so a Drop before Build finds an empty list and does nothing. Shapes, colours and
 * poses come from Platform.Random, so the order of the draws decides the pile a given seed
 * produces.
 */
using System.Numerics;
using Engine;

namespace PilePick.App.Demo;

/// <summary>A floor with low walls, a key light, a camera looking straight down and a few hundred
/// coloured toys dropped into a loose pile under physics. <see cref="Drop"/> lifts them all up
/// and lets them fall again.</summary>
public sealed class PileDemoScene(int count = 240) : IDemoScene
{
    private static readonly Color[] Palette =
    [
        new(0.93f, 0.30f, 0.30f), new(0.98f, 0.72f, 0.20f), new(0.35f, 0.78f, 0.38f), new(0.25f, 0.58f, 0.95f),
        new(0.70f, 0.42f, 0.90f), new(0.98f, 0.55f, 0.75f), new(0.30f, 0.85f, 0.85f), new(0.96f, 0.96f, 0.92f),
    ];

    private readonly List<Rigidbody> toys = [];
    /// <summary>
    /// Distance from the centre to a side wall's centre line, set by Build; Drop keeps toys inside
    /// it.
    /// </summary>
    private float halfX;
    private float halfZ;

    public int Count => toys.Count;

    public void Build(Scene scene)
    {
        PhysicsWorld.AttachTo(scene);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0, 24, 0);
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = new Color(0.55f, 0.72f, 0.86f);

        var lightObject = scene.CreateObject("Key Light");
        lightObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 1.25f, 0f);
        lightObject.AddComponent<Light>();

        // The 24 and 60 repeat the camera's height and field of view above; change them together,
        // or the pen no longer matches the view.
        var extents = CameraMath.GroundHalfExtents(24f, 60f, 9f / 16f);
        // Sized 2.4 times the half extents, the floor runs 20% past the view on each side; its
        // centre at -0.25 with height 0.5 puts its top at y = 0.
        AddBox(scene, "Floor", new Vector3(0, -0.25f, 0), new Vector3(extents.X * 2.4f, 0.5f, extents.Y * 2.4f), new Color(0.86f, 0.80f, 0.70f), cast: false);
        halfX = extents.X - 0.4f;
        halfZ = extents.Y - 0.4f;
        float wx = halfX, wz = halfZ;
        var wall = new Color(0.62f, 0.48f, 0.38f);
        AddBox(scene, "Wall", new Vector3(-wx, 0.4f, 0), new Vector3(0.5f, 0.8f, wz * 2), wall);
        AddBox(scene, "Wall", new Vector3(wx, 0.4f, 0), new Vector3(0.5f, 0.8f, wz * 2), wall);
        AddBox(scene, "Wall", new Vector3(0, 0.4f, -wz), new Vector3(wx * 2, 0.8f, 0.5f), wall);
        AddBox(scene, "Wall", new Vector3(0, 0.4f, wz), new Vector3(wx * 2, 0.8f, 0.5f), wall);

        // Each mesh is made once and shared by its toys. Collider sizes repeat the mesh's numbers,
        // so edit both.
        var shapes = new (Mesh Mesh, Action<GameObject> AddCollider)[]
        {
            (PrimitiveMeshes.Box(new Vector3(1.1f, 1.1f, 1.1f), "cube"), go => go.AddComponent<BoxCollider>().Size = new Vector3(1.1f)),
            (PrimitiveMeshes.Sphere(0.6f, name: "ball"), go => go.AddComponent<SphereCollider>().Radius = 0.6f),
            (PrimitiveMeshes.Capsule(0.35f, 0.8f, name: "capsule"), go =>
            {
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.35f;
                // Adds twice the 0.35 radius for the round ends, giving 1.5 in total.
                capsule.Height = 0.8f + 0.7f;
            }),
            (PrimitiveMeshes.Box(new Vector3(1.6f, 0.5f, 0.8f), "brick"), go => go.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.5f, 0.8f)),
        };
        var random = Platform.Random;
        for (int i = 0; i < count; i++)
        {
            var obj = scene.CreateObject($"Toy {i}");
            var (mesh, addCollider) = shapes[random.Range(0, shapes.Length)];
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Color = Palette[random.Range(0, Palette.Length)];
            addCollider(obj);
            toys.Add(obj.AddComponent<Rigidbody>());
        }
        Drop();
    }

    /// <summary>Puts every toy back up in the air over the floor, still, at a random turn.</summary>
    public void Drop()
    {
        var random = Platform.Random;
        for (int i = 0; i < toys.Count; i++)
        {
            Rigidbody body = toys[i];
            // Spreads the toys by height so they don't all start in one layer: toy 120 of 240 gets
            // 0.5 and starts between y = 5.5 and 6. The cast avoids integer division, which would
            // give 0 for every toy.
            float layer = i / (float)toys.Count;
            body.Transform.Position = new Vector3(
                random.Range(-halfX + 1f, halfX - 1f),
                1.5f + layer * 8f + random.Range(0f, 0.5f),
                random.Range(-halfZ + 1f, halfZ - 1f));
            body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 6.28f), random.Range(0f, 6.28f), random.Range(0f, 6.28f));
            // Speed left from the last fall would otherwise carry into this one, and a body asleep
            // at rest could hang in the air without the wake-up.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
    }

    private static void AddBox(Scene scene, string name, Vector3 position, Vector3 size, Color color, bool cast = true)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Box(size, name);
        renderer.Color = color;
        renderer.CastShadows = cast;
        // Walls reach far above what is drawn so falling toys cannot leave the pen.
        var collider = obj.AddComponent<BoxCollider>();
        // The name decides the collider: only "Wall" gets the tall one, so renaming a wall shrinks
        // it to its drawn size.
        collider.Size = name == "Wall" ? size with { Y = 30f } : size;
        // For a 0.8 high wall at y = 0.4 the offset is 14.6, so the collider's centre is at 15 and
        // it spans y = 0 to 30.
        collider.Center = name == "Wall" ? new Vector3(0f, 15f - size.Y * 0.5f, 0f) : Vector3.Zero;
    }
}
