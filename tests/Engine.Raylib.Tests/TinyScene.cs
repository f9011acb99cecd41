/*
 * Builds the small scene the window tests share in form but not in state: each test makes its own
 * and may change it freely. The constructor sets up camera, light, floor and box, then wraps the
 * scene in the render source that the host draws from. BoxTop and ShadowDirection give tests world
 * points to sample without repeating the geometry.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

/// <summary>A red 2 m box standing on a grey floor, a key light slanting down at 60 degrees and a
/// camera looking straight down at it from 10 m.</summary>
internal sealed class TinyScene
{
    public static readonly Color BoxColor = new(0.9f, 0.15f, 0.12f);
    public static readonly Color FloorColor = new(0.6f, 0.6f, 0.6f);
    public static readonly Color Sky = new(0.1f, 0.2f, 0.6f);
    public const float BoxSize = 2f;

    public TinyScene()
    {
        Scene = new Scene("window test");
        var cameraObject = Scene.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 10f, 0f);
        // A quarter turn about X points the camera's forward axis straight down, leaving world X
        // to the right and world Z up in the view.
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 50f;
        Camera.BackgroundColor = Sky;

        var lightObject = Scene.CreateObject("Light");
        lightObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, MathF.PI / 3f, 0f);
        Light = lightObject.AddComponent<Light>();
        Light.ShadowStrength = 1f;

        // The floor is 0.2 m thick and centred at -0.1, so its top lies at y = 0; the box, centred
        // at half its size, spans y = 0 to 2 and stands on it.
        Floor = AddBox("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(8f, 0.2f, 8f), FloorColor);
        Box = AddBox("Box", new Vector3(0f, BoxSize / 2f, 0f), new Vector3(BoxSize), BoxColor);
        Source = new SceneRenderSource(Scene);
    }

    public Scene Scene { get; }
    public Camera Camera { get; }
    public Light Light { get; }
    public GameObject Floor { get; }
    public GameObject Box { get; }
    public SceneRenderSource Source { get; }

    /// <summary>
    /// Worked out from the starting layout, so it does not follow Box when a test moves it.
    /// </summary>
    public Vector3 BoxTop => new(0f, BoxSize, 0f);

    /// <summary>The light's travel direction flattened onto the floor: where the box's shadow falls.</summary>
    public Vector3 ShadowDirection
    {
        get
        {
            // Needs a slanted light, since one pointing straight down leaves no direction to
            // normalise. The starting yaw of 0.4 gives about (0.39, 0, 0.92).
            var f = Light.Transform.Forward;
            return Vector3.Normalize(new Vector3(f.X, 0f, f.Z));
        }
    }

    /// <summary>
    /// The position is the box's centre and the size its full edge lengths. Tests also call this
    /// after construction, and such boxes are drawn through the same Source.
    /// </summary>
    public GameObject AddBox(string name, Vector3 position, Vector3 size, Color color, int layer = 0)
    {
        var obj = Scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Box(size, name);
        renderer.Color = color;
        return obj;
    }
}
