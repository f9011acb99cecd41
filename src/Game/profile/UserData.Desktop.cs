namespace PilePick.Profile;

// The desktop's own settings: the effects volume, sound in the background, and where the window
// was when the game last closed.
public static partial class UserData
{
    public const int MaxSoundVolume = 100;

    /// <summary>Effects volume in percent; the sound switch mutes it without losing it.</summary>
    public static int GetSoundVolume() => Math.Clamp(GetInt("SoundVolume", MaxSoundVolume), 0, MaxSoundVolume);
    public static void SetSoundVolume(int percent) => SetInt("SoundVolume", Math.Clamp(percent, 0, MaxSoundVolume));

    /// <summary>Off by default: sound fades out while the window is in the background.</summary>
    public static bool IsBackgroundSound() => GetInt("BackgroundSound") == 1;
    public static void SetBackgroundSound(bool on) => SetInt("BackgroundSound", on ? 1 : 0);

    public static bool IsFullscreen() => GetInt("Fullscreen") == 1;
    public static void SetFullscreen(bool on) => SetInt("Fullscreen", on ? 1 : 0);

    /// <summary>The window's last place and size on the desktop; null before it was first stored.</summary>
    public static (int X, int Y, int Width, int Height)? GetWindowPlace()
    {
        int width = GetInt("WindowWidth"), height = GetInt("WindowHeight");
        if (width <= 0 || height <= 0)
            return null;
        return (GetInt("WindowX"), GetInt("WindowY"), width, height);
    }

    public static void SetWindowPlace(int x, int y, int width, int height)
    {
        SetInt("WindowX", x);
        SetInt("WindowY", y);
        SetInt("WindowWidth", width);
        SetInt("WindowHeight", height);
    }
}
