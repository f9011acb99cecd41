/*
 * Checks the shipped language files against the key catalogue, against English and against the
 * game's source. The theories run once for each Lang value and read that language's file from
 * disk, either raw or parsed by Texts.Parse into a fresh dictionary. The last test goes the other
 * way and searches the C# source for key literals that the catalogue lacks. No hub or engine is
 * started.
 */
using System.Text.RegularExpressions;
using PilePick.Services;
using PilePick.Tests.Assets;

namespace PilePick.Tests.Services;

public partial class LanguageFileTests
{
    public static TheoryData<Lang> Languages() => new(Enum.GetValues<Lang>());

    private static string FileOf(Lang lang) => AssetFiles.PathOf("Language/" + lang + ".txt");

    private static Dictionary<string, string> Entries(Lang lang)
    {
        var texts = new Dictionary<string, string>();
        Texts.Parse(lang.ToString(), File.ReadAllText(FileOf(lang)), texts);
        return texts;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryKeyHasAText(Lang lang)
    {
        var texts = Entries(lang);

        var missing = TextKeys.All.Where(key => !texts.TryGetValue(key, out var text) || text.Trim().Length == 0).ToList();
        Assert.True(missing.Count == 0, $"{lang} lacks: {string.Join(", ", missing)}");
        // Sorting both sides compares contents rather than file order, and this also fails on a
        // key the catalogue does not have.
        Assert.Equal(TextKeys.All.Order(StringComparer.Ordinal), texts.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLineIsAnEntryAndTheFileEndsWithoutALineFeed(Lang lang)
    {
        string text = File.ReadAllText(FileOf(lang));

        Assert.DoesNotContain('\r', text);
        Assert.False(text.EndsWith('\n'), $"{lang} ends with a line feed");
        Assert.All(text.Split('\n'), line => Assert.Contains('=', line));
    }

    // "-" is a line break and "%n" a number: every language must use them where English does.
    [Theory]
    [MemberData(nameof(Languages))]
    public void PlaceholdersAndLineBreaksMatchEnglish(Lang lang)
    {
        var english = Entries(Lang.English);
        var texts = Entries(lang);

        foreach (var (key, value) in english)
        {
            // Only the presence of %n is compared, while hyphens are counted: two in the English
            // text need exactly two here.
            Assert.True(value.Contains("%n") == texts[key].Contains("%n"), $"{lang} {key}: \"%n\" differs from English");
            Assert.True(value.Count(c => c == '-') == texts[key].Count(c => c == '-'), $"{lang} {key}: line breaks differ from English");
        }
    }

    [Fact]
    public void EveryKeyWrittenInTheGamesCodeIsInTheCatalogue()
    {
        string source = Path.Combine(Path.GetDirectoryName(AssetFiles.Root)!, "src", "Game");
        var keys = TextKeys.All.ToHashSet();
        var unknown = new List<string>();
        foreach (string file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in KeyLiteral().Matches(File.ReadAllText(file)))
            {
                string key = match.Groups[1].Value;
                // A literal ending in an underscore counts as the front part of a key: "txt_a_"
                // passes if some key such as "txt_a_1" starts with it.
                bool known = key.EndsWith('_') ? keys.Any(k => k.StartsWith(key, StringComparison.Ordinal)) : keys.Contains(key);
                if (!known)
                    unknown.Add($"{Path.GetFileName(file)}: {key}");
            }
        }

        Assert.True(unknown.Count == 0, "not in the language files: " + string.Join(", ", unknown));
        // A walk over the wrong folder could find no literals and pass, so the catalogue's own
        // source file must turn up in it.
        Assert.NotEmpty(Directory.EnumerateFiles(source, "TextKeys.cs", SearchOption.AllDirectories));
    }

    [GeneratedRegex("\"(txt_[A-Za-z0-9_]+)\"")]
    private static partial Regex KeyLiteral();
}
