using System.Buffers.Binary;
using System.IO.Compression;
using Engine;

namespace PilePick.Tests.Screens;

public class SkinTests : IDisposable
{
    private readonly IAssetSource savedAssets = Platform.Assets;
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
        int i = (y * size + x) * 4;
        Assert.Equal(alpha, pixels[i + 3]);
        Assert.Equal(255, pixels[i]);
    }

    [Fact]
    public void TheShadowIsDarkestUnderTheBoxAndFadesToNothingAtItsEdge()
    {
        byte[] pixels = SkinPainter.Shadow(192, 32f, 40f, 0.5f);
        int Alpha(int x, int y) => pixels[(y * 192 + x) * 4 + 3];

        Assert.Equal(128, Alpha(96, 96));
        Assert.Equal(0, Alpha(0, 96));
        Assert.Equal(0, Alpha(0, 0));
        Assert.True(Alpha(20, 96) > 0 && Alpha(20, 96) < Alpha(40, 96));
    }

    [Theory]
    [InlineData(63, 63, 0f, 40f, -63.5f)]
    [InlineData(0, 63, 0f, 40f, -0.5f)]
    [InlineData(0, 63, 10f, 40f, 9.5f)]
    public void TheBoxDistanceIsSignedFromTheEdge(int x, int y, float margin, float radius, float expected) =>
        Assert.Equal(expected, SkinPainter.RoundedBoxDistance(x, y, 128, margin, radius), 4);

    [Fact]
    public void PngFilesCarryTheirSizeChecksumsAndPixels()
    {
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40, 1, 2, 3, 4, 5, 6, 7, 8];
        byte[] png = PngWriter.Encode(3, 2, rgba);
        string file = temp.PathOf("p.png");
        File.WriteAllBytes(file, png);

        Assert.True(PngSize.TryRead(file, out int w, out int h));
        Assert.Equal((3, 2), (w, h));
        Assert.Equal([0xAE, 0x42, 0x60, 0x82], png[^4..]); // the fixed checksum of IEND
        Assert.Equal(rgba, Unfiltered(Chunk(png, "IDAT"), 3, 2));
    }

    [Fact]
    public void InstallServesTheSkinBesideThePackedAssets()
    {
        UiSkin.Install(temp.PathOf("skin"));
        UiSkin.Install(temp.PathOf("skin"));

        var served = Assert.IsType<SkinAssets>(Platform.Assets);
        Assert.Same(savedAssets, served.Inner);
        Assert.True(UiSkin.IsInstalled);
        Assert.True(PngSize.TryRead(Platform.Assets.FindFile(UiSkin.PanelPath)!, out int w, out _));
        Assert.Equal(UiSkin.PanelSize, w);
        Assert.NotNull(Platform.Assets.FindFile(UiSkin.ShadowPath));
        Assert.Equal(savedAssets.FindFile("Config/LevelConfig"), Platform.Assets.FindFile("Config/LevelConfig"));
        Assert.Null(Platform.Assets.ReadText(UiSkin.PillPath));
    }

    private static byte[] Chunk(byte[] png, string type)
    {
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == type)
                return png[(at + 8)..(at + 8 + length)];
            at += 12 + length;
        }
        throw new InvalidDataException(type + " missing");
    }

    private static byte[] Unfiltered(byte[] packed, int width, int height)
    {
        using var z = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        byte[] rows = raw.ToArray();
        var pixels = new List<byte>();
        for (int y = 0; y < height; y++)
        {
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            pixels.AddRange(rows.AsSpan(y * (width * 4 + 1) + 1, width * 4).ToArray());
        }
        return [.. pixels];
    }

    public void Dispose()
    {
        Platform.Assets = savedAssets;
        temp.Dispose();
        GC.SuppressFinalize(this);
    }
}
