using System.Globalization;
using PilePick.Foundations;
using PilePick.Monetization;

namespace PilePick.Tests.LevelScreens;

/// <summary>Ads on demand: a rewarded ad pays out only while <see cref="AdReady"/>; otherwise the
/// game's own no-ad path runs. Every call but the per-frame play pressure is written to
/// <see cref="Calls"/> in order, as "method name pressure".</summary>
public sealed class ScriptedAds : ILevelAds
{
    private readonly NoAds none = new();

    public bool AdReady { get; set; }

    public List<string> Rewarded { get; } = [];
    public List<string> Interstitials { get; } = [];

    /// <summary>The calls in order; a test may share this list with other recorders.</summary>
    public List<string> Calls { get; set; } = [];

    /// <summary>The per-frame play pressure added up, with the names it came under.</summary>
    public float PlayPressure { get; private set; }
    public HashSet<string> PlayPressureNames { get; } = [];

    /// <summary>The field's phase when slot 2 was pressed: the real service counts only during play.</summary>
    public Func<GameState>? FieldState { get; set; }

    public void ShowRequestRewardBasedVideo(string name, Action action)
    {
        Rewarded.Add(name);
        Calls.Add("ShowRequestRewardBasedVideo " + name);
        if (AdReady)
            action();
        else
            none.ShowRequestRewardBasedVideo(name, action);
    }

    public void IsShowInterstitial(float var, string name)
    {
        Interstitials.Add(name);
        Calls.Add(Pressure("IsShowInterstitial", var, name));
    }

    public void IsShowInterstitial_3(float var, string name) =>
        Calls.Add(Pressure("IsShowInterstitial_3", var, name) + " " + (FieldState?.Invoke().ToString() ?? "?"));

    public void IsShowInterstitial_4(float var, string name)
    {
        PlayPressure += var;
        PlayPressureNames.Add(name);
    }

    public void OnInit_AdvertVar_2() => Calls.Add("OnInit_AdvertVar_2");
    public void DestroyBanner() => Calls.Add("DestroyBanner");
    public void RequestBanner() => Calls.Add("RequestBanner");

    private static string Pressure(string method, float var, string name) =>
        $"{method} {name} {var.ToString(CultureInfo.InvariantCulture)}";
}
