using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>A headless scene with one canvas at the reference size (one canvas unit per pixel),
/// an event system and the finger's scripted input. Frame() runs one frame and ends the input frame.</summary>
public sealed class UiFixture
{
    public UiFixture(float width = 1080f, float height = 1920f)
    {
        Finger = new Finger(Engine);
        Canvas = UiFactory.CreateCanvas(Engine.Scene);
        Canvas.viewSizeOverride = new Vector2(width, height);
        Canvas.Refresh();
        Events = Engine.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
    }

    public HeadlessEngine Engine { get; } = new();

    /// <summary>The scripted pointer and keys, installed as the engine's input.</summary>
    public Finger Finger { get; }

    public ManualInput InputState => Finger.State;

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public Scene Scene => Engine.Scene;

    public RectTransform Root => Canvas.rectTransform;

    /// <summary>A point-anchored element centred at a position of its parent's centre.</summary>
    public RectTransform Element(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var rt = (RectTransform)UiFactory.CreateElement(Scene, name, parent ?? Root).Transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = centre;
        return rt;
    }

    public Image Box(string name, Vector2 centre, Vector2 size, Transform? parent = null) =>
        Element(name, centre, size, parent).GameObject.AddComponent<Image>();

    /// <summary>A canvas point relative to the canvas centre, in game-view pixels.</summary>
    public Vector2 At(float x, float y) => Canvas.CanvasToScreen(Canvas.size * 0.5f + new Vector2(x, y));

    public void Frame() => Finger.Frame();

    public void Press(Vector2 p) => Finger.Press(p);

    public void MoveTo(Vector2 p) => Finger.MoveTo(p);

    public void Release() => Finger.Release();

    /// <summary>A press and release within one frame (the finger's own tap spans two).</summary>
    public void Tap(Vector2 p)
    {
        InputState.Tap(p);
        Frame();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 5) => Finger.Drag(from, to, steps);
}
