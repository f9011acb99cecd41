/*
 * Covers the screenshot gallery without taking any pictures. One test reads the generated page
 * back through a regular expression, one compares the lists of screens, languages and shapes with
 * their sources and feeds a shot's arguments to the option parser, and two check how the target
 * folder is prepared or refused. Gallery.Prepare returns null on success and a message otherwise,
 * which the last test also expects from the real process.
 */
using System.Text.RegularExpressions;
using PilePick.Services;

namespace PilePick.App.Tests;

public sealed partial class GalleryTests : IDisposable
{
    private readonly TempFolder folder = new("pilepick-gallery");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Kept apart from Gallery.Shapes so the counts below do not change when the gallery gains a
    /// shape.
    /// </summary>
    private static readonly GalleryShape[] TwoShapes = [new("tall", 540, 960), new("wide", 1280, 720)];

    [Fact]
    public void ThePageHasARowPerScreenAndLanguageAndAThumbnailLinkingToEachPicture()
    {
        // The set names the pictures that are missing. Two screens, two languages and two shapes
        // make eight cells; with one missing, seven links remain, ordered by screen, then
        // language, then shape.
        string html = GalleryPage.Html(["UI_Shop", "Ad"], [Lang.English, Lang.Japanese], TwoShapes,
            new HashSet<string> { "Ad-Japanese-wide.png" });

        var links = LinkPattern().Matches(html).Select(m => (Full: m.Groups[1].Value, Thumb: m.Groups[2].Value)).ToList();
        Assert.Equal(
            ["UI_Shop-English-tall.png", "UI_Shop-English-wide.png", "UI_Shop-Japanese-tall.png", "UI_Shop-Japanese-wide.png",
             "Ad-English-tall.png", "Ad-English-wide.png", "Ad-Japanese-tall.png"],
            links.Select(l => l.Full));
        Assert.All(links, l => Assert.Equal(l.Full, l.Thumb));
        // A header row, then screens × languages rows of a language cell and one cell per shape.
        Assert.Equal(1 + 2 * 2, Regex.Matches(html, "<tr>").Count);
        // Each screen's name cell spans its two language rows, so there is one such cell per
        // screen.
        Assert.Equal(2, Regex.Matches(html, "rowspan=\"2\"").Count);
        Assert.Single(Regex.Matches(html, "not taken"));
        Assert.Contains("<th>wide 1280×720</th>", html, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryNameOpenTakesIsInTheGalleryInEveryLanguageAndShape()
    {
        Assert.Equal(OpenTargets.Names, Gallery.Screens);
        Assert.Equal(Enum.GetValues<Lang>(), Gallery.Languages);
        Assert.Equal(["540x960", "1280x720", "400x960"], Gallery.Shapes.Select(s => s.Size));
        GalleryShot shot = new("RankPage", Lang.Russian, Gallery.Shapes[2]);
        Assert.Equal(["--open", "RankPage", "--lang", "Russian", "--window", "400x960", "--screenshot", "p.png"], shot.Arguments("p.png"));
        // Passing the arguments through the real parser catches an option that is renamed on one
        // side only.
        Assert.True(AppOptions.Parse([.. shot.Arguments("p.png")], _ => null).Options is { ShotWhenStill: true });
    }

    [Fact]
    public void AnEarlierGalleryIsReplacedAndNothingElseIsTouched()
    {
        string gallery = folder.PathOf("gallery");
        Directory.CreateDirectory(Path.Combine(gallery, "full"));
        Directory.CreateDirectory(Path.Combine(gallery, "thumbs"));
        File.WriteAllText(Path.Combine(gallery, "full", "UI_Old-English-tall.png"), "old picture");
        File.WriteAllText(Path.Combine(gallery, "thumbs", "UI_Old-English-tall.png"), "old thumbnail");
        File.WriteAllText(Path.Combine(gallery, "index.html"), "old page");
        File.WriteAllText(Path.Combine(gallery, "notes.txt"), "the reviewer's notes");
        File.WriteAllText(Path.Combine(gallery, "full", "notes.txt"), "more notes");

        // Old pictures, thumbnails and the index page go, but the folders and both notes stay. A
        // reviewer may keep files there, so clearing the whole folder would fail the checks below.
        Assert.Null(Gallery.Prepare(gallery));

        Assert.Equal([Path.Combine(gallery, "notes.txt")], Directory.GetFiles(gallery));
        Assert.Equal([Path.Combine(gallery, "full", "notes.txt")], Directory.GetFiles(Path.Combine(gallery, "full")));
        Assert.Empty(Directory.GetFiles(Path.Combine(gallery, "thumbs")));
    }

    // where the gallery is asked to go, the message
    [Theory]
    [InlineData("file", "--gallery needs a folder, and {dir} is a file")]
    [InlineData("under-file", "cannot make the gallery in {dir}")]
    public void AWrongFolderIsAClearMessage(string setup, string message)
    {
        // An ordinary file occupies the path. It is either the target itself or the parent of the
        // target, where no folder can be created.
        string file = folder.PathOf("taken");
        File.WriteAllText(file, "");
        string dir = setup == "file" ? file : Path.Combine(file, "gallery");

        Assert.StartsWith(message.Replace("{dir}", dir, StringComparison.Ordinal), Gallery.Prepare(dir), StringComparison.Ordinal);

        var run = GameProcess.Run(new Dictionary<string, string?>(), "--gallery", dir);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message.Replace("{dir}", dir, StringComparison.Ordinal), run.Stderr, StringComparison.Ordinal);
        // The refused file must still be empty, so neither attempt wrote to it.
        Assert.Equal("", File.ReadAllText(file));
    }

    /// <summary>
    /// Expects the image directly after the link's opening tag, with these attributes first; a
    /// change to that markup in the page empties the list of links.
    /// </summary>
    [GeneratedRegex("<a href=\"full/([^\"]+)\"><img src=\"thumbs/([^\"]+)\"")]
    private static partial Regex LinkPattern();
}
