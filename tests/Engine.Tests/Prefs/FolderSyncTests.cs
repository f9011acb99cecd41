/*
 * Checks that syncing a folder reports success when it exists and, except on Windows, failure when
 * it is missing.
 */
using Engine;

namespace Engine.Tests.Prefs;

public class FolderSyncTests
{
    [Fact]
    public void AFolderThatExistsIsSyncedAndAMissingOneIsReported()
    {
        using var folder = new TempFolder("pilepick-sync-");

        Assert.True(FolderSync.Sync(folder.Path));
        if (!OperatingSystem.IsWindows())
            Assert.False(FolderSync.Sync(folder.PathOf("missing")));
    }
}
