namespace Engine.Raylib;

/// <summary>How the host opens its window.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Game";
    public string? IconPath { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Hidden { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>0 lets raylib run unthrottled (benchmarks); otherwise the frame-rate cap.</summary>
    public int TargetFps { get; init; } = 60;
    public int ShadowMapSize { get; init; } = 2048;
    public string? FontFile { get; init; }
}
