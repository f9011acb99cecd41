using Engine;

namespace Engine.Tests;

public sealed class SoundRecorderTests : IDisposable
{
    private readonly TempFolder folder = new("rec");
    private double now;

    public void Dispose() => folder.Dispose();

    /// <summary>A 0.1 s mono clip at 1000 Hz sample rate whose every sample is the given level.</summary>
    private string Clip(string name, short level)
    {
        string path = folder.PathOf(name + ".wav");
        WavSamples.Write(path, Enumerable.Repeat(level / 32768f, 100).ToArray(), 1000);
        return path;
    }

    [Fact]
    public void TheMixPlacesEachSoundAtItsStartWithItsVolumeAndCutsAStoppedOne()
    {
        var recorder = new SoundRecorder(new SilentAudioDevice(), () => now);
        AudioClip a = recorder.LoadClip(Clip("a", 16384))!;
        AudioClip b = recorder.LoadClip(Clip("b", 8192))!;

        now = 0.2;
        recorder.Play(a, 0.5f, false);
        now = 0.25;
        int cut = recorder.Play(b, 1f, false);
        now = 0.27;
        recorder.Stop(cut);
        recorder.MasterVolume = 0f;
        now = 0.5;
        recorder.Play(a, 1f, false);

        float[] mix = recorder.Mix(out int rate);
        Assert.Equal(1000, rate);
        Assert.Equal(600, mix.Length);
        Assert.Equal(0f, mix[199]);
        Assert.Equal(0.25f, mix[200], 3);                // a at half volume
        Assert.Equal(0.5f, mix[255], 3);                 // a and b overlap
        Assert.Equal(0.25f, mix[275], 3);                // b stopped at 0.27 s
        Assert.Equal(0f, mix[300]);
        Assert.All(mix[500..], v => Assert.Equal(0f, v)); // played while the master volume was 0
        Assert.Equal(["a", "b", "a"], recorder.Plays.Select(p => p.Clip.Name));
    }

    [Theory]
    // level of the clip, volume → loudest 50 ms and peak in dBFS
    [InlineData(16384, 1f, -6.02, -6.02)]
    [InlineData(16384, 0.5f, -12.04, -12.04)]
    public void LevelsAreTheLoudestWindowAndThePeakAsPlayed(short level, float volume, double loudest, double peak)
    {
        var recorder = new SoundRecorder(new SilentAudioDevice(), () => now);
        AudioClip clip = recorder.LoadClip(Clip("c", level))!;

        var measured = recorder.Level(clip, volume)!.Value;

        Assert.Equal(loudest, measured.LoudestDb, 1);
        Assert.Equal(peak, measured.PeakDb, 1);
    }
}
