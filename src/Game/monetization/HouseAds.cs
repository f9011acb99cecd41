using System.Globalization;
using Engine;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Monetization;

/// <summary>The desktop build's stand-in ads are house ads: cards for the game's own features, in
/// the player's language, drawn by the desktop ad view.</summary>
public sealed class HouseAds : IAdCreatives
{
    // One per card of the language files (TextKeys.AdCardCount).
    private static readonly (string Art, Color Accent)[] Cards =
    [
        ("Sprites/Icons/chest_open", UiStyle.Gold),
        ("Sprites/Icons/piggy_bank", UiStyle.Rgb(0xF48FB1)),
        ("Sprites/Icons/magnet", UiStyle.Secondary),
        ("Sprites/Icons/power", UiStyle.Primary),
    ];

    public int Version => UI_Config.LanguageVersion;

    public int Count => Cards.Length;

    public AdCard Card(int index)
    {
        int i = ((index % Cards.Length) + Cards.Length) % Cards.Length;
        return new AdCard(UI_Config.LoadSprite(Cards[i].Art), UI_Config.GetTxt(TextKeys.AdCardTitle(i)),
            UI_Config.WithLineBreaks(UI_Config.GetTxt(TextKeys.AdCardBody(i))), UI_Config.GetTxt(TextKeys.AdAction), Cards[i].Accent);
    }

    public string Mark => UI_Config.GetTxt(TextKeys.AdMark);

    public string Countdown(bool rewarded, int secondsLeft)
    {
        string n = secondsLeft.ToString(CultureInfo.InvariantCulture);
        if (rewarded)
            return secondsLeft > 0 ? UI_Config.GetTxt(TextKeys.AdRewardIn, n) : UI_Config.GetTxt(TextKeys.AdRewardGranted);
        return secondsLeft > 0 ? UI_Config.GetTxt(TextKeys.AdCloseIn, n) : "";
    }

    public Sprite? Rounded => UiSkin.Panel;
}
