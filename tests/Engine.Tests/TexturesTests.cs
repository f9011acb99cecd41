/*
 * Checks where Textures.Load gets a picture's size and when it returns null. The constructor makes
 * a temporary folder the platform's asset source, so the name "pic" finds the pic.png that
 * WritePng put there. Without a loader the size is read from the file header; with one, the
 * loader's texture decides.
 */
using System.Buffers.Binary;

namespace Engine.Tests;

using Platform = Engine.Platform.Platform;

public sealed class TexturesTests : IDisposable
{
    private readonly TempFolder folder = new("tex");

    public TexturesTests() => Platform.Assets = new FileAssetSource(folder.Path);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writes only the 8-byte signature and the 25-byte IHDR chunk, with width at offset 16 and
    /// height at 20, both big-endian. The remaining header fields and the checksum stay zero, so
    /// there is no picture to decode, only a size to read.
    /// </summary>
    private void WritePng(string name, int width, int height, bool validSignature = true)
    {
        var bytes = new byte[33];
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(bytes, 0);
        if (!validSignature)
            bytes[1] = 0;
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(folder.PathOf(name + ".png"), bytes);
    }

    /// <summary>
    /// Unequal sides reveal a swapped width and height.
    /// </summary>
    [Theory]
    [InlineData(64, 32)]
    [InlineData(1, 1024)]
    public void WithoutABackendTheSizeComesFromThePngHeader(int width, int height)
    {
        WritePng("pic", width, height);

        var texture = Textures.Load("pic");

        Assert.NotNull(texture);
        Assert.Equal(("pic", width, height), (texture.Path, texture.Width, texture.Height));
    }

    [Fact]
    public void AMissingOrDamagedPictureIsNoTexture()
    {
        WritePng("broken", 8, 8, validSignature: false);
        File.WriteAllBytes(folder.PathOf("short.png"), [0x89, 0x50]);

        Assert.Null(Textures.Load("absent"));
        Assert.Null(Textures.Load("broken"));
        Assert.Null(Textures.Load("short"));
    }

    [Fact]
    public void TheBackendLoadsWhenInstalledAndAnEmptyResultIsNoTexture()
    {
        WritePng("pic", 4, 4);
        WritePng("blank", 4, 4);
        var asked = new List<string>();
        Textures.Loader = path =>
        {
            asked.Add(path);
            // A texture of size 0 by 0 is how this loader reports failure; Load must turn it into
            // null.
            return path == "blank" ? new Texture(path, 0, 0) : new Texture(path, 16, 16);
        };

        Assert.Equal(16, Textures.Load("pic")!.Width);
        Assert.Null(Textures.Load("blank"));
        Assert.Null(Textures.Load("absent"));
        // "absent" was never passed on, so a missing file is ruled out before the loader is asked.
        Assert.Equal(["pic", "blank"], asked);
    }
}
