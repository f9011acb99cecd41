using Engine.Device;
using Engine.Platform;

namespace Engine.Audio;

using Platform = Engine.Platform.Platform;

/// <summary>Sound clips loaded by asset path (e.g. "SFX/ui_click"), each loaded once. A missing
/// clip is null, so callers play nothing.</summary>
public static class AudioClips
{
    public static AudioClip? Load(string assetPath)
    {
        var context = EngineContext.Current;
        Dictionary<string, AudioClip?> cache = context.AudioClips;
        // Clips belong to the device that loaded them; a new device starts a new cache.
        if (!ReferenceEquals(context.AudioClipsDevice, context.Audio))
        {
            cache.Clear();
            context.AudioClipsDevice = context.Audio;
        }
        if (cache.TryGetValue(assetPath, out var clip))
            return clip;
        string? file = context.Assets.FindFile(assetPath);
        clip = file is null ? null : context.Audio.LoadClip(file);
        if (clip is null)
            Log.Warn($"Sound clip not found: {assetPath}");
        cache[assetPath] = clip;
        return clip;
    }
}
