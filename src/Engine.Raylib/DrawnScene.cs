namespace Engine.Raylib;

/// <summary>What a pass last drew, so a frame that would draw exactly the same can keep the old
/// picture: a still pile under a still camera costs no 3D drawing at all. Items count in frame
/// order, with their mesh's version (an edited mesh is a change), filtered to the layers the
/// pass draws. The shadow pass looks at shapes and places only: colours and cameras don't change it.</summary>
internal sealed class DrawnScene(bool shadowPass)
{
    private RenderItem[] items = new RenderItem[64];
    private int[] versions = new int[64];
    private int itemCount = -1;
    private RenderCamera[] cameras = new RenderCamera[16];
    private int cameraCount;
    private RenderLight light;

    /// <summary>Forgets the last picture (its target was remade or a setting changed).</summary>
    public void Forget() => itemCount = -1;

    /// <summary>True when the frame draws what was drawn last; otherwise remembers this frame and
    /// returns false.</summary>
    public bool Same(RenderFrame frame, int layerMask, ReadOnlySpan<RenderCamera> passCameras)
    {
        bool same = itemCount >= 0 && Equal(frame.Light, light);
        if (same && !shadowPass)
        {
            same = passCameras.Length == cameraCount;
            for (int i = 0; same && i < cameraCount; i++)
                same = Equal(passCameras[i], cameras[i]);
        }
        int n = 0;
        foreach (ref readonly var item in frame.ItemSpan)
        {
            if (item.Mesh is null || (layerMask & (1 << (item.Layer & 31))) == 0 || (shadowPass && !item.CastShadows && !item.ReceiveShadows))
                continue;
            // Up to the first difference the kept items already equal these; from it on, keep anew.
            if (same)
                same = n < itemCount && Equal(item, items[n], versions[n]);
            if (!same)
                Keep(n, item);
            n++;
        }
        if (same && n == itemCount)
            return true;
        itemCount = n;
        light = frame.Light;
        if (cameras.Length < passCameras.Length)
            cameras = new RenderCamera[passCameras.Length];
        passCameras.CopyTo(cameras);
        cameraCount = passCameras.Length;
        return false;
    }

    private void Keep(int n, in RenderItem item)
    {
        if (n == items.Length)
        {
            Array.Resize(ref items, n * 2);
            Array.Resize(ref versions, n * 2);
        }
        items[n] = item;
        versions[n] = item.Mesh.Version;
    }

    private bool Equal(in RenderItem a, in RenderItem b, int version) =>
        ReferenceEquals(a.Mesh, b.Mesh) && a.Mesh.Version == version && a.World == b.World && a.Layer == b.Layer
        && a.CastShadows == b.CastShadows && a.ReceiveShadows == b.ReceiveShadows && (shadowPass || a.Color == b.Color);

    private static bool Equal(in RenderCamera a, in RenderCamera b) =>
        a.View == b.View && a.Projection == b.Projection && a.Position == b.Position && a.Clear == b.Clear
        && a.Background == b.Background && a.CullingMask == b.CullingMask && a.Depth == b.Depth && a.DrawAboveUi == b.DrawAboveUi;

    private static bool Equal(in RenderLight a, in RenderLight b) =>
        a.Direction == b.Direction && a.Color == b.Color && a.Intensity == b.Intensity && a.AmbientSky == b.AmbientSky
        && a.AmbientGround == b.AmbientGround && a.Shadows == b.Shadows && a.ShadowStrength == b.ShadowStrength;
}
