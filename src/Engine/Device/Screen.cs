namespace Engine.Device;

/// <summary>The game view's size in pixels. The window backend sets it whenever the letterboxed
/// view changes; headless runs keep the portrait default.</summary>
public static class Screen
{
    public static int Width => EngineContext.Current.ScreenWidth;
    public static int Height => EngineContext.Current.ScreenHeight;

    public static float Aspect => (float)Width / Height;

    public static event Action? Resized
    {
        add => EngineContext.Current.Resized += value;
        remove => EngineContext.Current.Resized -= value;
    }

    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Screen size must be positive, got {width}x{height}.");
        var context = EngineContext.Current;
        if (width == context.ScreenWidth && height == context.ScreenHeight)
            return;
        context.ScreenWidth = width;
        context.ScreenHeight = height;
        context.Resized?.Invoke();
    }
}
