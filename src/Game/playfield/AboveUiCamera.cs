namespace PilePick.Playfield;

/// <summary>A camera drawn above the interface that sees one layer only.</summary>
internal static class AboveUiCamera
{
    public static Camera Create(Scene scene, string name, Transform? parent, float fieldOfView, int depth, int layer)
    {
        GameObject obj = scene.CreateObject(name, parent);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Depth = depth;
        camera.DrawAboveUi = true;
        // Above the interface a colour clear would wipe the screens: depth only.
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.CullingMask = 1 << layer;
        return camera;
    }
}
