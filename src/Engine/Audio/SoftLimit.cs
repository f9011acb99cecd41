namespace Engine.Audio;

/// <summary>The last step before the speakers: samples up to the knee pass untouched (every clip on
/// its own stays below it), louder sums bend smoothly towards full scale instead of being cut flat,
/// which is what makes many sounds at once crackle.</summary>
public static class SoftLimit
{
    /// <summary>Where the bend starts: −3 dBFS.</summary>
    public const float Knee = 0.7f;

    public static float Apply(float sample)
    {
        float size = Math.Abs(sample);
        if (size <= Knee)
            return sample;
        const float room = 1f - Knee;
        return Math.Sign(sample) * (Knee + room * MathF.Tanh((size - Knee) / room));
    }

    public static void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Apply(samples[i]);
    }
}
