using System.Text.RegularExpressions;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

/// <summary>Every word a player sees on the game's screens, through a won level and home again,
/// comes from the language file of the language chosen.</summary>
public sealed partial class VisibleTextTests : WholeGameFixture
{
    public static TheoryData<Lang> Languages() => new(Enum.GetValues<Lang>());

    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Words();

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoScreenShowsAWordThatIsNotInTheLanguageFile(Lang lang)
    {
        // Chosen before the first frame, as --lang does: every screen comes up in it.
        if (UserData.GetFirstLoginGame() == 0)
        {
            UserData.SetTodayTime("power");
            UserData.SetFirstLoginGame();
        }
        Texts.SetLanguage((int)lang);
        // Player names and each language's own name are shown as they are, in every language.
        string texts = string.Join("\n", Texts.Loaded.Values.Concat(UI_Setting.LangNames).Concat(ConfigTables.nameConfig.names.Select(n => n.name)));
        var strays = new SortedSet<string>(StringComparer.Ordinal);
        void Look()
        {
            foreach (Text label in engine.Scene.FindObjectsOfType<Text>())
            {
                if (!label.GameObject.ActiveInHierarchy)
                    continue;
                foreach (Match word in Words().Matches(label.text))
                {
                    if (!texts.Contains(word.Value, StringComparison.Ordinal))
                        strays.Add($"{label.GameObject.Name}: \"{label.text}\"");
                }
            }
        }
        player.Tapped += _ => Look();

        Assert.True(engine.StepUntil(() => UserData.GetRecentLevel() == 2 && UIManager.IsShowing(UIID.UI_Main)
            && !UIManager.IsShowing(UIID.UI_Win), 60 * 240));
        Look();
        // Then every other screen, and the home screen's pages, once each.
        foreach (UIID id in Enum.GetValues<UIID>().Where(id => id is not (UIID.UI_None or UIID.UI_Play or UIID.UI_Loading or UIID.UI_Main)))
        {
            GameObject? screen = UIManager.OpenUI(id, UIID.UI_None);
            engine.Advance(0.6f);
            Look();
            if (screen is not null)
                UIManager.CloseUI(screen, false);
            engine.Frame();
        }
        // Screens that others opened on their way out (the win and fail screens) go too, so the home's tabs face the player.
        foreach (UIID id in Enum.GetValues<UIID>().Where(id => id != UIID.UI_Main && UIManager.IsShowing(id)))
            UIManager.CloseUIByID(id);
        engine.Frame();
        foreach (GameObject? tab in new[] { UI_Main.instance!.m_Shop_Btn_Obj, UI_Main.instance.m_Rank_Btn_Obj })
        {
            Tap(tab);
            engine.Advance(0.8f);
            Look();
        }

        Assert.True(strays.Count == 0, string.Join("\n", strays));
    }
}
