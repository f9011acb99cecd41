using PilePick.Services;
using PilePick.UI.Home;

namespace PilePick.App;

/// <summary>The names --open takes: every screen, and the pages of the home screen. Any case will
/// do, and the "UI_" in front may be left out ("shop", "UI_Shop", "ui_setting", "win"). "Ad" shows a
/// full-screen stand-in ad over the home screen, as the desktop network draws it.</summary>
public static class OpenTargets
{
    /// <summary>The page code of "Ad": no page, a full-screen ad over the main page.</summary>
    public const int FullScreenAd = -2;

    private static readonly (string Name, int Page)[] HomePages =
    [
        ("UI_Shop", UI_Main.ShopPage),
        ("MainPage", UI_Main.MainPage),
        ("RankPage", UI_Main.RankPage),
        ("Ad", FullScreenAd),
    ];

    private static IEnumerable<UIID> Screens => Enum.GetValues<UIID>().Where(id => id != UIID.UI_None);

    /// <summary>Every name, screens first, as the error and the help list them.</summary>
    public static IEnumerable<string> Names => Screens.Select(id => id.ToString()).Concat(HomePages.Select(p => p.Name));

    /// <summary>The screen to open and, for a home page, which page; false for any other text.</summary>
    public static bool TryParse(string? text, out UIID screen, out int? page)
    {
        screen = UIID.UI_None;
        page = null;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        foreach (var (name, homePage) in HomePages)
        {
            if (Matches(text, name))
            {
                (screen, page) = (UIID.UI_Main, homePage);
                return true;
            }
        }
        foreach (UIID id in Screens)
        {
            if (Matches(text, id.ToString()))
            {
                screen = id;
                return true;
            }
        }
        return false;
    }

    public static string NameOfPage(int page) => HomePages.First(p => p.Page == page).Name;

    private static bool Matches(string text, string name) =>
        string.Equals(text, name, StringComparison.OrdinalIgnoreCase)
        || string.Equals("UI_" + text, name, StringComparison.OrdinalIgnoreCase);
}
