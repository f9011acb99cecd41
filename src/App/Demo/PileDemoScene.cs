using System.Numerics;
using Engine;

namespace PilePick.App.Demo;

/// <summary>A floor with low walls, a key light, a camera looking straight down and a few hundred
/// coloured toys resting in a loose pile (static poses).</summary>
public sealed class PileDemoScene(int count = 240) : IDemoScene
{
    private static readonly Color[] Palette =
    [
        new(0.93f, 0.30f, 0.30f), new(0.98f, 0.72f, 0.20f), new(0.35f, 0.78f, 0.38f), new(0.25f, 0.58f, 0.95f),
        new(0.70f, 0.42f, 0.90f), new(0.98f, 0.55f, 0.75f), new(0.30f, 0.85f, 0.85f), new(0.96f, 0.96f, 0.92f),
    ];

    public void Build(Scene scene)
    {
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

        var extents = CameraMath.GroundHalfExtents(24f, 60f, 9f / 16f);
        AddBox(scene, "Floor", new Vector3(0, -0.25f, 0), new Vector3(extents.X * 2.4f, 0.5f, extents.Y * 2.4f), new Color(0.86f, 0.80f, 0.70f), cast: false);
        float wx = extents.X - 0.4f, wz = extents.Y - 0.4f;
        var wall = new Color(0.62f, 0.48f, 0.38f);
        AddBox(scene, "Wall", new Vector3(-wx, 0.4f, 0), new Vector3(0.5f, 0.8f, wz * 2), wall);
        AddBox(scene, "Wall", new Vector3(wx, 0.4f, 0), new Vector3(0.5f, 0.8f, wz * 2), wall);
        AddBox(scene, "Wall", new Vector3(0, 0.4f, -wz), new Vector3(wx * 2, 0.8f, 0.5f), wall);
        AddBox(scene, "Wall", new Vector3(0, 0.4f, wz), new Vector3(wx * 2, 0.8f, 0.5f), wall);

        var shapes = new[]
        {
            PrimitiveMeshes.Box(new Vector3(1.1f, 1.1f, 1.1f), "cube"),
            PrimitiveMeshes.Sphere(0.6f, name: "ball"),
            PrimitiveMeshes.Capsule(0.35f, 0.8f, name: "capsule"),
            PrimitiveMeshes.Box(new Vector3(1.6f, 0.5f, 0.8f), "brick"),
        };
        var random = Platform.Random;
        for (int i = 0; i < count; i++)
        {
            var obj = scene.CreateObject($"Toy {i}");
            float layer = i / (float)count;
            obj.Transform.Position = new Vector3(
                random.Range(-wx + 1f, wx - 1f),
                0.55f + layer * 1.2f + random.Range(0f, 0.2f),
                random.Range(-wz + 1f, wz - 1f));
            obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 6.28f), random.Range(0f, 6.28f), random.Range(0f, 6.28f));
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = shapes[random.Range(0, shapes.Length)];
            renderer.Color = Palette[random.Range(0, Palette.Length)];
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
    }
}
