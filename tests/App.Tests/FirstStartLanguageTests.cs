using PilePick.Services;

namespace PilePick.App.Tests;

/// <summary>A first start of the real game on a desktop of each shipped language, and on one the game does not ship.</summary>
public class FirstStartLanguageTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", Lang.Chinese)]
    [InlineData("en_GB.UTF-8", Lang.English)]
    [InlineData("zh_TW.UTF-8", Lang.TraditionalChinese)]
    [InlineData("es_ES.UTF-8", Lang.Spain)]
    [InlineData("pt_PT.UTF-8", Lang.Portugal)]
    [InlineData("ru_RU.UTF-8", Lang.Russian)]
    [InlineData("ja_JP.UTF-8", Lang.Japanese)]
    [InlineData("fi_FI.UTF-8", Lang.English)]
    public void TheGameStartsInTheDesktopsLanguage(string locale, Lang expected)
    {
        using var data = new TempFolder();
        var env = new Dictionary<string, string?> { ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANG"] = locale };

        GameProcess.Result run = GameProcess.Run(env, "--headless", "--frames", "5", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(FilePreferenceStore.TryReadFile(data.PathOf("profile.json"), out var profile, out string problem), problem);
        Assert.Equal((int)expected, profile["lang"].Int);
    }
}
