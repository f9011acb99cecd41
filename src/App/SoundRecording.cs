using Engine;

namespace PilePick.App;

/// <summary>--record-sound: every sound the run plays, mixed into one WAV file at exit, and one
/// log line per clip with its count and its loudest level as played.</summary>
public sealed class SoundRecording : IDisposable
{
    private readonly SoundRecorder recorder;
    private readonly IAudioDevice replaced;
    private readonly string path;

    public SoundRecording(string path, Scene scene)
    {
        this.path = path;
        replaced = Devices.Audio;
        recorder = new SoundRecorder(replaced, () => scene.Time.UnscaledTimeAsDouble);
        Devices.Audio = recorder;
    }

    public void Dispose()
    {
        if (ReferenceEquals(Devices.Audio, recorder))
            Devices.Audio = replaced;
        recorder.WriteWav(path);
        foreach (var group in recorder.Plays.GroupBy(p => (p.Clip.Name, p.Volume)).OrderBy(g => g.Key.Name))
        {
            if (recorder.Level(group.First().Clip, group.Key.Volume) is { } level)
                Log.Info($"sound {group.Key.Name} x{group.Count()} at volume {group.Key.Volume:0.00}: loudest {level.LoudestDb:0.0} dBFS RMS, peak {level.PeakDb:0.0} dBFS");
        }
        Log.Info($"Recorded {recorder.Plays.Count} sounds to {path}");
    }
}
