/*
 * Tests that the start-up check accepts the shipped tables and languages and stops on a missing
 * file. The constructor copies both folders to a temporary one and points Platform.Assets there,
 * so a case can delete files without touching the real ones. Each test gets its own instance and
 * so its own intact copy.
 */
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class StartupAssetCheckTests : IDisposable
{
    private readonly TempFolder folder = new("pilepick-check-");

    public StartupAssetCheckTests()
    {
        // A copy of the shipped tables and languages, which each case then damages.
        string shipped = RepositoryAssets.Root;
        foreach (string sub in new[] { "Config", "Language" })
        {
            Directory.CreateDirectory(folder.PathOf(sub));
            foreach (string file in Directory.GetFiles(Path.Combine(shipped, sub)))
                File.Copy(file, folder.PathOf(sub, Path.GetFileName(file)));
        }
        Platform.Assets = new FileAssetSource(folder.Path);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// There is nothing to assert: the check reports trouble by throwing, so a plain return is the
    /// pass.
    /// </summary>
    [Fact]
    public void TheShippedAssetsPass() => StartupChecks.CheckStartupAssets();

    [Theory]
    [InlineData("Language/Russian.txt", "Language/Russian")]
    [InlineData("Language/Chinese.txt", "Language/Chinese")]
    [InlineData("Config/ShopConfig.json", "Config/ShopConfig")]
    public void AMissingFileStopsTheStartAndIsNamed(string removed, string named)
    {
        File.Delete(folder.PathOf(removed));

        var error = Assert.Throws<ConfigException>(StartupChecks.CheckStartupAssets);
        // The message must name the file that is gone, so that a broken install can be traced.
        Assert.Contains(named, error.Message);
    }
}
