namespace PilePick.App;

/// <summary>A data folder of its own for a developer run, so trying a level or a screen never
/// touches the player's progress. Removed when the run ends.</summary>
public sealed class ThrowawayFolder : IDisposable
{
    public ThrowawayFolder() => Path = Directory.CreateTempSubdirectory("pilepick-dev-").FullName;

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not remove the throwaway data folder {Path}: {e.Message}");
        }
    }
}
