using PilePick.Profile;

namespace PilePick.UI.Framework;

/// <summary>What the flying effects share.</summary>
internal static class Flight
{
    /// <summary>How long a flight step lasts: reduced motion halves it.</summary>
    public static float Seconds(float seconds) => UserData.IsReducedMotion() ? seconds * 0.5f : seconds;

    /// <summary>Marks a flight as launched; false (with a warning) when it already was.</summary>
    public static bool BeginOnce(Component effect, ref bool launched)
    {
        if (launched)
        {
            Log.Warn($"'{effect.Name}' was launched twice; the second launch is ignored.");
            return false;
        }
        if (effect.Scene is null)
        {
            Log.Warn($"'{effect.Name}' is not in a scene and cannot fly.");
            return false;
        }
        launched = true;
        return true;
    }
}
