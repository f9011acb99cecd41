using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Paces the frames raylib does not end itself (a frame whose window is not presented
/// again): the same frame rate, waited for the same way raylib waits.</summary>
internal sealed class FramePacer
{
    private double start;

    public void BeginFrame() => start = GetTime();

    /// <summary>Waits out the rest of the frame begun last; 0 frames a second does not wait.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        double left = start + 1.0 / framesPerSecond - GetTime();
        if (left > 0)
            WaitTime(left);
    }
}
