/*
 * Checks that a clip's length is worked out from its WAV header, both directly through WavInfo and
 * through the silent audio device. WriteWav builds each valid input in a temporary folder, and the
 * expected lengths follow from the byte count it is given. xUnit makes a new instance for each
 * case, so each has its own folder object, disposed when the case ends.
 */
using Engine;

namespace Engine.Tests;

public sealed class WavInfoTests : IDisposable
{
    private readonly TempFolder folder = new("wav");

    public void Dispose() => folder.Dispose();

    private string WriteWav(int sampleRate, short channels, int dataBytes, bool extraChunk)
    {
        string path = folder.PathOf($"clip{sampleRate}_{channels}_{extraChunk}.wav");
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size stays 0, so a reader that trusted it would fail these tests.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        if (extraChunk)
        {
            // The chunk declares 3 bytes but fills 4, so a reader that skips only the declared
            // size looks for "data" one byte early.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[4]); // odd chunk plus its pad byte
        }
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        return path;
    }

    /// <summary>
    /// Length is bytes / (rate * channels * 2): 8000 / 16000 = 0.5 s, and 88200 / 88200 = 1 s.
    /// </summary>
    [Theory]
    [InlineData(8000, 1, 8000, false, 0.5f)]
    [InlineData(22050, 2, 22050 * 4, true, 1f)]
    public void ReadsDurationFromHeader(int rate, short channels, int bytes, bool extra, float expected)
    {
        Assert.True(WavInfo.TryReadLength(WriteWav(rate, channels, bytes, extra), out float seconds));
        Assert.Equal(expected, seconds, 3);
    }

    [Fact]
    public void RejectsNonWavAndMissingFiles()
    {
        string text = folder.PathOf("x.wav");
        File.WriteAllText(text, "not a wave file at all");
        Assert.False(WavInfo.TryReadLength(text, out _));
        Assert.False(WavInfo.TryReadLength(folder.PathOf("missing.wav"), out _));
    }

    [Fact]
    public void SilentDeviceLoadsClipLengthAndRefusesMissingFiles()
    {
        var device = new SilentAudioDevice();
        var clip = device.LoadClip(WriteWav(8000, 1, 16000, false));
        Assert.NotNull(clip);
        Assert.Equal(1f, clip!.Length, 3);
        Assert.Null(device.LoadClip(folder.PathOf("missing.wav")));
    }
}
