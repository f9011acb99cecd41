namespace Engine.Audio;

/// <summary>The sound output. Voices are handles to playing sounds; a voice that has ended
/// reports not playing and ignores further calls.</summary>
public interface IAudioDevice
{
    /// <summary>Loads a clip from a sound file, or null when it is missing or unreadable.</summary>
    AudioClip? LoadClip(string filePath);

    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>The global volume every voice is scaled by, 0..1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once per frame: restarts looping voices and frees finished ones.</summary>
    void Update();
}
