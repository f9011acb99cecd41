using Engine.Audio;

namespace Engine.Device;

/// <summary>Device services installed by the host: sound output, the web-address opener, the window
/// and the keep-awake switch. The defaults do nothing, which is what tests and tools want.</summary>
public static class Devices
{
    public static IAudioDevice Audio
    {
        get => EngineContext.Current.Audio;
        set => EngineContext.Current.Audio = value;
    }

    public static IUrlOpener Url
    {
        get => EngineContext.Current.Url;
        set => EngineContext.Current.Url = value;
    }

    public static IWindowDevice Window
    {
        get => EngineContext.Current.Window;
        set => EngineContext.Current.Window = value;
    }

    public static IKeepAwake KeepAwake
    {
        get => EngineContext.Current.KeepAwake;
        set => EngineContext.Current.KeepAwake = value;
    }
}
