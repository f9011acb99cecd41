/*
 * Compares the credits with the real font, licence and project files on disk, so a change on one
 * side without the other fails. CodeTexts gathers the strings for the font check, which looks up
 * each character in both interface fonts. The other tests take the credit lines apart by their
 * commas and look for the pieces in the licence list and the package references.
 */
using System.Text;
using PilePick.Services;
using PilePick.Tests.Assets;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Extras;

/// <summary>The texts the settings write in code, rather than through the language files the
/// font builder reads: the credits must name what the licence list names, and the font must draw them.</summary>
public class CreditsTests
{
    public static TheoryData<string> CodeTexts()
    {
        var data = new TheoryData<string>();
        foreach (string name in UI_Setting.LangNames)
            data.Add(name);
        foreach (var (_, work) in Credits.Lines)
            data.Add(work);
        foreach (string library in Credits.Libraries)
            data.Add(library);
        data.Add(Credits.SoundsWork);
        return data;
    }

    [Theory]
    [MemberData(nameof(CodeTexts))]
    public void TheInterfaceFontsDrawEveryTextWrittenInCode(string text)
    {
        foreach (string font in new[] { "Fonts/PilePickUI-Regular.ttf", "Fonts/PilePickUI-Bold.ttf" })
        {
            HashSet<int> map = new TrueTypeFile(File.ReadAllBytes(AssetFiles.PathOf(font))).CharacterMap();
            var missing = new StringBuilder();
            foreach (Rune rune in text.EnumerateRunes())
            {
                // Control characters such as a line break are never drawn, so they need no glyph.
                // Going by runes keeps a character made of two chars as the single code point the
                // font map holds.
                if (!Rune.IsControl(rune) && !map.Contains(rune.Value))
                    missing.Append(rune.ToString());
            }
            Assert.True(missing.Length == 0, $"{font} cannot draw \"{missing}\" of \"{text}\"");
        }
    }

    [Fact]
    public void EachCreditNamesAWorkAndALicenceOfTheLicenceList()
    {
        string licences = File.ReadAllText(AssetFiles.Shipped("LICENSES.md"));
        foreach (var (key, work) in Credits.Lines)
        {
            // The name ends at the first comma or bracket and the licence follows the last ", ":
            // "Foo (bar), MIT" gives "Foo" and "MIT". Each line needs that separator, or the
            // licence slice would start at index 1.
            string name = work.Split([',', '('])[0].Trim();
            string licence = work[(work.LastIndexOf(", ", StringComparison.Ordinal) + 2)..];
            Assert.True(licences.Contains(name, StringComparison.Ordinal), $"{key}: \"{name}\" is not in LICENSES.md");
            // The && binds tighter than the ||, so the short form "SIL OFL 1.1" passes when the
            // list spells the name out.
            Assert.True(licences.Contains(licence, StringComparison.Ordinal) || licence == "SIL OFL 1.1" && licences.Contains("SIL Open Font License 1.1", StringComparison.Ordinal),
                $"{key}: licence \"{licence}\" is not in LICENSES.md");
        }
    }

    [Fact]
    public void TheCreditsNameTheVersionAndEveryPackageTheGameRunsOn()
    {
        string text = Credits.Text();
        Assert.Contains("PilePick " + GameVersion.Text, text);
        Assert.DoesNotContain("unknown version", text);

        string src = Path.Combine(AssetFiles.Root, "..", "src");
        var shipped = Directory.GetFiles(src, "*.csproj", SearchOption.AllDirectories)
            .SelectMany(project => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(project), "PackageReference Include=\"([^\"]+)\""))
            .Select(m => m.Groups[1].Value)
            .Where(name => !name.StartsWith("Microsoft.CodeAnalysis", StringComparison.Ordinal))
            .Distinct()
            .ToList();
        // Assert.All passes on an empty list, so a pattern that no longer matches any project must
        // fail here.
        Assert.NotEmpty(shipped);
        // The comma keeps a package from matching a longer name that merely starts the same way.
        Assert.All(shipped, package => Assert.Contains(Credits.Libraries, line => line.StartsWith(package + ",", StringComparison.Ordinal)));
        Assert.All(Credits.Libraries, line => Assert.Contains(line[(line.LastIndexOf(", ", StringComparison.Ordinal) + 2)..], new[] { "MIT", "zlib" }));
    }
}
