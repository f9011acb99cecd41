/*
 * Holds the effects named by CM_Music.Clips and the background loop to SoundRules, and compares
 * the effects with each other for content and loudness. The rules and the wave reader are
 * themselves tested on files built in memory by MakeWav, which spoils a good sound in one chosen
 * way. A new clip in CM_Music.Clips therefore joins every effect check without a change here.
 */
using System.Security.Cryptography;
using PilePick.Services;

namespace PilePick.Tests.Assets;

public class SoundAssetTests
{
    /// <summary>
    /// Cuts the four characters of "SFX/" off each clip path, so "SFX/name" becomes "name"; the
    /// tests put folder and extension back.
    /// </summary>
    private static readonly string[] EffectNames = CM_Music.Clips.Select(path => path["SFX/".Length..]).ToArray();

    public static TheoryData<string> Effects() => new(EffectNames);

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsShortCleanMonoPcm(string name)
    {
        var wav = WavFile.Read(File.ReadAllBytes(AssetFiles.PathOf($"SFX/{name}.wav")));
        Assert.Empty(SoundRules.EffectProblems(wav));
    }

    [Fact]
    public void EffectsAreDifferentSounds()
    {
        // The hash covers the whole file, header included, so only byte-for-byte copies count as
        // the same sound.
        var hashes = EffectNames.Select(name => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(AssetFiles.PathOf($"SFX/{name}.wav")))));
        Assert.Equal(EffectNames.Length, hashes.Distinct().Count());
    }

    // The match is the loudest thing the game plays; every cue plays at volume 1, so the files set the mix.
    [Theory]
    [MemberData(nameof(Effects))]
    public void NoEffectIsLouderThanTheMatch(string name)
    {
        var (loudest, peak) = Level(name);
        var (matchLoudest, matchPeak) = Level("game_match_success");
        // Both measures must hold, each with 0.05 dB of slack; the match compared with itself
        // passes.
        Assert.True(loudest <= matchLoudest + 0.05 && peak <= matchPeak + 0.05,
            $"{name}: loudest {loudest:0.0} dBFS, peak {peak:0.0} dBFS; the match: {matchLoudest:0.0}, {matchPeak:0.0}");
    }

    private static (double Loudest, double Peak) Level(string name)
    {
        float[] samples = WavSamples.Read(AssetFiles.PathOf($"SFX/{name}.wav"), out int rate)!;
        return SoundLevel.Measure(samples, rate);
    }

    [Fact]
    public void BackgroundLoopIsQuietAndSeamless()
    {
        // Shipped asserts that the file exists, so a missing loop fails by name before anything is
        // read.
        var wav = WavFile.Read(File.ReadAllBytes(AssetFiles.Shipped("SFX/bgm.wav")));
        Assert.Empty(SoundRules.LoopProblems(wav));
    }

    public enum Fault { None, Clipped, Stereo, Rate48k, TooLong, StepAtStart, StepAtEnd, TooQuiet }

    // The rules themselves must catch each fault; a fixture with just that fault shows it.
    [Theory]
    [InlineData(Fault.None, null)]
    [InlineData(Fault.Clipped, "clipped")]
    [InlineData(Fault.Stereo, "not mono")]
    [InlineData(Fault.Rate48k, "not 44100")]
    [InlineData(Fault.TooLong, "more than 1.5 s")]
    [InlineData(Fault.StepAtStart, "starts with a step")]
    [InlineData(Fault.StepAtEnd, "ends with a step")]
    [InlineData(Fault.TooQuiet, "peak")]
    public void RulesCatchEachFault(Fault fault, string? expected)
    {
        // Only the expected problem has to be among those found, because one fault may break
        // several rules: a clipped sample also lies above the -1.5 dB peak limit.
        var problems = SoundRules.EffectProblems(WavFile.Read(MakeWav(fault)));
        if (expected is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void ReaderRejectsFilesThatAreNotWave()
    {
        Assert.Throws<InvalidDataException>(() => WavFile.Read("RIFF\0\0\0\0AVI LIST"u8));
        // Sixty bytes keep the 44-byte header and 16 bytes of sound, while the header still
        // promises 44100.
        Assert.Throws<InvalidDataException>(() => WavFile.Read(MakeWav(Fault.None).AsSpan(0, 60)));
    }

    /// <summary>A 0.5 s, -3 dBFS sine burst with a smooth envelope, spoilt by the given fault.</summary>
    private static byte[] MakeWav(Fault fault)
    {
        int rate = fault == Fault.Rate48k ? 48000 : 44100;
        int channels = fault == Fault.Stereo ? 2 : 1;
        int frames = (int)((fault == Fault.TooLong ? 2.0 : 0.5) * rate);
        // 0.708 is about -3 dBFS, inside the effect limits of -20 to -1.5; 0.05 is about -26,
        // below them.
        double amplitude = fault == Fault.TooQuiet ? 0.05 : 0.708;
        var samples = new short[frames];
        for (int i = 0; i < frames; i++)
        {
            // Half a sine wave: zero at the first sample, one in the middle, and back to zero at
            // the last because of the frames - 1. Both edges are thus silent until a fault
            // overwrites one.
            double env = Math.Sin(Math.PI * i / (frames - 1));
            samples[i] = (short)Math.Round(32767 * amplitude * env * Math.Sin(2 * Math.PI * 440 * i / rate));
        }
        if (fault == Fault.Clipped)
            samples[frames / 2] = short.MaxValue;
        // 12000 / 32768 is about 0.37, far over the 0.01 allowed at an edge.
        if (fault == Fault.StepAtStart)
            samples[0] = 12000;
        if (fault == Fault.StepAtEnd)
            samples[^1] = -12000;

        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        int dataBytes = frames * channels * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own eight-byte start: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data chunk's head make 36.
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (short s in samples)
        {
            // Each channel gets the same sample, interleaved, so the stereo file differs only in
            // its channel count.
            for (int c = 0; c < channels; c++)
                w.Write(s);
        }
        w.Flush();
        return stream.ToArray();
    }
}
