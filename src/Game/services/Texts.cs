using PilePick.Foundations;
using PilePick.Monetization.Store;
using PilePick.Profile;
using PilePick.UI.Framework;

namespace PilePick.Services;

/// <summary>Language texts: one file per language under "Language/", one "key=text" entry per
/// line. Labels are bound to texts by their object's name.</summary>
internal static class Texts
{
    public const string Folder = "Language/";

    /// <summary>The texts of the loaded languages. Never emptied: a later language overwrites the
    /// keys its file has and keeps the others. Kept in the game context, so the screens can ask for
    /// texts while they are built, before the hub wakes.</summary>
    public static Dictionary<string, string> Loaded => GameContext.Current.Texts;

    /// <summary>Every text node under the hub's object, active or not, found at start-up.</summary>
    public static TextNode[] Nodes { get => GameContext.Current.TextNodes; set => GameContext.Current.TextNodes = value; }

    /// <summary>Stores the language, loads its file, refreshes every text node and has every screen
    /// on show rewrite the texts it makes itself (durations, prices, "Level 3").</summary>
    public static void SetLanguage(int _lang)
    {
        UserData.SetLang(_lang);
        LoadLanguage();
        Refresh();
    }

    /// <summary>The language of the first start (the device's), then the stored language's texts.
    /// The start-up runs this before it builds the screens, so they find their texts; the hub
    /// runs it again when it wakes (tests and tools start a hub without the screens).</summary>
    public static void StartLanguage()
    {
        if (StaticData.deleteall == 1)
            Platform.Prefs.DeleteAll();
        if (UserData.GetFirstLoginGame() == 0)
        {
            UserData.SetLang((int)DeviceLanguage.FirstStartLang());
            UserData.SetTodayTime("power");
            UserData.SetFirstLoginGame();
        }
        LoadLanguage();
    }

    /// <summary>Shows the loaded texts on every text node and every screen on show.</summary>
    internal static void Refresh()
    {
        GameContext.Current.LanguageVersion++;
        foreach (var node in Nodes)
            node.UpdateText();
        // Labels that refresh as they are shown: those on show now get the new text at once.
        if (UI_Config.InstanceOrNull?.Scene is { } scene)
        {
            foreach (var label in scene.FindObjectsOfType<TextNode_2>())
            {
                if (label.GameObject.ActiveInHierarchy)
                    label.UpdateText();
            }
            foreach (var buy in scene.FindObjectsOfType<StoreBuyButton>())
            {
                if (buy.GameObject.ActiveInHierarchy)
                    buy.ShowPrice();
            }
        }
        UIManager.UpdateShownScreens();
    }

    /// <summary>Changes with every language set.</summary>
    public static int LanguageVersion => GameContext.Current.LanguageVersion;

    /// <summary>Reads the stored language's file into <see cref="Loaded"/>.</summary>
    public static void LoadLanguage()
    {
        int lang = UserData.GetLang();
        string name = Enum.IsDefined(typeof(Lang), lang) ? ((Lang)lang).ToString() : ((Lang)StaticData.defaultLang).ToString();
        string path = Folder + name;
        string text;
        try
        {
            text = GameTools.readTxt(path);
        }
        catch (ConfigException e)
        {
            Log.Error($"language \"{name}\" not loaded: {e.Message}");
            return;
        }
        Parse(path, text, Loaded);
    }

    /// <summary>Fills texts from the lines of a language file. A line without "=" is skipped
    /// with a log line; a later line with the same key wins.</summary>
    public static void Parse(string path, string text, Dictionary<string, string> texts)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // A file saved with Windows line ends must not leave a stray carriage return in labels.
            string line = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            int equals = line.IndexOf('=');
            if (equals < 0)
            {
                // A final line feed leaves an empty last piece, which is no entry at all.
                if (line.Length > 0 || i < lines.Length - 1)
                    Log.Warn($"{path} line {i + 1}: no \"=\", line skipped");
                continue;
            }
            texts[line[..equals]] = line[(equals + 1)..];
        }
    }

    /// <summary>The text of a key in the loaded languages; empty when there is none.</summary>
    public static string Get(string key)
    {
        if (Loaded.TryGetValue(key, out string? text))
            return text;
        // Missing keys are asked for again on every refresh; say so once per key.
        if (GameContext.Current.MissingTextKeys.Add(key))
            Log.Warn($"no text for key \"{key}\"");
        return "";
    }

    /// <summary>The text of a key with its "%n" filled in.</summary>
    public static string Get(string key, string data) => Get(key).Replace("%n", data, StringComparison.Ordinal);

    /// <summary>Sets a label to the text named by its object, "-" as line breaks, "%n" as data.</summary>
    public static void FillLabel(GameObject label, string data) =>
        LabelText.Set(label, WithLineBreaks(Get(label.Name)).Replace("%n", data, StringComparison.Ordinal));

    /// <summary>Language texts write a line break as "-".</summary>
    public static string WithLineBreaks(string text) => text.Replace('-', '\n');
}
