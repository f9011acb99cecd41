using Engine.Device;
using Engine.Platform;

namespace Engine.Audio;

using Platform = Engine.Platform.Platform;

/// <summary>Sound clips loaded by asset path (e.g. "SFX/ui_click"), each loaded once. A missing
/// clip is null, so callers play nothing.</summary>
public static class AudioClips
{
    private static readonly Dictionary<string, AudioClip?> cache = new(StringComparer.Ordinal);
    private static IAudioDevice? cacheDevice;

    public static AudioClip? Load(string assetPath)
    {
        // Clips belong to the device that loaded them; a new device starts a new cache.
        if (!ReferenceEquals(cacheDevice, Devices.Audio))
        {
            cache.Clear();
            cacheDevice = Devices.Audio;
        }
        if (cache.TryGetValue(assetPath, out var clip))
            return clip;
        string? file = Platform.Assets.FindFile(assetPath);
        clip = file is null ? null : Devices.Audio.LoadClip(file);
        if (clip is null)
            Log.Warn($"Sound clip not found: {assetPath}");
        cache[assetPath] = clip;
        return clip;
    }
}
