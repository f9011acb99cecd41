/*
 * Checks an encoded PNG by reading it back: the size through PngSize from a file on disk, the
 * pixels by locating the IDAT chunk, inflating it and removing the row prefixes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using PilePick.Testing;

namespace Engine.Tests;

public sealed class PngWriterTests : IDisposable
{
    private readonly TempFolder temp = new("pilepick-png-test-");

    [Fact]
    public void PngFilesCarryTheirSizeChecksumsAndPixels()
    {
        // Six RGBA pixels for a 3 × 2 image. The third is blue with alpha 0, so colour under full
        // transparency must survive.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40, 1, 2, 3, 4, 5, 6, 7, 8];
        byte[] png = PngWriter.Encode(3, 2, rgba);
        string file = temp.PathOf("p.png");
        File.WriteAllBytes(file, png);

        Assert.True(PngSize.TryRead(file, out int w, out int h));
        Assert.Equal((3, 2), (w, h));
        Assert.Equal([0xAE, 0x42, 0x60, 0x82], png[^4..]); // the fixed checksum of IEND
        Assert.Equal(rgba, Unfiltered(Chunk(png, "IDAT"), 3, 2));
    }

    private static byte[] Chunk(byte[] png, string type)
    {
        // Chunks follow the 8-byte signature. The length counts data only, so 12 more bytes cover
        // length, type and checksum: a 13-byte IHDR at 8 puts the next chunk at 33.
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
            // Each row starts with a filter byte, so at width 3 rows begin at 0 and 13. Only
            // filter 0 stores plain pixel bytes, which is all this helper can read.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            pixels.AddRange(rows.AsSpan(y * (width * 4 + 1) + 1, width * 4).ToArray());
        }
        return [.. pixels];
    }

    public void Dispose() => temp.Dispose();
}
