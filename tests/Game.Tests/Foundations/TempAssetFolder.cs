namespace PilePick.Tests.Foundations;

/// <summary>A throw-away asset folder installed as <see cref="Platform.Assets"/>, holding a small set
/// of tables that load cleanly; a test replaces or removes one file to show one fault.</summary>
internal sealed class TempAssetFolder : IDisposable
{
    private readonly TempFolder folder = new("pilepick-assets-");
    private readonly IAssetSource previous;

    public TempAssetFolder()
    {
        foreach (var (asset, text) in ValidTables.All())
            Write(asset, text);
        previous = Platform.Assets;
        Platform.Assets = new FileAssetSource(Root);
    }

    public string Root => folder.Path;

    public string FileOf(string asset) => folder.PathOf(asset + ".json");

    public void Write(string asset, string text)
    {
        string file = FileOf(asset);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Delete(string asset) => File.Delete(FileOf(asset));

    public void Dispose()
    {
        Platform.Assets = previous;
        folder.Dispose();
    }
}
