using Engine;

namespace Engine.Tests.Prefs;

public class FolderSyncTests : EngineTest
{
    [Fact]
    public void AFolderThatExistsIsSyncedAndAMissingOneIsReported()
    {
        string folder = Directory.CreateTempSubdirectory("pilepick-sync-").FullName;
        try
        {
            Assert.True(FolderSync.Sync(folder));
            if (!OperatingSystem.IsWindows())
                Assert.False(FolderSync.Sync(Path.Combine(folder, "missing")));
        }
        finally
        {
            Directory.Delete(folder);
        }
    }
}
