namespace PilePick.Services;

/// <summary>The rhythm and strength of each vibration kind, shown as a shake of the view. Impacts
/// are single knocks of rising strength; the notification patterns are short series.</summary>
internal static class HapticPatterns
{
    private static readonly HapticPulse[][] Pulses =
    [
        /* Default      */ [new(0f, 0.4f, 0.08f)],
        /* Vibrate      */ [new(0f, 0.4f, 0.08f)],
        /* Selection    */ [new(0f, 0.05f, 0.02f)],
        /* Success      */ [new(0f, 0.06f, 0.035f), new(0.12f, 0.1f, 0.06f)],
        /* Warning      */ [new(0f, 0.08f, 0.06f), new(0.18f, 0.08f, 0.06f)],
        /* Failure      */ [new(0f, 0.07f, 0.07f), new(0.12f, 0.07f, 0.07f), new(0.24f, 0.12f, 0.09f)],
        /* LightImpact  */ [new(0f, 0.06f, 0.03f)],
        /* MediumImpact */ [new(0f, 0.08f, 0.055f)],
        /* HeavyImpact  */ [new(0f, 0.12f, 0.1f)],
    ];

    public static IReadOnlyList<HapticPulse> Of(HapticKind kind) => Pulses[(int)kind];

    /// <summary>Seconds from the first pulse's start to the last pulse's end.</summary>
    public static float Length(HapticKind kind)
    {
        float end = 0f;
        foreach (var pulse in Pulses[(int)kind])
            end = MathF.Max(end, pulse.End);
        return end;
    }
}
