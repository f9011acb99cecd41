using PilePick.Profile;

namespace PilePick.Services;

// Vibration feedback, obeying the vibration switch of the settings.
public partial class UI_Config
{
    public const float ShakeInterval = 0.5f;

    /// <summary>What plays the vibrations; the start-up puts a shake of the main camera here
    /// when nothing else was set.</summary>
    public IHaptics? haptics;

    /// <summary>Pulses still to play in the current series.</summary>
    public int shakeNum;

    /// <summary>Seconds to the next pulse of the series.</summary>
    public float shakeTime = ShakeInterval;

    /// <summary>A series is running.</summary>
    public bool isShake;

    /// <summary>Plays vibration kind 0 to 8; any other type does nothing.</summary>
    public static void PlayShakeType(int type)
    {
        if (type is >= 0 and <= (int)HapticKind.HeavyImpact)
            PlayHaptic((HapticKind)type);
    }

    public static void PlayShake_Default() => PlayHaptic(HapticKind.Default);
    public static void PlayShake_Vibrate() => PlayHaptic(HapticKind.Vibrate);
    public static void PlayShake_Selection() => PlayHaptic(HapticKind.Selection);
    public static void PlayShake_Success() => PlayHaptic(HapticKind.Success);
    public static void PlayShake_Warning() => PlayHaptic(HapticKind.Warning);
    public static void PlayShake_Failure() => PlayHaptic(HapticKind.Failure);
    public static void PlayShake_LightImpact() => PlayHaptic(HapticKind.LightImpact);
    public static void PlayShake_MediumImpact() => PlayHaptic(HapticKind.MediumImpact);
    public static void PlayShake_HeavyImpact() => PlayHaptic(HapticKind.HeavyImpact);

    private static void PlayHaptic(HapticKind kind)
    {
        if (UserData.IsOpenShake())
            _instance?.haptics?.Play(kind);
    }

    /// <summary>Starts a series of plain vibrations, the first now and then one every half second.</summary>
    public static void OnPlayShake_Init(int _num)
    {
        if (_instance is null || !UserData.IsOpenShake())
            return;
        _instance.shakeNum = _num;
        PlayShake();
    }

    /// <summary>One pulse of the series.</summary>
    public static void PlayShake()
    {
        if (_instance is not { } hub || !UserData.IsOpenShake())
            return;
        hub.shakeNum--;
        hub.shakeTime = ShakeInterval;
        hub.isShake = hub.shakeNum > 0;
        PlayHaptic(HapticKind.Default);
    }

    /// <summary>The series' frame step; it holds while vibration is switched off.</summary>
    private void OnUpdate_Shake(float delta)
    {
        if (!UserData.IsOpenShake() || !isShake || shakeNum <= 0)
            return;
        if (shakeTime <= 0f)
            PlayShake();
        else
            shakeTime -= delta;
    }
}
