namespace PilePick.Tests.Assets;

/// <summary>What the game's sound files must be: 16-bit PCM mono at 44.1 kHz, not clipped, not too
/// long, and starting and ending at silence so that playing one never clicks.</summary>
internal static class SoundRules
{
    public const int SampleRate = 44100;

    /// <summary>Samples this close to zero count as silence at the edges (about -40 dBFS).</summary>
    private const double EdgeSilence = 0.01;

    public static List<string> Problems(WavFile wav, double maxSeconds, double minPeakDb, double maxPeakDb)
    {
        var problems = new List<string>();
        if (wav.Format != WavFile.PcmFormat)
            problems.Add($"format {wav.Format}, not PCM");
        if (wav.Channels != 1)
            problems.Add($"{wav.Channels} channels, not mono");
        if (wav.SampleRate != SampleRate)
            problems.Add($"{wav.SampleRate} Hz, not {SampleRate}");
        if (wav.BitsPerSample != 16)
            problems.Add($"{wav.BitsPerSample}-bit, not 16-bit");
        if (wav.Samples.Length == 0)
        {
            problems.Add("no samples");
            return problems;
        }
        if (wav.Seconds > maxSeconds)
            problems.Add($"{wav.Seconds:0.000} s long, more than {maxSeconds} s");
        double peakDb = 20 * Math.Log10(Math.Max(wav.Peak, 1e-9));
        if (wav.Samples.Any(s => s is short.MaxValue or short.MinValue))
            problems.Add("reaches full scale (clipped)");
        if (peakDb < minPeakDb || peakDb > maxPeakDb)
            problems.Add($"peak {peakDb:0.0} dBFS outside [{minPeakDb}, {maxPeakDb}]");
        if (Math.Abs(wav.Samples[0]) / 32768.0 > EdgeSilence)
            problems.Add("starts with a step (click)");
        return problems;
    }

    /// <summary>A one-shot effect must also fade out to silence.</summary>
    public static List<string> EffectProblems(WavFile wav)
    {
        // Quiet cues (clicks, ticks) sit well below the match; none may vanish or clip.
        var problems = Problems(wav, maxSeconds: 1.5, minPeakDb: -20, maxPeakDb: -1.5);
        if (wav.Samples.Length > 0 && Math.Abs(wav.Samples[^1]) / 32768.0 > EdgeSilence)
            problems.Add("ends with a step (click)");
        return problems;
    }

    /// <summary>A loop must be quiet and join its end to its start without a jump.</summary>
    public static List<string> LoopProblems(WavFile wav)
    {
        var problems = Problems(wav, maxSeconds: 30, minPeakDb: -30, maxPeakDb: -6);
        if (wav.Samples.Length > 1 && Math.Abs(wav.Samples[^1] - wav.Samples[0]) / 32768.0 > EdgeSilence)
            problems.Add("the loop's end does not join its start (click at the seam)");
        return problems;
    }
}
