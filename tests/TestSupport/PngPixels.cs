/*
 * Decodes a PNG in two passes. The first walks the chunks, taking the size from IHDR and gathering
 * the IDAT bodies; the second inflates them and undoes each row's filter. Rows must be rebuilt top
 * to bottom and left to right, because filters refer to bytes already decoded.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PilePick.Tests;

/// <summary>The pixels of an 8-bit RGBA, non-interlaced PNG (what the game's tools and its screenshot
/// option write), row 0 at the top, four bytes a pixel.</summary>
public sealed class PngPixels
{
    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// In a picture 10 wide, pixel (2, 1) has its alpha at (10 + 2) * 4 + 3 = 51.
    /// </summary>
    public byte Alpha(int x, int y) => Rgba[((y * Width) + x) * 4 + 3];

    public static PngPixels Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngPixels Decode(byte[] file)
    {
        int width = 0, height = 0;
        using var data = new MemoryStream();
        // Chunks start after the 8-byte signature.
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[9] != 6 || body[12] != 0)
                    throw new InvalidDataException("only 8-bit RGBA PNGs without interlacing are read");
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of one zlib stream, so they are joined before
                // inflating.
                data.Write(body);
            }
            // Twelve bytes surround each body: length, type and checksum, four each.
            at += 12 + length;
        }
        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        int stride = width * 4;
        // Each row has a filter byte in front: a 2 by 2 picture inflates to (8 + 1) * 2 = 18
        // bytes.
        byte[] raw = new byte[(stride + 1) * height];
        inflate.ReadExactly(raw);
        byte[] rgba = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The same channel of the pixel to the left, above, and above left; neighbours
                // outside the picture count as 0.
                int a = x >= 4 ? rgba[y * stride + x - 4] : 0;
                int b = y > 0 ? rgba[(y - 1) * stride + x] : 0;
                int c = x >= 4 && y > 0 ? rgba[(y - 1) * stride + x - 4] : 0;
                int v = raw[y * (stride + 1) + 1 + x];
                // Sums wrap at 256, as the filters require: 200 + 100 is stored as 44.
                rgba[y * stride + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + ((a + b) >> 1),
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
                });
            }
        }
        return new PngPixels(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b: for 10, 20 and 15 the
        // estimate is 15, so c wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
