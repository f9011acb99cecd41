using System.Numerics;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>Reaches the home screen for the economy screens. Without one (a screen shown on its
/// own) refreshes are skipped, but gold is still granted so a purchase never goes missing.</summary>
internal static class EconomyHome
{
    public static IEconomyHome? Home => UIManager.GetUi(UIID.UI_Main)?.GetComponent<IEconomyHome>();

    public static void OnInit_Power() => Home?.OnInit_Power();

    public static void OnInit_Gold() => Home?.OnInit_Gold();

    public static void OnInit_UI_Main() => Home?.OnInit_UI_Main();

    public static void OnAddGold(int sum, int coinSize, Vector3 from)
    {
        if (Home is { } home)
            home.OnAddGold(sum, coinSize, from);
        else
            UserData.AddGold(sum);
    }

    /// <summary>One coin flying from <paramref name="from"/> to the home screen's gold icon under
    /// the home screen (or under <paramref name="fallbackParent"/>); it grants its amount as it leaves.</summary>
    public static void FlyCoin(Vector3 from, int amount, Transform fallbackParent)
    {
        IEconomyHome? home = Home;
        Transform parent = (home as Component)?.Transform ?? fallbackParent;
        LevelEffects.FlyGold(from, home?.m_GoldImg_Obj?.Transform, parent, amount, OnInit_Gold);
    }
}
