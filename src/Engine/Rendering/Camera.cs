using System.Numerics;
using Engine.Core;
using Engine.Device;

namespace Engine.Rendering;

/// <summary>A perspective camera. It looks along its transform's forward (+Z) with +Y up; the
/// aspect is the game view's. Screen points are game-view pixels from the bottom-left.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth.</summary>
    public int Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Bit mask of the object layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Draws after the UI (over a cleared depth buffer), for 3D pieces shown on top of screens.</summary>
    public bool DrawAboveUi { get; set; }

    /// <summary>The main camera of the current scene (see <see cref="RenderRegistry.MainCamera"/>).</summary>
    public static Camera? Main => RenderRegistry.Current?.MainCamera;

    public static Camera? MainOf(Scene scene) => RenderRegistry.For(scene).MainCamera;

    public float Aspect => Screen.Aspect;

    public Vector2 PixelSize => new(Screen.Width, Screen.Height);

    public Matrix4x4 ViewMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix => CameraMath.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    public Ray ScreenPointToRay(Vector2 screenPixel) =>
        CameraMath.ScreenPointToRay(ViewMatrix, ProjectionMatrix, PixelSize, screenPixel);

    /// <summary>Takes x and y of a pointer position (z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPixel) => ScreenPointToRay(new Vector2(screenPixel.X, screenPixel.Y));

    /// <summary>Pixel x, y from the bottom-left and z = distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) =>
        CameraMath.WorldToScreenPoint(ViewMatrix, ProjectionMatrix, PixelSize, world);

    internal RenderCamera ToRenderCamera() => new()
    {
        View = ViewMatrix,
        Projection = ProjectionMatrix,
        Position = Transform.Position,
        Clear = ClearFlags,
        Background = BackgroundColor,
        CullingMask = CullingMask,
        Depth = Depth,
        DrawAboveUi = DrawAboveUi,
    };

    protected override void OnEnable() => RenderRegistry.For(Scene!).Add(this);

    protected override void OnDisable() => Scene?.GetSystem<RenderRegistry>()?.Remove(this);
}
