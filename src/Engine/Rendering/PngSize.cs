/*
 * Takes a picture's size from the first 24 bytes of its file, and answers false when the file is
 * missing, unreadable, too short or not a PNG.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>Reads a PNG picture's size from its header without decoding it.</summary>
public static class PngSize
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryRead(string filePath, out int width, out int height)
    {
        width = height = 0;
        // 8 signature bytes, 4 of chunk length, 4 of chunk type, then 4 each for width and height.
        Span<byte> head = stackalloc byte[24];
        try
        {
            using var stream = File.OpenRead(filePath);
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        // Signature, then the IHDR chunk: length, "IHDR", width, height (big-endian).
        if (!head[..8].SequenceEqual(Signature) || !head[12..16].SequenceEqual("IHDR"u8))
            return false;
        width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        // A value with its top bit set reads as negative and fails here too.
        return width > 0 && height > 0;
    }
}
