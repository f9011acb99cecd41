using System.Globalization;
using Engine;
using PilePick.Monetization.Sdk.Ads;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Monetization;

/// <summary>The desktop build's stand-in ads are house ads: cards for the game's own features, in
/// the player's language, drawn by the desktop ad view.</summary>
internal sealed class HouseAds : IAdCreatives
{
    // One per card of the language files (TextKeys.AdCardCount).
    private static readonly (string Art, Color Accent)[] Cards =
    [
        ("Sprites/Icons/chest_open", UiStyle.Gold),
        ("Sprites/Icons/piggy_bank", UiStyle.Rgb(0xF48FB1)),
        ("Sprites/Icons/magnet", UiStyle.Secondary),
        ("Sprites/Icons/power", UiStyle.Primary),
    ];

    public int Version => Texts.LanguageVersion;

    public int Count => Cards.Length;

    public AdCard Card(int index)
    {
        int i = ((index % Cards.Length) + Cards.Length) % Cards.Length;
        return new AdCard(GameAssets.LoadSprite(Cards[i].Art), Texts.Get(TextKeys.AdCardTitle(i)),
            Texts.WithLineBreaks(Texts.Get(TextKeys.AdCardBody(i))), Texts.Get(TextKeys.AdAction), Cards[i].Accent);
    }

    public string Mark => Texts.Get(TextKeys.AdMark);

    public string Countdown(bool rewarded, int secondsLeft)
    {
        string n = secondsLeft.ToString(CultureInfo.InvariantCulture);
        if (rewarded)
            return secondsLeft > 0 ? Texts.Get(TextKeys.AdRewardIn, n) : Texts.Get(TextKeys.AdRewardGranted);
        return secondsLeft > 0 ? Texts.Get(TextKeys.AdCloseIn, n) : "";
    }

    public Sprite? Rounded => UiSkin.Panel;
}
