/*
 * Runs once for each pair of language and text size, on the complete set of catalog screens. A run
 * reads the language file, puts each text on the label whose object name is its key, and lays the
 * label out at normal and at chosen scale. Faults are gathered over all labels and reported
 * together at the end, so one run shows every misfit.
 */
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.Assets;
using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

/// <summary>Every language text on every screen must fit its box without shrinking below a
/// readable size, at every text size the settings offer, measured with a stand-in font about as
/// wide as the game's.</summary>
public class LabelFitTests : IDisposable
{
    private const float Readable = 30f;
    // A little wider than the game's font on average, so a text that passes here has room.
    private static readonly FixedFontMetrics Font = new(0.55f, 1.25f);

    private readonly HeadlessEngine engine = new();
    private readonly GameUiRoot ui;

    public LabelFitTests()
    {
        Platform.Prefs = new MemoryPreferenceStore();
        ui = GameUiRoot.Build(engine.Scene, null, ScreenCatalog.All());
    }

    /// <summary>
    /// xUnit reads this through MemberData without an instance of the class, so it has to stay
    /// public and static and cannot use the fields set up in the constructor.
    /// </summary>
    public static TheoryData<Lang, int> Languages()
    {
        var cases = new TheoryData<Lang, int>();
        foreach (Lang lang in Enum.GetValues<Lang>())
        {
            foreach (int size in UserData.TextSizes)
                cases.Add(lang, size);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLabelFitsAtAReadableSize(Lang lang, int textSize)
    {
        var texts = new Dictionary<string, string>();
        Texts.Parse(lang.ToString(), File.ReadAllText(AssetFiles.PathOf("Language/" + lang + ".txt")), texts);
        var faults = new List<string>();
        int checkedLabels = 0, grown = 0;
        foreach (Text label in ui.Root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            // The object name doubles as the text key. Labels without a TextNode_2, or whose name
            // has no entry in this language, are skipped and not counted.
            if (label.GetComponent<TextNode_2>() is null || !texts.TryGetValue(label.GameObject.Name, out string? text))
                continue;
            checkedLabels++;
            label.font = Font;
            label.text = Texts.WithLineBreaks(text);
            // The canvas still has the scale of the previous label here, so it goes back to 1
            // before the normal size is read. A text size of 120, for instance, then gives a scale
            // of 1.2.
            ui.Canvas.textScale = 1f;
            float normal = label.Layout.FontSize;
            ui.Canvas.textScale = textSize / 100f;
            TextLayout layout = label.Layout;
            if (layout.FontSize > normal)
                grown++;
            Rect box = label.rectTransform.rect;
            string where = $"{PathOf(label.Transform)} \"{text}\"";
            // A larger setting may leave a label at its normal size for want of room, but must not
            // make it smaller. The chain records at most one fault per label.
            if (layout.FontSize < Readable || layout.FontSize < normal)
                faults.Add($"{where}: size {layout.FontSize}");
            else if (layout.Height > box.Height + 0.5f || layout.Width > box.Width + 0.5f)
                faults.Add($"{where}: {layout.Width:0}x{layout.Height:0} in {box.Width:0}x{box.Height:0}");
            else if (SplitsAWord(label.text, layout))
                faults.Add($"{where}: a word is split");
        }
        // Without this floor the test would pass with nothing measured, for example if object
        // names no longer matched the keys.
        Assert.True(checkedLabels > 50, $"only {checkedLabels} labels found");
        // Larger text has to show somewhere: on most labels there is room for it.
        Assert.True(textSize == 100 ? grown == 0 : grown > checkedLabels / 2, $"{grown} of {checkedLabels} labels larger at {textSize} %");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// True when a line starts between two letters or digits. "Settings" broken after "Sett" has a
    /// line starting at 4, between 't' and 'i', and counts as split; "Play now" broken at 5 follows
    /// a space and does not. Characters from 0x2E80 up, such as Chinese and Japanese, are exempt
    /// because their lines may break between characters.
    /// </summary>
    private static bool SplitsAWord(string text, TextLayout layout)
    {
        foreach (TextLine line in layout.Lines)
        {
            // The first line has no character before it, and a line starting at the end of the
            // text has none after it, so neither can be indexed.
            if (line.Start <= 0 || line.Start >= text.Length)
                continue;
            char before = text[line.Start - 1], after = text[line.Start];
            if (char.IsLetterOrDigit(before) && char.IsLetterOrDigit(after) && before < 0x2E80 && after < 0x2E80)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Recurses up to the child of the topmost object and leaves that object's own name out, as it
    /// would be the same for every label.
    /// </summary>
    private static string PathOf(Transform t) => t.Parent is { } p && p.Parent is not null ? PathOf(p) + "/" + t.GameObject.Name : t.GameObject.Name;

    public void Dispose()
    {
        EngineObject.DestroyImmediate(ui.Root);
        GC.SuppressFinalize(this);
    }
}
