namespace PilePick.UI.Framework;

/// <summary>The packed assets plus the skin pictures made at start, which answer to their own paths.</summary>
internal sealed class SkinAssets(IAssetSource inner, IReadOnlyDictionary<string, string> files) : IAssetSource
{
    public IAssetSource Inner { get; } = inner ?? throw new ArgumentNullException(nameof(inner));

    public string? ReadText(string path) => files.ContainsKey(path) ? null : Inner.ReadText(path);

    public string? FindFile(string path) =>
        files.TryGetValue(path ?? "", out string? file) ? file : Inner.FindFile(path ?? "");
}
