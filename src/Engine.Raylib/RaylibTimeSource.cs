using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Real frame time from raylib's frame timer: the only clock the windowed game runs on.</summary>
public sealed class RaylibTimeSource : ITimeSource
{
    public float ReadFrameDelta() => GetFrameTime();
}
