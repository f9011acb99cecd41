/*
 * Checks the elements the builder makes: where they sit, how they are wired and how they look with
 * and without the skin. A canvas with a fixed view size gives the layout known numbers, and each
 * test builds one element on it and reads back its bounds, children or colours. Shapes pick up the
 * skin from the global Platform.Assets, which therefore has to be set before anything is built.
 */
using System.Numerics;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class UiBuilderTests
{
    private readonly IAssetSource shippedAssets = Platform.Assets;
    private readonly HeadlessEngine engine = new();
    private readonly UiBuilder ui;
    private readonly Canvas canvas;

    public UiBuilderTests()
    {
        canvas = UiFactory.CreateCanvas(engine.Scene);
        canvas.viewSizeOverride = new Vector2(1080f, 1920f);
        // Applies the overridden size, on which the bounds checked below depend.
        canvas.Refresh();
        ui = new UiBuilder(engine.Scene);
    }

    [Theory]
    [InlineData(UiAnchor.Center, 0.5f, 0.5f)]
    [InlineData(UiAnchor.Top, 0.5f, 1f)]
    [InlineData(UiAnchor.BottomLeft, 0f, 0f)]
    [InlineData(UiAnchor.Right, 1f, 0.5f)]
    public void ElementsSitAtTheirAnchorWithTheOffset(UiAnchor anchor, float ax, float ay)
    {
        GameObject box = ui.Group(canvas.Transform, "Box", new Vector2(200f, 100f), new Vector2(10f, -20f), anchor);
        var rt = (RectTransform)box.Transform;

        Assert.Equal(new Vector2(ax, ay), rt.anchorMin);
        Assert.Equal(rt.anchorMin, rt.pivot);
        Rect bounds = rt.GetWorldBounds();
        // The pivot equals the anchor, so the element lies inside its parent's edge before the
        // offset is added. On the right that gives 1080 + 10 - 200 = 890, and at the top 1920 - 20
        // - 100 = 1800.
        Assert.Equal(1080f * ax + 10f - 200f * ax, bounds.X, 3);
        Assert.Equal(1920f * ay - 20f - 100f * ay, bounds.Y, 3);
    }

    [Fact]
    public void AStretchedElementFillsItsParentLessTheMargin()
    {
        GameObject panel = ui.Panel(canvas.Transform, "Dialog", new Vector2(900f, 1000f));
        // For a stretched element the size is added to the parent's, so -80 leaves 900 - 80 = 820,
        // or 40 free on each side.
        GameObject inner = ui.Group(panel.Transform, "Inner", new Vector2(-80f, -80f), default, UiAnchor.Stretch);

        Rect bounds = ((RectTransform)inner.Transform).GetWorldBounds();
        Assert.Equal(new Vector2(820f, 920f), new Vector2(bounds.Width, bounds.Height));
    }

    [Fact]
    public void AButtonCallsItsHandlerAndShowsItsKeyedLabel()
    {
        int clicks = 0;
        Button button = ui.Button(canvas.Transform, "Play", () => clicks++, "Sprites/Icons/play", "txt_play");

        button.Press();

        Assert.Equal(1, clicks);
        // The graphic that reacts to presses is a child, not the button's own object.
        Assert.Equal("Face", button.targetGraphic!.Name);
        Text label = button.GetComponentInChildren<Text>()!;
        Assert.Equal("txt_play", label.Name);
        Assert.NotNull(label.GetComponent<TextNode_2>());
        Assert.Equal("Sprites/Icons/play", button.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.sprite!.TexturePath);
    }

    [Fact]
    public void AProgressBarFillsWithItsValueAndCannotBeDragged()
    {
        Slider bar = ui.ProgressBar(canvas.Transform, "Bar", new Vector2(800f, 50f), default, 10f);

        bar.value = 2.5f;
        // 2.5 of a maximum of 10 fills a quarter; values beyond the maximum are held at it.
        Assert.Equal(0.25f, bar.fillRect!.anchorMax.X, 4);
        bar.value = 40f;
        Assert.Equal(10f, bar.value);
        // Only input is shut off: setting the value from code works, as above.
        Assert.False(bar.interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShapesUseTheSkinOnlyWhenItIsServed(bool installed)
    {
        // An empty file table is enough, because shapes go by the skin source being in place, not
        // by its files.
        if (installed)
            Platform.Assets = new SkinAssets(shippedAssets, new Dictionary<string, string>());

        GameObject panel = ui.Panel(canvas.Transform, "Dialog", new Vector2(600f, 400f));

        Image fill = panel.Transform.Find("Fill")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(installed, fill.sprite is not null);
        Assert.Equal(installed ? ImageType.Sliced : ImageType.Simple, fill.type);
        Assert.Equal(installed, panel.Transform.Find("Shadow") is not null);
        // The fill colour is the same either way, so the panel keeps its look without the sprites.
        Assert.Equal(UiStyle.PanelFill, fill.color);
    }
}
