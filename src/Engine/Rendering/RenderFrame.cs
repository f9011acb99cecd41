using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Everything one frame draws. The lists are reused from frame to frame, so gathering
/// a frame allocates nothing once they have grown to size.</summary>
public sealed class RenderFrame
{
    public List<RenderCamera> Cameras { get; } = [];
    public List<RenderItem> Items { get; } = [];
    public RenderLight Light { get; set; } = RenderLight.Default;

    public ReadOnlySpan<RenderCamera> CameraSpan => CollectionsMarshal.AsSpan(Cameras);
    public ReadOnlySpan<RenderItem> ItemSpan => CollectionsMarshal.AsSpan(Items);

    public void Clear()
    {
        Cameras.Clear();
        Items.Clear();
        Light = RenderLight.Default;
    }
}
