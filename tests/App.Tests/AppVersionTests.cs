/*
 * Checks how a build stamp is shown: text after the plus sign becomes the commit, an empty commit
 * is dropped, and null or empty reads "unknown version".
 */
namespace PilePick.App.Tests;

public sealed class AppVersionTests
{
    [Theory]
    [InlineData("1.2.3+0123abcd", "1.2.3 (commit 0123abcd)")]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("1.2.3+", "1.2.3")]
    [InlineData("1.2.3-beta+ff00", "1.2.3-beta (commit ff00)")]
    [InlineData("", "unknown version")]
    [InlineData(null, "unknown version")]
    public void TheStampReadsAsVersionAndCommit(string? informational, string expected) =>
        Assert.Equal(expected, AppVersion.Describe(informational));
}
