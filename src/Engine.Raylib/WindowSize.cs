namespace Engine.Raylib;

/// <summary>The opening size of the window: the preferred portrait size, shrunk (keeping the
/// game's aspect) when the monitor is too small to show it with room for the task bar and title.</summary>
public static class WindowSize
{
    /// <summary>Share of the monitor the window may take at most.</summary>
    public const float MonitorShare = 0.88f;

    /// <summary>As <see cref="Fit(int, int, int, int)"/> for a preferred size given at 100 % display
    /// scale: at 200 % the window takes twice the pixels, so it shows as large as it would at 100 %.</summary>
    public static (int Width, int Height) Fit(int preferredWidth, int preferredHeight, int monitorWidth, int monitorHeight, float displayScale)
    {
        float scale = float.IsFinite(displayScale) && displayScale > 0f ? displayScale : 1f;
        return Fit((int)MathF.Round(preferredWidth * scale), (int)MathF.Round(preferredHeight * scale), monitorWidth, monitorHeight);
    }

    public static (int Width, int Height) Fit(int preferredWidth, int preferredHeight, int monitorWidth, int monitorHeight)
    {
        preferredWidth = Math.Max(preferredWidth, 1);
        preferredHeight = Math.Max(preferredHeight, 1);
        // Some systems report no monitor (0 x 0) before the first frame; trust the preference then.
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return (preferredWidth, preferredHeight);
        float scale = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / preferredWidth, monitorHeight * MonitorShare / preferredHeight));
        return (Math.Max(1, (int)(preferredWidth * scale)), Math.Max(1, (int)(preferredHeight * scale)));
    }
}
