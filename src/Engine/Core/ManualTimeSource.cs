namespace Engine.Core;

/// <summary>A time source that reports whatever frame time the test sets.</summary>
public sealed class ManualTimeSource : ITimeSource
{
    public float FrameDelta { get; set; } = 1f / 60f;

    public float ReadFrameDelta() => FrameDelta;
}
