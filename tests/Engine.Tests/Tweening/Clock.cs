using Engine;

namespace Engine.Tests.Tweening;

/// <summary>Drives a manager either in one jump or in many equal frames.</summary>
internal static class Clock
{
    /// <summary>A frame length exact in binary, so frame sums equal the jump exactly.</summary>
    public const float Frame = 0.125f;

    public static void Run(TweenManager manager, double seconds, bool inFrames)
    {
        if (!inFrames) { manager.Tick((float)seconds, (float)seconds); return; }
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) manager.Tick(Frame, Frame);
    }
}
