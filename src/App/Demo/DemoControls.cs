/*
 * Builds the demo's control bar in one call and keeps no state of its own. Build makes the bar
 * first and hangs the label, slider and button under it, using the helpers below for each. From
 * then on the scene's objects and the two listeners do the work: the slider writes the scene's
 * time scale and its own caption, and the button calls the pile's Drop.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace PilePick.App.Demo;

/// <summary>The demo's controls along the bottom: a speed slider that sets the game clock's time
/// scale (0 freezes the pile) and a "Drop again" button that drops the pile anew.</summary>
public static class DemoControls
{
    public static void Build(Scene scene, Canvas canvas, PileDemoScene pile)
    {
        var bar = UiFactory.Create<Image>(scene, "Control Bar", canvas.Transform);
        bar.color = new Color(0.08f, 0.10f, 0.16f, 0.72f);
        RectTransform barRect = bar.rectTransform;
        // Anchored along the canvas's whole bottom edge, so a width delta of 0 means exactly the
        // canvas width at any size. The pivot at the bottom makes the 360 units of height grow
        // upwards.
        barRect.anchorMin = Vector2.Zero;
        barRect.anchorMax = new Vector2(1f, 0f);
        barRect.pivot = new Vector2(0.5f, 0f);
        barRect.sizeDelta = new Vector2(0f, 360f);
        barRect.anchoredPosition = Vector2.Zero;

        Text speedLabel = Label(scene, bar.Transform, "", 40f, new Vector2(0f, 130f), new Vector2(900f, 60f));
        Slider speed = AddSlider(scene, bar.Transform, new Vector2(0f, 80f), new Vector2(800f, 36f));
        // Range and starting value are set before the listener is attached, so this setup does not
        // write to the scene's clock.
        speed.minValue = 0f;
        speed.maxValue = 2f;
        speed.value = 1f;
        speed.onValueChanged.AddListener(v =>
        {
            scene.Time.TimeScale = v;
            speedLabel.text = SpeedText(v);
        });
        // The listener has not run yet, so the first caption, "Speed ×1.00", is set by hand.
        speedLabel.text = SpeedText(speed.value);

        Button drop = AddButton(scene, bar.Transform, "Drop again", new Vector2(0f, -80f), new Vector2(520f, 130f));
        drop.onClick.AddListener(pile.Drop);
    }

    private static string SpeedText(float v) => "Speed ×" + v.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The track image carries the Slider, with the fill and the handle's area stretched over it.
    /// </summary>
    private static Slider AddSlider(Scene scene, Transform parent, Vector2 position, Vector2 size)
    {
        var track = UiFactory.Create<Image>(scene, "Speed Slider", parent);
        track.color = new Color(0.25f, 0.28f, 0.36f);
        Place(track.rectTransform, position, size);

        var fill = UiFactory.Create<Image>(scene, "Fill", track.Transform);
        fill.color = new Color(0.35f, 0.78f, 0.38f);
        // Keeps the fill from taking pointer hits meant for the slider.
        fill.raycastTarget = false;
        fill.rectTransform.StretchToParent();

        var area = (RectTransform)UiFactory.CreateElement(scene, "Handle Area", track.Transform).Transform;
        area.StretchToParent();
        var handle = UiFactory.Create<Image>(scene, "Handle", area);
        handle.color = Color.White;
        handle.rectTransform.sizeDelta = new Vector2(44f, 72f);

        // Added last, as it needs the finished fill and handle to move them with the value.
        var slider = track.GameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        return slider;
    }

    private static Button AddButton(Scene scene, Transform parent, string caption, Vector2 position, Vector2 size)
    {
        var face = UiFactory.Create<Image>(scene, caption, parent);
        face.color = new Color(0.98f, 0.62f, 0.18f);
        Place(face.rectTransform, position, size);
        Text text = Label(scene, face.Transform, caption, 56f, Vector2.Zero, size);
        text.fontStyle = FontStyle.Bold;
        text.shadow = true;
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// The text shrinks to fit its box, but to no less than half the asked size: 40 may go down to
    /// 20.
    /// </summary>
    private static Text Label(Scene scene, Transform parent, string caption, float size, Vector2 position, Vector2 box)
    {
        var label = UiFactory.Create<Text>(scene, "Label", parent);
        label.text = caption;
        label.fontSize = size;
        label.alignment = TextAnchor.MiddleCenter;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = size * 0.5f;
        label.resizeTextMaxSize = size;
        label.raycastTarget = false;
        Place(label.rectTransform, position, box);
        return label;
    }

    private static void Place(RectTransform rt, Vector2 position, Vector2 size)
    {
        // Both anchors meet at the parent's centre, so sizeDelta is the real size and position an
        // offset from that centre, upwards positive. With centred pivots the button at -80, 130
        // high, spans -145 to -15, inside the bar's -180 to 180.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }
}
