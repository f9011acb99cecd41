using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The pointer as the event system sees it, handed to every pointer handler. One instance
/// is reused from frame to frame; handlers must not keep it.</summary>
public sealed class PointerEventData
{
    /// <summary>Game-view pixels, origin bottom-left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, in game-view pixels.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>The object under the pointer (the element hit), or null.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object whose handler took the press, until the release.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object receiving the drag of this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The innermost object the pointer is over that takes enter/exit.</summary>
    public GameObject? pointerEnter { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Still a click: cleared when a drag elsewhere takes over the press.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>The canvas the pointer hit, for converting to canvas units.</summary>
    public Canvas? canvas { get; internal set; }

    /// <summary>Cleared by a control that drags from the first pixel (a slider's handle).</summary>
    public bool useDragThreshold { get; set; } = true;
}
