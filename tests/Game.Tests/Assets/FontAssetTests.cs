/*
 * Checks that both UI fonts are in a form raylib can draw and hold the characters the game needs.
 * Coverage runs through Missing, which compares a text with the font's character map and returns
 * what is absent, so an empty result means full coverage. The texts are a fixed base repertoire,
 * the shipped language files and the rank board names. One test feeds in an emoji to prove that
 * Missing does report gaps.
 */
using System.Globalization;
using System.Text;

namespace PilePick.Tests.Assets;

public class FontAssetTests
{
    private static readonly string[] FontFiles = ["Fonts/PilePickUI-Regular.ttf", "Fonts/PilePickUI-Bold.ttf"];

    public static TheoryData<string> Fonts() => new(FontFiles);

    /// <summary>
    /// Static because xUnit makes a new instance for each case, so each font's map is parsed once
    /// for the whole class. It has no lock and relies on the tests of one class running one after
    /// another.
    /// </summary>
    private static readonly Dictionary<string, HashSet<int>> MapCache = [];

    private static HashSet<int> CharacterMap(string font)
    {
        if (!MapCache.TryGetValue(font, out var map))
            MapCache[font] = map = new TrueTypeFile(File.ReadAllBytes(AssetFiles.PathOf(font))).CharacterMap();
        return map;
    }

    /// <summary>The drawn characters of a text that the font cannot draw (line breaks and the
    /// byte-order mark are not drawn).</summary>
    private static string Missing(string font, string text)
    {
        var map = CharacterMap(font);
        var missing = new StringBuilder();
        // Runes join surrogate pairs, so an emoji is looked up as one code point, and Distinct
        // reports a repeated character once.
        foreach (var rune in text.EnumerateRunes().Distinct())
        {
            if (Rune.IsControl(rune) || rune.Value == 0xFEFF || map.Contains(rune.Value))
                continue;
            missing.Append(rune.ToString()).Append(CultureInfo.InvariantCulture, $"(U+{rune.Value:X4}) ");
        }
        return missing.ToString();
    }

    // raylib draws through stb_truetype, which reads only TrueType (glyf) outlines.
    [Theory]
    [MemberData(nameof(Fonts))]
    public void FontHasTrueTypeOutlinesAndTheTablesRaylibNeeds(string font)
    {
        var file = new TrueTypeFile(File.ReadAllBytes(AssetFiles.PathOf(font)));
        Assert.Equal(TrueTypeFile.TrueTypeVersion, file.SfntVersion);
        foreach (string table in new[] { "cmap", "glyf", "loca", "head", "hhea", "hmtx", "maxp" })
            Assert.Contains(table, file.Tables);
        // Table tags are four bytes long, so the trailing space belongs to the name.
        Assert.DoesNotContain("CFF ", file.Tables);
    }

    /// <summary>
    /// Pairs each font with each sample, 2 x 11 = 22 cases, so a failure names one font and one
    /// script. The label serves only the message. Ёё are added by hand because they lie outside the
    /// range U+0410 to U+044F.
    /// </summary>
    public static TheoryData<string, string, string> BaseRepertoire()
    {
        var samples = new (string Label, string Text)[]
        {
            ("ASCII", Range(0x20, 0x7E)),
            ("Latin-1", Range(0xA1, 0xFF)),
            ("Latin Extended-A", "ĀāĂăĄąĆćČčĎďĘęĚěĞğİıŁłŃńŇňŐőŒœŘřŚśŞşŠšŢţŤťŮůŰűŸŹźŻżŽž"),
            ("Cyrillic", Range(0x410, 0x44F) + "Ёё"),
            ("punctuation and symbols", "…•×÷–—“”‘’«»¡¿°№★☆"),
            ("CJK punctuation", "、。「」『』【】・ー！？，：；（）"),
            ("hiragana", Range(0x3041, 0x3096)),
            ("katakana", Range(0x30A1, 0x30FA)),
            ("common simplified", "的一是不了在人有我他这个们中来上大为和国地到以说时要就出会可也你对生能而子那得于着下自之年过发后作里用道行所然家种事成方多经么去法学如都同现当没动面起看定天分还进好小部其些主样理心她本前开但因只从想实"),
            ("common traditional", "們這個來為說時會對發後過學現當動還進開從實麼沒樣關點體經頭問間無線聽讀寫買賣電話"),
            ("Joyo kanji", "広駅円働込払戻県沢畑峠枠込拡鉄駐"),
        };
        var data = new TheoryData<string, string, string>();
        foreach (string font in FontFiles)
        {
            foreach (var (label, text) in samples)
                data.Add(font, label, text);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BaseRepertoire))]
    public void FontCoversTheBaseRepertoire(string font, string label, string text)
    {
        Assert.True(Missing(font, text).Length == 0, $"{font} lacks {label}: {Missing(font, text)}");
    }

    // Emoji are pictures in this game, never text: a character outside the subset must be reported.
    [Theory]
    [MemberData(nameof(Fonts))]
    public void CoverageCheckReportsCharactersOutsideTheSubset(string font)
    {
        // Only the emoji is listed, as the font has the "a"; the trailing space is part of the
        // format Missing writes for each character.
        Assert.Equal("😀(U+1F600) ", Missing(font, "a😀"));
    }

    [Fact]
    public void FontsCoverEveryLanguageText() => AssertCovers(AssetFiles.FilesIn("Language"));

    [Fact]
    public void FontsCoverTheRankBoardNames() => AssertCovers([AssetFiles.Shipped("Config/NameConfig.json")]);

    /// <summary>
    /// Gathers the gaps of all fonts and files before failing, so one run shows everything to add.
    /// An empty file list fails first, since it would otherwise pass without checking anything.
    /// </summary>
    private static void AssertCovers(string[] files)
    {
        Assert.NotEmpty(files);
        var gaps = new List<string>();
        foreach (string font in FontFiles)
        {
            foreach (string file in files)
            {
                string missing = Missing(font, File.ReadAllText(file));
                if (missing.Length > 0)
                    gaps.Add($"{font} lacks, for {Path.GetFileName(file)}: {missing}");
            }
        }
        Assert.True(gaps.Count == 0, "re-run assets/tools/make_fonts.py: " + string.Join("; ", gaps));
    }

    /// <summary>
    /// Both ends are included: 0x20 to 0x7E gives 95 characters. The range must not touch the
    /// surrogates, on which ConvertFromUtf32 throws.
    /// </summary>
    private static string Range(int first, int last) =>
        string.Concat(Enumerable.Range(first, last - first + 1).Select(c => char.ConvertFromUtf32(c)));
}
