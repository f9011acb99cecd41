using System.Collections;
using PilePick.Profile;

namespace PilePick.Services;

/// <summary>Sound effects, and the full pause of sound and game time while an ad covers the game
/// or the window is in the background.</summary>
internal static class Sounds
{
    /// <summary>A one-shot effect on obj; its source is removed when the clip has played. Nothing
    /// when sound is off, sound is paused or the clip does not exist.</summary>
    public static AudioSource? PlaySound(string path, GameObject obj, float volume)
    {
        var source = StartSource(path, obj, false, volume);
        source?.StartRoutine(RemoveWhenPlayed(source, source.Clip!.Length));
        return source;
    }

    /// <summary>A looping effect on obj that stays until removed.</summary>
    public static AudioSource? PlaySound_1(string path, GameObject obj, float volume) =>
        StartSource(path, obj, true, volume);

    public static AudioSource? PlayMusic(string path, GameObject obj, bool _isLoop, float volume) =>
        StartSource(path, obj, _isLoop, volume);

    public static AudioSource? PlayMusic(AudioClip clip, GameObject obj, bool _isLoop, float volume) =>
        SoundAllowed() ? StartSource(clip, obj, _isLoop, volume) : null;

    /// <summary>An ad covers the game: silence and stop game time.</summary>
    public static void IsPauseSound_True()
    {
        if (UI_Config.InstanceOrNull is not { } hub)
        {
            AudioListener.Volume = 0f;
            return;
        }
        hub.adHold = true;
        ApplySoundLevel();
        ApplyTimeScale();
    }

    /// <summary>The ad is gone: sound back if it is switched on, game time runs again.</summary>
    public static void IsPauseSound_False()
    {
        if (UI_Config.InstanceOrNull is { } hub)
            hub.adHold = false;
        ApplySoundLevel();
        ApplyTimeScale();
    }

    /// <summary>The window went to the background (game time stands) or came back.</summary>
    public static void HoldInBackground(bool hold)
    {
        if (UI_Config.InstanceOrNull is not { } hub)
            return;
        hub.backgroundHold = hold;
        ApplyTimeScale();
    }

    /// <summary>The listener's level: the effects volume, nothing when muted or while an ad holds
    /// the sound, times the background fade.</summary>
    public static void ApplySoundLevel()
    {
        bool heard = UserData.IsOpenSound() && UI_Config.InstanceOrNull is not ({ isPauseSound: true } or { adHold: true });
        AudioListener.Volume = heard ? UserData.GetSoundVolume() / (float)UserData.MaxSoundVolume * (UI_Config.InstanceOrNull?.backgroundFade ?? 1f) : 0f;
    }

    private static void ApplyTimeScale()
    {
        if (UI_Config.InstanceOrNull?.Scene is { } scene)
            scene.Time.TimeScale = UI_Config.InstanceOrNull is { adHold: true } or { backgroundHold: true } ? 0f : 1f;
    }

    private static bool SoundAllowed() => UserData.IsOpenSound() && UI_Config.InstanceOrNull is not { isPauseSound: true };

    private static AudioSource? StartSource(string path, GameObject obj, bool loop, float volume)
    {
        // A sound asked of an object already gone (its screen or scene torn down) is dropped.
        if (!SoundAllowed() || obj.IsDestroyed)
            return null;
        AudioClip? clip = AudioClips.Load(path);
        return clip is null ? null : StartSource(clip, obj, loop, volume);
    }

    private static AudioSource StartSource(AudioClip clip, GameObject obj, bool loop, float volume)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Volume = volume;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        return source;
    }

    private static IEnumerator RemoveWhenPlayed(AudioSource source, float length)
    {
        yield return new WaitForSeconds(length);
        EngineObject.Destroy(source);
    }
}
