/*
 * Exercises the GameTools helpers that read assets as plain text, typed JSON or a loose hash
 * table, and the one that parses colours. The asset tests write a file into a TempAssetFolder
 * first and then read it back by its path without an extension.
 */
using PilePick.Foundations;
using Color = Engine.Color;

namespace PilePick.Tests.Foundations;

public class GameToolsTests
{
    [Fact]
    public void TextAssetsAreReadWholeAndAMissingOneIsAConfigFault()
    {
        using var assets = new TempAssetFolder();
        assets.Write("Language/English", "a=1\nb=x=y");

        Assert.Equal("a=1\nb=x=y", GameTools.readTxt("Language/English"));
        var error = Assert.Throws<ConfigException>(() => GameTools.readTxt("Language/Klingon"));
        Assert.Equal("Language/Klingon", error.AssetPath);
    }

    /// <summary>
    /// StartRoutine is called on a component, so the test needs one in the scene; it has no
    /// behaviour of its own.
    /// </summary>
    private sealed class Reader : Component
    {
    }

    [Fact]
    public void TheRoutineFormHandsOverTheRecordOneFrameLater()
    {
        using var assets = new TempAssetFolder();
        assets.Write("Config/NameConfig", """{"names":[{"id":1,"name":"Ada"}]}""");
        var engine = new HeadlessEngine();
        var reader = engine.Scene.CreateObject("reader").AddComponent<Reader>();
        NameConfig? loaded = null;

        reader.StartRoutine(GameTools.readJson<NameConfig>("Config/NameConfig", table => loaded = table));
        // The callback must not run inside StartRoutine; the record arrives with the next engine
        // frame.
        Assert.Null(loaded);
        engine.Frame();

        Assert.Equal("Ada", Assert.Single(loaded!.names).name);
    }

    [Fact]
    public void GetHashDecodesTheAssetWithTheTextCodec()
    {
        using var assets = new TempAssetFolder();
        // The comma between the members is missing, which the codec tolerates. Numbers come back
        // as doubles, and the escape becomes a character entity instead of the letter A.
        assets.Write("Data/Loose", """{"a":1 "b":"\u0041"}""");

        var table = GameTools.getHash("Data/Loose")!;

        Assert.Equal(1.0, table["a"]);
        Assert.Equal("&#x0041;", table["b"]);
    }

    [Fact]
    public void ColoursAreGivenWithoutTheirHash()
    {
        using var log = new LogCapture();

        Assert.Equal(new Color(0f, 1f, 0f), GameTools.getColor("00FF00"));
        Assert.Empty(log.Messages);
        // With a leading hash the text does not parse: the result is Clear, and a single log
        // message quotes the input.
        Assert.Equal(Color.Clear, GameTools.getColor("#00FF00"));
        Assert.Contains("#00FF00", Assert.Single(log.Messages));
    }
}
