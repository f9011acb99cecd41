using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Real frame time on raylib's clock: the only clock the windowed game runs on. Read once a
/// frame, it gives the time since the last read (raylib's own frame time only counts frames it
/// presented, and an unchanged window is not presented).</summary>
public sealed class RaylibTimeSource : ITimeSource
{
    private double last = -1;

    public float ReadFrameDelta()
    {
        double now = GetTime();
        float delta = last < 0 ? GetFrameTime() : (float)(now - last);
        last = now;
        return delta;
    }
}
