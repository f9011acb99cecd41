using System.Collections;
using Engine;

namespace PilePick;

// Sound effects and the full pause of sound and game time while an ad covers the game.
public partial class UI_Config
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
        AudioListener.Volume = 0f;
        SetTimeScale(0f);
    }

    /// <summary>The ad is gone: sound back if it is switched on, game time runs again.</summary>
    public static void IsPauseSound_False()
    {
        if (UserData.IsOpenSound())
            AudioListener.Volume = 1f;
        SetTimeScale(1f);
    }

    private static void SetTimeScale(float scale)
    {
        if (_instance?.Scene is { } scene)
            scene.Time.TimeScale = scale;
    }

    private static bool SoundAllowed() => UserData.IsOpenSound() && _instance is not { isPauseSound: true };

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
        Destroy(source);
    }
}
