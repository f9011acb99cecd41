using Engine;
using static PilePick.UI_Config;

namespace PilePick.Tests.Home.Extras;

/// <summary>Seven one-line language files in a throw-away asset folder: the settings title of
/// each reads "title " and the language's name.</summary>
internal sealed class LanguageFolder : IDisposable
{
    private readonly IAssetSource previous = Platform.Assets;
    private readonly string root = Directory.CreateTempSubdirectory("pilepick-lang-").FullName;

    public LanguageFolder()
    {
        string folder = Path.Combine(root, "Language");
        Directory.CreateDirectory(folder);
        foreach (Lang lang in Enum.GetValues<Lang>())
            File.WriteAllText(Path.Combine(folder, lang + ".txt"), $"{TextKeys.SettingTitle}=title {lang}\n");
        Platform.Assets = new FileAssetSource(root);
    }

    public void Dispose()
    {
        Platform.Assets = previous;
        Directory.Delete(root, recursive: true);
    }
}
