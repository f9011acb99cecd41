using System.Globalization;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>A typewriter loop on the label of its object: it starts with the first few
/// characters, shows one more every 1 / (speed × perCharSpeed) game seconds, shows the whole text
/// for one frame and starts over. It only ever stops between whole words (or between the signs of
/// a script written without spaces) and never inside a character made of several code units, so
/// no step shows a cut word.</summary>
internal sealed class LoadText_Anim : Component
{
    public float speed = 0.2f;
    public int startShowCharNum = 7;

    private float perCharSpeed = 1f;
    private Text? uiText;
    private string words = "";
    private float time;
    private bool isPrint;
    private int shown = -1;
    // Lengths at which the text may be cut, rising; the last is the whole text.
    private int[] stops = [];
    private int language;

    protected override void Start()
    {
        uiText = GetComponent<Text>();
        words = uiText?.text ?? "";
        stops = Stops(words);
        language = Texts.LanguageVersion;
        isPrint = true;
        Restart();
    }

    protected override void Update()
    {
        if (!isPrint || uiText is null)
            return;
        // A new language has just written the whole new word into the label: type that one.
        if (language != Texts.LanguageVersion)
        {
            language = Texts.LanguageVersion;
            words = uiText.text;
            stops = Stops(words);
            Restart();
            return;
        }
        if (shown >= words.Length)
        {
            Restart();
            return;
        }
        ShowFirst(startShowCharNum + (int)MathF.Floor(time * perCharSpeed));
        time += Scene!.Time.DeltaTime * speed;
    }

    private void Restart()
    {
        time = 0f;
        ShowFirst(startShowCharNum);
    }

    private void ShowFirst(int count)
    {
        count = StopAtOrBefore(Math.Clamp(count, 0, words.Length));
        // The label changes only when the count does, so the loop allocates once per character.
        if (count == shown || uiText is null)
            return;
        shown = count;
        uiText.text = words[..count];
    }

    // The longest allowed cut within count characters, or the first cut when even that is longer.
    private int StopAtOrBefore(int count)
    {
        int best = stops.Length > 0 ? stops[0] : 0;
        foreach (int stop in stops)
        {
            if (stop > count)
                break;
            best = stop;
        }
        return best;
    }

    /// <summary>Where a text may be cut: at the end of each whole character (grapheme) that does not
    /// split a word, i.e. where the sign before or after is not a letter of a spaced script.</summary>
    public static int[] Stops(string text)
    {
        var stops = new List<int>();
        int[] starts = StringInfo.ParseCombiningCharacters(text);
        for (int i = 1; i <= starts.Length; i++)
        {
            int at = i < starts.Length ? starts[i] : text.Length;
            if (at == text.Length || !InWord(text, starts[i - 1]) || !InWord(text, at))
                stops.Add(at);
        }
        return [.. stops];
    }

    // Letters and digits join into words, except in scripts written without spaces (Han, kana),
    // where each sign may stand alone.
    private static bool InWord(string text, int index)
    {
        int code = System.Text.Rune.TryGetRuneAt(text, index, out System.Text.Rune rune) ? rune.Value : text[index];
        if (code is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000)
            return false;
        return char.IsLetterOrDigit(text, index) || CharUnicodeInfo.GetUnicodeCategory(text, index) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark;
    }
}
