namespace Engine.Audio;

/// <summary>A sound output that lets a one-shot clip start only once within a short spell: a second
/// start of the same clip on top of the first only doubles the same wave, so ten matches cleared in
/// one frame would sum to a clipped blare instead of one clear chime. Looping voices always start.</summary>
public sealed class SameClipGuard(IAudioDevice inner, Func<double> clock) : IAudioDevice
{
    /// <summary>Seconds after a clip's start in which it does not start again.</summary>
    public const double Spell = 0.05;

    private readonly Dictionary<AudioClip, double> lastStart = [];

    public IAudioDevice Inner { get; } = inner;

    public float MasterVolume
    {
        get => Inner.MasterVolume;
        set => Inner.MasterVolume = value;
    }

    public AudioClip? LoadClip(string filePath) => Inner.LoadClip(filePath);

    /// <returns>The voice, or 0 when the same clip started less than <see cref="Spell"/> ago.</returns>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (loop)
            return Inner.Play(clip, volume, loop);
        double now = clock();
        if (lastStart.TryGetValue(clip, out double last) && now >= last && now - last < Spell)
            return 0;
        lastStart[clip] = now;
        return Inner.Play(clip, volume, loop);
    }

    public void Stop(int voice) => Inner.Stop(voice);

    public bool IsPlaying(int voice) => Inner.IsPlaying(voice);

    public void SetVolume(int voice, float volume) => Inner.SetVolume(voice, volume);

    public void Update() => Inner.Update();
}
