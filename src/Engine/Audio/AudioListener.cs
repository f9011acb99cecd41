using Engine.Device;

namespace Engine.Audio;

/// <summary>The global listener: one volume that scales every sound.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Devices.Audio.MasterVolume;
        set => Devices.Audio.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
