namespace Engine.Device;

/// <summary>Whether the app is in front. The window host reports focus changes; the game
/// refreshes its day-bound state when it comes back. Headless runs call <see cref="SetFocused"/>
/// by hand to simulate leaving and returning.</summary>
public static class Application
{
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Raised on every change, with the new state.</summary>
    public static event Action<bool>? focusChanged;

    /// <summary>Raised when the app is in front again after having been away.</summary>
    public static event Action? Resumed;

    public static void SetFocused(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        focusChanged?.Invoke(focused);
        if (focused)
            Resumed?.Invoke();
    }

    private static volatile bool quitRequested;

    /// <summary>Set once something outside the game (a stop signal) asked the app to end; the loops
    /// finish their frame and return, so everything is saved on the normal way out.</summary>
    public static bool QuitRequested => quitRequested;

    /// <summary>Asks the running loop to end after the current frame. Safe from any thread.</summary>
    public static void RequestQuit() => quitRequested = true;
}
