namespace Engine.Audio;

/// <summary>A sound output that plays nothing: for tests, tools and machines without a sound
/// device. Clips still know their length (WAV headers are read), so timed clean-up works.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int nextVoice = 1;

    public float MasterVolume { get; set; } = 1f;

    public AudioClip? LoadClip(string filePath)
    {
        if (!File.Exists(filePath))
            return null;
        WavInfo.TryReadLength(filePath, out float length);
        return new AudioClip(Path.GetFileNameWithoutExtension(filePath), length);
    }

    public int Play(AudioClip clip, float volume, bool loop) => nextVoice++;
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}
