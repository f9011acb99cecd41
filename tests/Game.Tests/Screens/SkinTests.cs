/*
 * Checks the skin from two sides: the painter's pixel arithmetic, and the asset source that serves
 * the painted images from a folder. The painter tests need no shared state and read bytes straight
 * out of the returned buffers. The serving tests put a wrapped source into the global
 * Platform.Assets and let it write into a temporary folder, so each must wrap first and look files
 * up afterwards.
 */
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

public class SkinTests : IDisposable
{
    /// <summary>
    /// Read before the test body runs, so it holds the source from before any wrapping, which the
    /// Inner check needs.
    /// </summary>
    private readonly IAssetSource shippedAssets = Platform.Assets;
    private readonly TempFolder temp = new("pilepick-skin-test-");

    [Theory]
    // size, radius, pixel, expected alpha (0..255)
    [InlineData(128, 40f, 0, 0, 0)]
    [InlineData(128, 40f, 127, 127, 0)]
    [InlineData(128, 40f, 64, 64, 255)]
    [InlineData(128, 40f, 64, 0, 255)] // middle of an edge: a full pixel inside
    [InlineData(128, 40f, 8, 8, 0)] // beyond the corner's curve
    [InlineData(128, 64f, 1, 64, 255)] // a pill reaches its sides at mid-height
    [InlineData(128, 64f, 0, 10, 0)]
    public void RoundedBoxesAreOpaqueInsideAndClearBeyondTheCorners(int size, float radius, int x, int y, int alpha)
    {
        byte[] pixels = SkinPainter.RoundedBox(size, radius);
        // Rows follow each other with four bytes a pixel, alpha last: for size 128, pixel (64, 0)
        // starts at byte 256 and its alpha is byte 259.
        int i = (y * size + x) * 4;
        Assert.Equal(alpha, pixels[i + 3]);
        // The first colour channel stays full even where the pixel is clear; only alpha carries
        // the shape.
        Assert.Equal(255, pixels[i]);
    }

    [Fact]
    public void TheShadowIsDarkestUnderTheBoxAndFadesToNothingAtItsEdge()
    {
        byte[] pixels = SkinPainter.Shadow(192, 32f, 40f, 0.5f);
        int Alpha(int x, int y) => pixels[(y * 192 + x) * 4 + 3];

        // Half opacity is 127.5 of 255, rounded up to 128.
        Assert.Equal(128, Alpha(96, 96));
        Assert.Equal(0, Alpha(0, 96));
        Assert.Equal(0, Alpha(0, 0));
        Assert.True(Alpha(20, 96) > 0 && Alpha(20, 96) < Alpha(40, 96));
    }

    /// <summary>
    /// Distances run from the pixel's centre and are negative inside. Pixel 0 has its centre at
    /// 0.5, so it is 0.5 inside a box without margin and 9.5 outside one that begins at 10.
    /// </summary>
    [Theory]
    [InlineData(63, 63, 0f, 40f, -63.5f)]
    [InlineData(0, 63, 0f, 40f, -0.5f)]
    [InlineData(0, 63, 10f, 40f, 9.5f)]
    public void TheBoxDistanceIsSignedFromTheEdge(int x, int y, float margin, float radius, float expected) =>
        Assert.Equal(expected, SkinPainter.RoundedBoxDistance(x, y, 128, margin, radius), 4);

    [Fact]
    public void TheSkinIsServedBesideThePackedAssetsAndWrappedOnce()
    {
        Platform.Assets = UiSkin.Over(Platform.Assets, temp.PathOf("skin"));
        // Wrapping a second time must not nest: Inner below is still the shipped source, not
        // another SkinAssets.
        Platform.Assets = UiSkin.Over(Platform.Assets, temp.PathOf("skin"));

        var served = Assert.IsType<SkinAssets>(Platform.Assets);
        Assert.Same(shippedAssets, served.Inner);
        Assert.True(UiSkin.IsInstalled);
        Assert.True(PngSize.TryRead(Platform.Assets.FindFile(UiSkin.PanelPath)!, out int w, out _));
        Assert.Equal(UiSkin.PanelSize, w);
        Assert.NotNull(Platform.Assets.FindFile(UiSkin.ShadowPath));
        // Paths the skin does not own go through to the inner source unchanged, while a skin image
        // read as text gives null.
        Assert.Equal(shippedAssets.FindFile("Config/LevelConfig"), Platform.Assets.FindFile("Config/LevelConfig"));
        Assert.Null(Platform.Assets.ReadText(UiSkin.PillPath));
    }

    /// <summary>The skin's folder is under the shared temporary folder, where another user could
    /// plant a link or a folder of their own before the game starts.</summary>
    [Theory]
    [InlineData("link")]
    [InlineData("open folder")]
    public void ASkinFolderOthersCouldTamperWithWritesNothingThroughIt(string planted)
    {
        // The cases rest on Unix file modes and links, so on Windows they pass without checking
        // anything.
        if (OperatingSystem.IsWindows())
            return;
        string skin = temp.PathOf("skin");
        Directory.CreateDirectory(skin);
        string target = temp.PathOf("their-file");
        File.WriteAllText(target, "theirs");
        // The link sits where the panel image belongs, so a write that followed it would replace
        // the text in target. The other case opens the folder to every user.
        if (planted == "link")
            File.CreateSymbolicLink(Path.Combine(skin, "panel.png"), target);
        else
            File.SetUnixFileMode(skin, (UnixFileMode)Convert.ToInt32("777", 8));
        // Capture has to start before the skin is set up, as the warning is logged during that
        // call.
        using var log = new LogCapture();

        Platform.Assets = UiSkin.Over(Platform.Assets, skin);

        Assert.Equal("theirs", File.ReadAllText(target));
        string warning = Assert.Single(log.At(LogLevel.Warning));
        if (planted == "link")
        {
            Assert.Contains("symbolic link", warning, StringComparison.Ordinal);
        }
        else
        {
            Assert.Contains("made it private", warning, StringComparison.Ordinal);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(skin));
        }
        // A planted link stops the installation, whereas an open folder is narrowed to its owner
        // and then used.
        Assert.Equal(planted != "link", UiSkin.IsInstalled);
    }

    public void Dispose()
    {
        temp.Dispose();
        GC.SuppressFinalize(this);
    }
}
