/*
 * Tests how language text is parsed, how loaded languages combine and how labels get their text.
 * The parsing cases hand strings to Texts.Parse and need no hub. The others write small language
 * files to a temporary folder, point Platform.Assets at it and only then call StartHub, because
 * start-up already loads a language from there. Warnings and errors are read back from the log
 * lines the fixture collects.
 */
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class LanguageParseTests : HubFixture
{
    private readonly TempFolder folder = new("pilepick-lang-");

    public LanguageParseTests()
    {
        // The hub loads the real tables at start; only the language files are the test's own.
        string tables = folder.PathOf("Config");
        // The Language folder is not copied, so a test that switches to this folder sees just the
        // languages it writes itself.
        Directory.CreateDirectory(tables);
        foreach (string file in Directory.GetFiles(Path.Combine(RepositoryAssets.Root, "Config")))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
    }

    private void WriteLanguage(Lang lang, string text)
    {
        Directory.CreateDirectory(folder.PathOf("Language"));
        File.WriteAllText(folder.PathOf("Language", lang + ".txt"), text);
    }

    private Dictionary<string, string> Parse(string text)
    {
        var texts = new Dictionary<string, string>();
        Texts.Parse("Language/Test", text, texts);
        return texts;
    }

    /// <summary>
    /// The query runs anew at each use, so it covers whatever has been logged up to the assertion.
    /// </summary>
    private IEnumerable<string> Warnings => LogLines.Where(l => l.level == LogLevel.Warning).Select(l => l.line);

    // file text → the entries it gives, as "key:value|..."
    [Theory]
    [InlineData("a=1\nb=x=y", "a:1|b:x=y")]
    [InlineData("a=1\na=2", "a:2")]
    [InlineData("a=\n=b", "a:|:b")]
    [InlineData("a=1\r\nb=2\r\n", "a:1|b:2")]
    [InlineData("a= spaced ", "a: spaced ")]
    public void LinesSplitAtTheFirstEquals(string file, string expected)
    {
        // The cases pin the edges: a repeated key keeps its last value, spaces around a value
        // stay, carriage returns go, and a line end at the end of the file brings no warning.
        var texts = Parse(file);

        Assert.Equal(expected, string.Join("|", texts.Select(e => e.Key + ":" + e.Value)));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void ALineWithoutEqualsIsSkippedAndReportedWithItsNumber()
    {
        var texts = Parse("a=1\nbroken\n\nb=2");

        Assert.Equal(["a", "b"], texts.Keys.Order());
        Assert.Equal(["Language/Test line 2: no \"=\", line skipped", "Language/Test line 3: no \"=\", line skipped"], Warnings);
    }

    [Fact]
    public void ALaterLanguageKeepsTheKeysOnlyTheFirstHad()
    {
        WriteLanguage(Lang.Chinese, "only_zh=中文\nshared=共享");
        WriteLanguage(Lang.English, "shared=shared");
        Platform.Assets = new FileAssetSource(folder.Path);
        var hub = StartHub(firstFrame: false);

        Texts.SetLanguage((int)Lang.Chinese);
        Texts.SetLanguage((int)Lang.English);

        // The English file has no only_zh, so the text can only come from the Chinese load before
        // it: a load writes over shared keys and leaves the rest.
        Assert.Equal("中文", Texts.Get("only_zh"));
        Assert.Equal("shared", Texts.Get("shared"));
        Assert.Equal((int)Lang.English, UserData.GetLang());
        Assert.Same(hub, UI_Config.Instance);
    }

    [Fact]
    public void AMissingKeyIsEmptyAndReportedOnce()
    {
        StartHub();
        // A key made for this run ties the single warning below to these two lookups.
        string key = "txt_missing_" + Guid.NewGuid().ToString("N");

        Assert.Equal("", Texts.Get(key));
        Assert.Equal("", Texts.Get(key));

        Assert.Single(Warnings, w => w.Contains(key));
    }

    [Fact]
    public void AMissingLanguageFileLeavesTheTextsAndSaysSo()
    {
        WriteLanguage(Lang.English, "k=v");
        Platform.Assets = new FileAssetSource(folder.Path);
        StartHub(firstFrame: false);

        // Start-up has loaded English, following the fixture's en-US culture. No Japanese file was
        // written, so this load fails and k must keep its text.
        Texts.SetLanguage((int)Lang.Japanese);

        Assert.Equal("v", Texts.Get("k"));
        Assert.Contains(LogLines, l => l.level == LogLevel.Error && l.line.Contains("Japanese"));
    }

    /// <summary>
    /// Builds a label whose object name is the key its text node looks up. The initial text is a
    /// marker: once it has changed, the node has written to the label.
    /// </summary>
    private Text Label(string key, bool withNode2 = false, string initial = "x")
    {
        var obj = Engine.Scene.CreateObject(key, UiRoot.Transform);
        var label = obj.AddComponent<Text>();
        label.text = initial;
        if (withNode2)
            obj.AddComponent<TextNode_2>();
        else
            obj.AddComponent<TextNode>();
        return label;
    }

    [Fact]
    public void TextNodesShowTheirKeysTextWithHyphensAsLineBreaks()
    {
        WriteLanguage(Lang.English, "two_lines=Keep-going\nplain=Plain");
        Platform.Assets = new FileAssetSource(folder.Path);
        // The labels are made while UiRoot is still inactive, so StartHub is what fills them.
        var twoLines = Label("two_lines");
        var plain = Label("plain");
        var unknown = Label("not_a_key");

        StartHub();

        Assert.Equal("Keep\ngoing", twoLines.text);
        Assert.Equal("Plain", plain.text);
        Assert.Equal("", unknown.text);
    }

    [Fact]
    public void TextNode2RefreshesEachTimeItIsShown()
    {
        WriteLanguage(Lang.Chinese, "title=标题");
        WriteLanguage(Lang.English, "title=Title");
        Platform.Assets = new FileAssetSource(folder.Path);
        StartHub();
        var label = Label("title", withNode2: true);
        Assert.Equal("Title", label.text);

        // A language change does not reach the label while it is hidden. Showing it again makes
        // TextNode_2 fetch the text anew.
        label.GameObject.SetActive(false);
        Texts.SetLanguage((int)Lang.Chinese);
        Assert.Equal("Title", label.text);
        label.GameObject.SetActive(true);

        Assert.Equal("标题", label.text);
    }

    [Fact]
    public void GetTextFillsTheNumberIntoTheLabel()
    {
        WriteLanguage(Lang.English, "win=Level %n done-Next!");
        Platform.Assets = new FileAssetSource(folder.Path);
        StartHub();
        var obj = Engine.Scene.CreateObject("win", UiRoot.Transform);
        var label = obj.AddComponent<Text>();

        // The key is again the object's name, "win". The number replaces %n and the hyphen becomes
        // a line break.
        Texts.FillLabel(obj, "12");

        Assert.Equal("Level 12 done\nNext!", label.text);
    }

    /// <summary>
    /// HubFixture calls this before it destroys the hub, so the hub's teardown must not need the
    /// folder's files.
    /// </summary>
    protected override void Cleanup()
    {
        folder.Dispose();
    }
}
