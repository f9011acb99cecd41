/*
 * Creates a uniquely named folder in the system's temp directory on construction and deletes it
 * with its contents on Dispose.
 */
namespace PilePick.Tests.Monetization;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pilepick-ads-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            // A file still held open can make this throw an IOException, which is ignored so that
            // cleanup does not fail the test.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
