namespace Engine.Audio;

/// <summary>A sound output that passes everything on to another and also keeps what was played
/// and when, so a stretch of play can be mixed into one recording and its levels measured.
/// Times come from the given clock (seconds); volumes include the master volume at the start.</summary>
public sealed class SoundRecorder(IAudioDevice inner, Func<double> clock) : IAudioDevice
{
    /// <summary>One voice as heard: its start, its end (stopped, or null while it may still
    /// sound) and the volume it played at.</summary>
    public sealed record Played(double Start, AudioClip Clip, float Volume, bool Loop)
    {
        public double? End { get; internal set; }
    }

    private readonly Dictionary<AudioClip, (float[] Samples, int Rate)> samples = [];
    private readonly Dictionary<int, Played> open = [];

    public IAudioDevice Inner { get; } = inner;

    public List<Played> Plays { get; } = [];

    public float MasterVolume
    {
        get => Inner.MasterVolume;
        set => Inner.MasterVolume = value;
    }

    public AudioClip? LoadClip(string filePath)
    {
        AudioClip? clip = Inner.LoadClip(filePath);
        if (clip is not null && WavSamples.Read(filePath, out int rate) is { } read)
            samples[clip] = (read, rate);
        return clip;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = Inner.Play(clip, volume, loop);
        var play = new Played(clock(), clip, Math.Clamp(volume, 0f, 1f) * MasterVolume, loop);
        Plays.Add(play);
        if (voice != 0)
            open[voice] = play;
        return voice;
    }

    public void Stop(int voice)
    {
        if (open.Remove(voice, out Played? play))
            play.End = clock();
        Inner.Stop(voice);
    }

    public bool IsPlaying(int voice) => Inner.IsPlaying(voice);

    public void SetVolume(int voice, float volume) => Inner.SetVolume(voice, volume);

    public void Update() => Inner.Update();

    /// <summary>Everything played so far, mixed at the rate of the clips (44.1 kHz when none was
    /// read), from time 0 to the end of the last sound.</summary>
    public float[] Mix(out int rate)
    {
        rate = samples.Count > 0 ? samples.Values.First().Rate : 44100;
        double end = clock();
        foreach (Played p in Plays)
        {
            if (!p.Loop && samples.TryGetValue(p.Clip, out var s))
                end = Math.Max(end, p.Start + (double)s.Samples.Length / s.Rate);
        }
        var mix = new float[(int)Math.Ceiling(end * rate)];
        foreach (Played p in Plays)
        {
            if (!samples.TryGetValue(p.Clip, out var s) || s.Rate != rate || s.Samples.Length == 0)
                continue;
            int from = (int)Math.Round(p.Start * rate);
            int to = p.End is { } stop ? (int)Math.Round(stop * rate) : mix.Length;
            for (int i = from, j = 0; i < Math.Min(to, mix.Length); i++, j++)
            {
                if (j == s.Samples.Length)
                {
                    if (!p.Loop)
                        break;
                    j = 0;
                }
                mix[i] += s.Samples[j] * p.Volume;
            }
        }
        return mix;
    }

    /// <summary>The loudest 50 ms of a clip as played at the given volume, in dBFS (RMS), and its peak.</summary>
    public (double LoudestDb, double PeakDb)? Level(AudioClip clip, float volume)
    {
        if (!samples.TryGetValue(clip, out var s))
            return null;
        return SoundLevel.Measure(s.Samples, s.Rate, volume);
    }

    /// <summary>Writes <see cref="Mix"/> as 16-bit mono PCM through the same <see cref="SoftLimit"/>
    /// the speakers get.</summary>
    public void WriteWav(string path)
    {
        float[] mix = Mix(out int rate);
        SoftLimit.Apply(mix);
        WavSamples.Write(path, mix, rate);
    }
}
