namespace Engine.Raylib;

/// <summary>Where a window sits on the desktop, in screen pixels (top-left corner and size).</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    /// <summary>How much of the window's top strip (its title bar) must lie on a monitor for the
    /// player to reach it and drag it back.</summary>
    public const int GripWidth = 120;
    public const int GripHeight = 40;

    /// <summary>The saved place when a monitor still shows its top strip and it is no larger than
    /// that monitor; otherwise null, and the window opens at its default place.</summary>
    public static WindowPlace? Restore(WindowPlace saved, IReadOnlyList<WindowPlace> monitors)
    {
        if (saved.Width <= 0 || saved.Height <= 0)
            return null;
        foreach (WindowPlace m in monitors)
        {
            if (saved.Width > m.Width || saved.Height > m.Height)
                continue;
            int left = Math.Max(saved.X, m.X), right = Math.Min(saved.X + saved.Width, m.X + m.Width);
            int top = Math.Max(saved.Y, m.Y), bottom = Math.Min(saved.Y + GripHeight, m.Y + m.Height);
            if (right - left >= Math.Min(GripWidth, saved.Width) && bottom - top >= GripHeight)
                return saved;
        }
        return null;
    }
}
