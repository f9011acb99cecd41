namespace Engine.Raylib;

/// <summary>How the host opens its window.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Game";
    public string? IconPath { get; init; }
    /// <summary>Used when IconPath is missing: a square RGBA picture, rows from the top.</summary>
    public IconPixels? Icon { get; init; }
    /// <summary>Shrinks the window (same aspect) when the monitor cannot show Width x Height.</summary>
    public bool FitToMonitor { get; init; }
    /// <summary>Width x Height are at 100 % display scale: with FitToMonitor, a display set to a larger
    /// scale gets a window of as many more pixels (drawn at the real pixel density).</summary>
    public bool ScaleWithDisplay { get; init; }
    /// <summary>Where the window was last time: used instead of Width x Height when a monitor still shows it.</summary>
    public WindowPlace? Place { get; init; }
    /// <summary>Opens in full screen.</summary>
    public bool Fullscreen { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Hidden { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>0 lets raylib run unthrottled (benchmarks); otherwise the frame-rate cap.</summary>
    public int TargetFps { get; init; } = 60;
    public int ShadowMapSize { get; init; } = 1024;
    /// <summary>Samples a pixel for smooth 3D edges (where the driver offers them); 0 draws without.</summary>
    public int Samples { get; init; } = 4;
    public string? FontFile { get; init; }
    /// <summary>When set, a frame of this colour is shown as soon as the window opens.</summary>
    public Color? Splash { get; init; }
}
