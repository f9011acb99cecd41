namespace Engine.Diagnostics;

/// <summary>Marks what happened in the frame running now (a level built, a screen opened), so the
/// stats file can say what a long frame was doing. Names are constant strings: marking allocates
/// nothing, and costs next to nothing when no one reads the marks.</summary>
public static class FrameEvents
{
    /// <summary>Notes an event, with an optional constant detail (which screen, which kind).</summary>
    public static void Mark(string what, string? detail = null) => EngineContext.Current.FrameEvents.Add(what, detail);

    /// <summary>The marks since the frame began; the stats clock takes and clears them.</summary>
    internal static FrameEventList Pending => EngineContext.Current.FrameEvents;
}
