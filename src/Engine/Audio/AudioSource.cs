/*
 * Keeps the handle of the voice that Play starts, so later volume changes, Stop, disabling and
 * destruction reach that one sound.
 */
using Engine.Core;
using Engine.Device;

namespace Engine.Audio;

/// <summary>Plays a clip through the installed sound device on one voice of its own: Play
/// restarts it.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// 0 means no voice; a clip that ends by itself leaves its old handle here until the next Stop
    /// or Play.
    /// </summary>
    private int voice;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0)
                Devices.Audio.SetVolume(voice, volume);
        }
    }

    public bool IsPlaying => voice != 0 && Devices.Audio.IsPlaying(voice);

    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        // The device may return 0, as SameClipGuard does for a quick repeat, and the source then
        // counts as silent.
        voice = Devices.Audio.Play(Clip, volume, Loop);
    }

    public void Stop()
    {
        if (voice == 0)
            return;
        Devices.Audio.Stop(voice);
        voice = 0;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
