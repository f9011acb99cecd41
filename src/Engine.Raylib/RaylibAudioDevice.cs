using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Sound through raylib. Each voice is an alias of the clip's sound, so one clip can
/// overlap itself; looping voices are restarted when they end. Open with <see cref="TryOpen"/>:
/// without a sound device the game runs on a silent device instead.</summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private sealed class Voice
    {
        public Sound Alias;
        public bool Loop;
    }

    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private readonly List<Sound> clips = [];
    /// <summary>
    /// Starts at 1 so that 0, which Play returns for a clip without a raylib sound, matches no
    /// voice.
    /// </summary>
    private int nextVoice = 1;
    private float master = 1f;

    // Held here so the collector never frees the callback the audio thread calls.
    private static readonly AudioCallback<float> Limit = SoftLimit.Apply;

    private RaylibAudioDevice() => AttachAudioMixedProcessor(Limit);

    /// <summary>Opens the sound device, or logs one line and returns a silent device.</summary>
    public static IAudioDevice TryOpen()
    {
        InitAudioDevice();
        if (IsAudioDeviceReady())
            return new RaylibAudioDevice();
        // A desktop without a sound device is the machine's state, not a fault of the game.
        Log.Info("No audio device available; running without sound.");
        return new SilentAudioDevice();
    }

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            SetMasterVolume(master);
        }
    }

    public AudioClip? LoadClip(string filePath)
    {
        if (!File.Exists(filePath))
            return null;
        var sound = LoadSound(filePath);
        if (!IsSoundValid(sound))
            return null;
        clips.Add(sound);
        // Frames over frames a second gives seconds: 88200 frames at 44100 Hz last 2 s. A zero
        // rate gives 0 instead of a division by zero.
        float length = sound.Stream.SampleRate > 0 ? (float)sound.FrameCount / sound.Stream.SampleRate : 0f;
        return new AudioClip(Path.GetFileNameWithoutExtension(filePath), length, sound);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Native is not Sound sound)
            return 0;
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        PlaySound(alias);
        int id = nextVoice++;
        voices[id] = new Voice { Alias = alias, Loop = loop };
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v))
            return;
        StopSound(v.Alias);
        UnloadSoundAlias(v.Alias);
    }

    /// <summary>
    /// Stays true for a one-shot that has ended until the next Update removes it.
    /// </summary>
    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
            SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void Update()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (IsSoundPlaying(v.Alias))
                continue;
            if (v.Loop)
                PlaySound(v.Alias);
            else
                finished.Add(id);
        }
        // Stop removes from the dictionary, so it waits until the loop over it is done.
        foreach (int id in finished)
            Stop(id);
    }

    public void Dispose()
    {
        foreach (int id in voices.Keys.ToList())
            Stop(id);
        foreach (var sound in clips)
            UnloadSound(sound);
        clips.Clear();
        DetachAudioMixedProcessor(Limit);
        CloseAudioDevice();
    }
}
