using Engine.Audio;

namespace Engine.Device;

/// <summary>Device services installed by the host: sound output, the web-address opener and the
/// keep-awake switch. The defaults do nothing, which is what tests and tools want.</summary>
public static class Devices
{
    public static IAudioDevice Audio { get; set; } = new SilentAudioDevice();
    public static IUrlOpener Url { get; set; } = new SafeUrlOpener(new NullProcessLauncher());
    public static IKeepAwake KeepAwake { get; set; } = new NoKeepAwake();
}
