namespace PilePick.App;

/// <summary>--record-sound: every sound the run plays, mixed into one WAV file at exit, and one
/// log line per clip with its count and its loudest level as played.</summary>
public sealed class SoundRecording : IDisposable
{
    private readonly SoundRecorder recorder;
    private readonly SameClipGuard guard;
    private readonly IAudioDevice replaced;
    private readonly string path;
    private const int WavHeaderBytes = 44;

    /// <exception cref="OutputFileException">The file cannot be written.</exception>
    public SoundRecording(string path, Scene scene)
    {
        this.path = path;
        try
        {
            // Written once at the end; a place that cannot take a header now would lose the whole run.
            using var probe = new FileStream(path, FileMode.Create, FileAccess.Write);
            probe.Write(new byte[WavHeaderBytes]);
            probe.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OutputFileException($"cannot write the sound recording {path}: {e.Message}", e);
        }
        // The recording hears what the speakers would: the recorder goes under the same-clip guard
        // (the window's, or one of its own when headless).
        replaced = Devices.Audio;
        Func<double> clock = () => scene.Time.UnscaledTimeAsDouble;
        recorder = new SoundRecorder(replaced is SameClipGuard window ? window.Inner : replaced, clock);
        guard = new SameClipGuard(recorder, clock);
        Devices.Audio = guard;
    }

    public void Dispose()
    {
        if (ReferenceEquals(Devices.Audio, guard))
            Devices.Audio = replaced;
        try
        {
            recorder.WriteWav(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the sound recording {path}: {e.Message}");
            return;
        }
        foreach (var group in recorder.Plays.GroupBy(p => (p.Clip.Name, p.Volume)).OrderBy(g => g.Key.Name))
        {
            if (recorder.Level(group.First().Clip, group.Key.Volume) is { } level)
                Log.Info($"sound {group.Key.Name} x{group.Count()} at volume {group.Key.Volume:0.00}: loudest {level.LoudestDb:0.0} dBFS RMS, peak {level.PeakDb:0.0} dBFS");
        }
        Log.Info($"Recorded {recorder.Plays.Count} sounds to {path}");
    }
}
