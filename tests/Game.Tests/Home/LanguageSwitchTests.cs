using System.Text.RegularExpressions;
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.Assets;
using PilePick.UI.Framework;
using PilePick.UI.Home;
using PilePick.UI.Level;

namespace PilePick.Tests.Home;

/// <summary>Switching the language while a screen shows rewrites everything on it, the texts the
/// screens make themselves (durations, prices, "Level 12") included: no word of the language left
/// behind stays on screen.</summary>
public sealed partial class LanguageSwitchTests : WholeGameFixture
{
    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Words();

    private static readonly Lang[] Order = Enum.GetValues<Lang>();

    /// <summary>Each language's words: the runs of letters in its file's texts (markers taken out).</summary>
    private static readonly Dictionary<Lang, HashSet<string>> WordsOf = Order.ToDictionary(lang => lang, lang =>
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        Texts.Parse(lang.ToString(), File.ReadAllText(AssetFiles.PathOf(Texts.Folder + lang + ".txt")), texts);
        return texts.Values.SelectMany(t => Words().Matches(t.Replace("%n", " ", StringComparison.Ordinal)
            .Replace(UI_Prompt.PathMark, " ", StringComparison.Ordinal)).Select(m => m.Value)).ToHashSet(StringComparer.Ordinal);
    });

    private readonly SortedSet<string> stale = new(StringComparer.Ordinal);
    private HashSet<string> shownAsTheyAre = null!;

    /// <summary>Words on show that belong to another language and not to the one set.</summary>
    private void Look(string where)
    {
        Lang lang = (Lang)UserData.GetLang();
        HashSet<string> own = WordsOf[lang];
        foreach (Text label in engine.Scene.FindObjectsOfType<Text>())
        {
            if (!label.GameObject.ActiveInHierarchy)
                continue;
            foreach (Match word in Words().Matches(label.text))
            {
                if (!own.Contains(word.Value) && !shownAsTheyAre.Contains(word.Value) && Order.Any(other => WordsOf[other].Contains(word.Value)))
                    stale.Add($"{where} in {lang}: {label.GameObject.Name} \"{label.text}\"");
            }
        }
    }

    private void SwitchThroughEveryLanguage(string where)
    {
        foreach (Lang lang in Order.Concat(Order.Take(1)))
        {
            Texts.SetLanguage((int)lang);
            engine.Frame();
            Look(where);
        }
    }

    [Fact]
    public void EveryScreenRewritesItsTextsWhenTheLanguageChanges()
    {
        player.Enabled = false;
        // Far enough on that the offers, the pot and the locked props have texts to show.
        UserData.SetRecentLevel(12);
        UserData.SetSpecialOffer(3600f);
        UserData.SetIsFirstUnlock(UI_Main.SpecialOfferUnlock, 1);
        Assert.True(engine.StepUntil(() => UIManager.IsShowing(UIID.UI_Main) && !UIManager.IsShowing(UIID.UI_Loading), 60 * 30));
        shownAsTheyAre = [.. UI_Setting.LangNames.Concat(ConfigTables.nameConfig.names.Select(n => n.name)).SelectMany(t => Words().Matches(t).Select(m => m.Value))];

        SwitchThroughEveryLanguage("home");
        // The offer greets a player of this level at start-up.
        Assert.True(UIManager.IsShowing(UIID.UI_SpecialOffer));
        UIManager.CloseUIByID(UIID.UI_SpecialOffer);
        engine.Frame();
        foreach (GameObject? tab in new[] { UI_Main.instance!.m_Shop_Btn_Obj, UI_Main.instance.m_Rank_Btn_Obj, UI_Main.instance.m_Main_Btn_Obj })
        {
            Tap(tab);
            engine.Advance(0.8f);
            SwitchThroughEveryLanguage("home page " + tab!.Name);
        }
        foreach (UIID id in Enum.GetValues<UIID>().Where(id => id is not (UIID.UI_None or UIID.UI_Play or UIID.UI_Main)))
        {
            GameObject? screen = UIManager.OpenUI(id, UIID.UI_None);
            screen?.GetComponent<IKindScreen>()?.Init(0);
            engine.Advance(0.6f);
            SwitchThroughEveryLanguage(id.ToString());
            if (screen is not null)
                UIManager.CloseUI(screen, false);
            engine.Frame();
        }

        player.Enabled = true;
        UI_Play play = StartManyKindLevel();
        engine.Advance(1f);
        SwitchThroughEveryLanguage(play.Name);

        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }
}
