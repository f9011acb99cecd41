using Engine;

namespace PilePick.Tests.Foundations;

/// <summary>A throw-away asset folder installed as <see cref="Platform.Assets"/>, holding a small set
/// of tables that load cleanly; a test replaces or removes one file to show one fault.</summary>
internal sealed class TempAssetFolder : IDisposable
{
    private readonly IAssetSource previous;

    public TempAssetFolder()
    {
        Root = Directory.CreateTempSubdirectory("pilepick-assets-").FullName;
        foreach (var (asset, text) in ValidTables.All())
            Write(asset, text);
        previous = Platform.Assets;
        Platform.Assets = new FileAssetSource(Root);
    }

    public string Root { get; }

    public string FileOf(string asset) => Path.Combine(Root, asset + ".json");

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
        Directory.Delete(Root, recursive: true);
    }
}
