/*
 * Reads a PNG's size, bit depth and colour type from fixed offsets, once the signature and the
 * first chunk's name have been checked.
 */
using System.Buffers.Binary;

namespace PilePick.Tests.Assets;

/// <summary>The image header (IHDR) of a PNG file.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColorType)
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>RGBA, the colour type that carries the transparent background.</summary>
    public const int TrueColorWithAlpha = 6;

    public static PngHeader Read(ReadOnlySpan<byte> file)
    {
        // 33 bytes are the signature (8), chunk length and name (8), IHDR data (13) and checksum
        // (4), so the reads below stay in range.
        if (file.Length < 33 || !file[..8].SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG file");
        if (!file.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("PNG does not start with its IHDR chunk");
        return new PngHeader(
            BinaryPrimitives.ReadInt32BigEndian(file.Slice(16, 4)),
            BinaryPrimitives.ReadInt32BigEndian(file.Slice(20, 4)),
            file[24],
            file[25]);
    }
}
