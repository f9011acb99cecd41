using System.Globalization;
using System.Numerics;
using Engine;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.Screens;

/// <summary>Every text on every screen reads against what is drawn behind it: a contrast ratio of
/// at least 4.5:1, or 3:1 for large text (24 px and more, or bold from about 18.7 px, at the
/// default 540 × 960 window: twice that in layout units). What is behind a label is the last
/// plain or rounded fill drawn before it under its middle, its see-through fills mixed with what
/// lies under them.</summary>
public class TextContrastTests : IDisposable
{
    private const float Normal = 4.5f;
    private const float Large = 3f;

    private readonly HeadlessEngine engine = new();
    private readonly GameUiRoot ui;

    public TextContrastTests()
    {
        Platform.Prefs = new MemoryPreferenceStore();
        ui = GameUiRoot.Build(engine.Scene, null, ScreenCatalog.All());
    }

    /// <summary>Colours some labels take on in play, besides the one they are built with.</summary>
    private static readonly Dictionary<string, Color[]> LaterColours = new(StringComparer.Ordinal)
    {
        ["LevelTime"] = [UI_Play.UrgentColour],
    };

    public static bool IsLarge(Text label) => label.fontSize >= 48f || (label.fontStyle == FontStyle.Bold && label.fontSize >= 37f);

    [Fact]
    public void EveryTextStandsOutFromWhatIsBehindIt()
    {
        var faults = new List<string>();
        int checkedLabels = 0;
        for (int n = 0; n < ui.Screens.ChildCount; n++)
        {
            Transform screen = ui.Screens.GetChild(n);
            var drawn = new List<Graphic>();
            Collect(screen, drawn);
            for (int i = 0; i < drawn.Count; i++)
            {
                if (drawn[i] is not Text label || label.color.a <= 0f)
                    continue;
                checkedLabels++;
                Vector2 middle = label.rectTransform.GetWorldBounds().Center;
                Color behind = Behind(drawn, i, middle);
                float needed = IsLarge(label) ? Large : Normal;
                foreach (Color colour in LaterColours.GetValueOrDefault(label.GameObject.Name, []).Prepend(label.color))
                {
                    Color fill = Over(colour, behind);
                    float ratio = ColourVision.Contrast(fill, behind);
                    if (ratio < needed)
                        faults.Add(string.Create(CultureInfo.InvariantCulture,
                            $"{PathOf(label.Transform)}: {Hex(fill)} on {Hex(behind)} {ratio:F2}:1, needs {needed}"));
                }
            }
        }
        Assert.True(checkedLabels > 100, $"only {checkedLabels} labels found");
        Assert.True(faults.Count == 0, faults.Count + " texts too faint:\n" + string.Join("\n", faults));
    }

    /// <summary>In drawing order: parents before children, earlier siblings first.</summary>
    private static void Collect(Transform node, List<Graphic> drawn)
    {
        foreach (Graphic g in node.GameObject.GetComponents<Graphic>())
            drawn.Add(g);
        for (int i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), drawn);
    }

    /// <summary>The colour at a point just before element <paramref name="index"/> is drawn.</summary>
    private static Color Behind(List<Graphic> drawn, int index, Vector2 point)
    {
        for (int i = index - 1; i >= 0; i--)
        {
            if (drawn[i] is not Image fill || !IsFill(fill) || !fill.rectTransform.GetWorldBounds().Contains(point))
                continue;
            Color c = fill.color * Tint(fill);
            return c.a >= 1f ? c : Over(c, Behind(drawn, i, point));
        }
        // Nothing of the screen's own: the home page's cream.
        return UiStyle.PanelFill;
    }

    private static bool IsFill(Image image) =>
        image.sprite is null || ReferenceEquals(image.sprite, UiSkin.Panel) || ReferenceEquals(image.sprite, UiSkin.Pill);

    /// <summary>A group's alpha on the way up fades the fill too.</summary>
    private static Color Tint(Graphic g)
    {
        float alpha = 1f;
        for (Transform? t = g.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.alpha;
        }
        return new Color(1f, 1f, 1f, alpha);
    }

    private static Color Over(Color top, Color under) => new(
        top.r * top.a + under.r * (1f - top.a),
        top.g * top.a + under.g * (1f - top.a),
        top.b * top.a + under.b * (1f - top.a));

    private static string Hex(Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"#{(int)MathF.Round(c.r * 255f):x2}{(int)MathF.Round(c.g * 255f):x2}{(int)MathF.Round(c.b * 255f):x2}");

    private static string PathOf(Transform t) => t.Parent is { } p && p.Parent is not null ? PathOf(p) + "/" + t.GameObject.Name : t.GameObject.Name;

    public void Dispose()
    {
        EngineObject.DestroyImmediate(ui.Root);
        GC.SuppressFinalize(this);
    }
}
