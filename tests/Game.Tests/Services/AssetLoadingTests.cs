/*
 * Checks that prefabs and pictures are found by path and that a path leading to nothing gives null
 * plus a logged warning instead of an exception. The log capture lives as long as one test, so
 * warning counts cover that test alone.
 */
using PilePick.Services;

namespace PilePick.Tests.Services;

public class AssetLoadingTests : IDisposable
{
    private readonly LogCapture log = new();

    private IReadOnlyList<string> Warnings => log.At(LogLevel.Warning);

    public AssetLoadingTests()
    {
        // A new library for each test, so only what the test registers can be found.
        Platform.Prefabs = new PrefabLibrary();
    }

    public void Dispose()
    {
        log.Dispose();
    }

    [Fact]
    public void ObjectTemplatesComeFromTheTemplateLibrary()
    {
        var template = GameObject.CreateTemplate("level_1");
        Platform.Prefabs.Register("Prefabs/Level/level_1", () => template);

        Assert.Same(template, GameAssets.LoadObj("Prefabs/Level/level_1"));
        Assert.Null(GameAssets.LoadObj("Prefabs/Level/level_2"));
        Assert.Single(Warnings, w => w.Contains("Prefabs/Level/level_2"));
    }

    [Fact]
    public void PicturesLoadByPathWithoutExtension()
    {
        string path = AssetPicture();

        var sprite = GameAssets.LoadSprite(path);
        var texture = GameAssets.LoadTexture2D(path);

        Assert.Equal(path, sprite!.TexturePath);
        Assert.True(texture!.IsValid);
        Assert.Null(GameAssets.LoadSprite("Sprites/none"));
        Assert.Null(GameAssets.LoadTexture2D("Sprites/none"));
    }

    [Theory]
    [InlineData("Sprites/Icons/co\0in")]
    [InlineData("\0")]
    [InlineData("../../etc/passwd")]
    [InlineData("Sprites/Icons/coin\u0001?*")]
    public void APicturePathThatNamesNoAssetGivesNoPictureAndAWarning(string path)
    {
        Assert.Null(GameAssets.LoadSprite(path));
        Assert.Null(GameAssets.LoadTexture2D(path));
        Assert.Null(Platform.Assets.ReadText(path));
        // Three lookups fail above, yet exactly two warnings are expected in total.
        Assert.Equal(2, Warnings.Count);
    }

    // Any shipped picture, named the way the game names assets.
    private static string AssetPicture()
    {
        string root = RepositoryAssets.Root;
        // First throws when the folder holds no picture, so the test fails loudly instead of
        // passing on nothing.
        string file = Directory.EnumerateFiles(Path.Combine(root, "Sprites"), "*.png", SearchOption.AllDirectories).First();
        // For example, Sprites/Icons/coin.png under the root becomes Sprites/Icons/coin, with
        // forward slashes on every platform.
        return Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace(Path.DirectorySeparatorChar, '/');
    }
}
