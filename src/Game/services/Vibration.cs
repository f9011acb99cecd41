using PilePick.Profile;

namespace PilePick.Services;

/// <summary>Vibration feedback, obeying the vibration switch of the settings.</summary>
internal static class Vibration
{
    public const float ShakeInterval = 0.5f;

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
            UI_Config.InstanceOrNull?.haptics?.Play(kind);
    }

    /// <summary>Starts a series of plain vibrations, the first now and then one every half second.</summary>
    public static void OnPlayShake_Init(int _num)
    {
        if (UI_Config.InstanceOrNull is null || !UserData.IsOpenShake())
            return;
        UI_Config.InstanceOrNull.shakeNum = _num;
        PlayShake();
    }

    /// <summary>One pulse of the series.</summary>
    public static void PlayShake()
    {
        if (UI_Config.InstanceOrNull is not { } hub || !UserData.IsOpenShake())
            return;
        hub.shakeNum--;
        hub.shakeTime = ShakeInterval;
        hub.isShake = hub.shakeNum > 0;
        PlayHaptic(HapticKind.Default);
    }
}
