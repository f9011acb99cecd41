using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a layout needs to know about a label.</summary>
public readonly record struct TextSettings
{
    public string? Text { get; init; }
    public required IFontMetrics Font { get; init; }
    public float FontSize { get; init; }
    /// <summary>Game-view pixels per canvas unit.</summary>
    public float Scale { get; init; }
    public float LineSpacing { get; init; }
    public TextAnchor Alignment { get; init; }
    public bool Wrap { get; init; }
    /// <summary>Drop lines that do not fit the rectangle's height.</summary>
    public bool Truncate { get; init; }
    public bool BestFit { get; init; }
    public float MinSize { get; init; }
    public float MaxSize { get; init; }
}
