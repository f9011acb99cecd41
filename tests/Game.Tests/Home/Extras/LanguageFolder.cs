using PilePick.Services;

namespace PilePick.Tests.Home.Extras;

/// <summary>Seven one-line language files in a throw-away asset folder: the settings title of
/// each reads "title " and the language's name.</summary>
internal sealed class LanguageFolder : IDisposable
{
    private readonly IAssetSource previous = Platform.Assets;
    private readonly TempFolder root = new("pilepick-lang-");

    public LanguageFolder()
    {
        Directory.CreateDirectory(root.PathOf("Language"));
        foreach (Lang lang in Enum.GetValues<Lang>())
            File.WriteAllText(root.PathOf("Language", lang + ".txt"), $"{TextKeys.SettingTitle}=title {lang}\n");
        Platform.Assets = new FileAssetSource(root.Path);
    }

    public void Dispose()
    {
        Platform.Assets = previous;
        root.Dispose();
    }
}
