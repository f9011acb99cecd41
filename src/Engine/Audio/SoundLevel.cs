namespace Engine.Audio;

/// <summary>How loud a stretch of samples is: the RMS of its loudest 50 ms window and its peak,
/// both in dBFS (-inf for silence).</summary>
public static class SoundLevel
{
    public const double WindowSeconds = 0.05;

    public static (double LoudestDb, double PeakDb) Measure(ReadOnlySpan<float> samples, int rate, float volume = 1f)
    {
        int window = Math.Max(1, (int)(WindowSeconds * rate));
        double peak = 0, loudest = 0, sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double v = samples[i] * (double)volume;
            peak = Math.Max(peak, Math.Abs(v));
            sum += v * v;
            if (i >= window)
            {
                double old = samples[i - window] * (double)volume;
                sum -= old * old;
            }
            if (i + 1 >= Math.Min(window, samples.Length))
                loudest = Math.Max(loudest, Math.Sqrt(Math.Max(sum, 0) / Math.Min(window, i + 1)));
        }
        return (Db(loudest), Db(peak));
    }

    public static double Db(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : double.NegativeInfinity;
}
