namespace Engine.Device;

/// <summary>Whether the app is in front. The window host reports focus changes; the game
/// refreshes its day-bound state when it comes back. Headless runs call <see cref="SetFocused"/>
/// by hand to simulate leaving and returning.</summary>
public static class Application
{
    public static bool IsFocused => EngineContext.Current.IsFocused;

    /// <summary>Raised on every change, with the new state.</summary>
    public static event Action<bool>? focusChanged
    {
        add => EngineContext.Current.FocusChanged += value;
        remove => EngineContext.Current.FocusChanged -= value;
    }

    /// <summary>Raised when the app is in front again after having been away.</summary>
    public static event Action? Resumed
    {
        add => EngineContext.Current.Resumed += value;
        remove => EngineContext.Current.Resumed -= value;
    }

    public static void SetFocused(bool focused)
    {
        var context = EngineContext.Current;
        if (focused == context.IsFocused)
            return;
        context.IsFocused = focused;
        context.FocusChanged?.Invoke(focused);
        if (focused)
            context.Resumed?.Invoke();
    }

    /// <summary>Set once something outside the game (a stop signal) asked the app to end; the loops
    /// finish their frame and return, so everything is saved on the normal way out.</summary>
    public static bool QuitRequested => EngineContext.Current.QuitRequested;

    /// <summary>Asks the running loop to end after the current frame. Safe from any thread that
    /// sees the same context as the loop: the app never pushes one, so its signal threads do.</summary>
    public static void RequestQuit() => EngineContext.Current.QuitRequested = true;
}
