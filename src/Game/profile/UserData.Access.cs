namespace PilePick.Profile;

// Options for players who need calmer motion, more time, clearer kinds or larger text. Each is its
// own key, absent (off, 100 %) in every profile written before they existed.
public static partial class UserData
{
    /// <summary>The text sizes the settings offer, in percent.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>Reduced motion: no shake, no pulsing, no zooms, shortened flights and nothing that
    /// flashes. Every effect asks this before it plays.</summary>
    public static bool IsReducedMotion() => GetInt("ReducedMotion") == 1;
    public static void SetReducedMotion(bool on) => SetInt("ReducedMotion", on ? 1 : 0);

    /// <summary>Relaxed timer: the level clock runs at half speed and the level pays no time stars.</summary>
    public static bool IsRelaxedTimer() => GetInt("RelaxedTimer") == 1;
    public static void SetRelaxedTimer(bool on) => SetInt("RelaxedTimer", on ? 1 : 0);

    /// <summary>High visibility: every kind carries a clear symbol on the object and in the tray.</summary>
    public static bool IsHighVisibility() => GetInt("HighVisibility") == 1;
    public static void SetHighVisibility(bool on) => SetInt("HighVisibility", on ? 1 : 0);

    /// <summary>Text size in percent, one of <see cref="TextSizes"/>; anything else stored reads as 100.</summary>
    public static int GetTextSize()
    {
        int stored = GetInt("TextSize", 100);
        return Array.IndexOf(TextSizes, stored) >= 0 ? stored : 100;
    }

    public static void SetTextSize(int percent) => SetInt("TextSize", Array.IndexOf(TextSizes, percent) >= 0 ? percent : 100);

    /// <summary>Text size as a factor of the layout's sizes.</summary>
    public static float TextScale() => GetTextSize() / 100f;
}
