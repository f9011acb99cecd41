/*
 * Turns rating, purchase, offer, click and tutorial-step calls into event, parameter and value
 * texts and hands each to Report, which logs it, sends it to both services and raises Reported.
 * Nothing is stored here; the purchase figures are read from UserData at the moment of the call.
 */
using PilePick.Profile;

namespace PilePick.Monetization;

// Rating, purchases, offers and the reports that controls may be bound to.
public sealed partial class StatisticData
{
    /// <summary>
    /// Shares its event and parameter with the star and no-star reports; only the value tells them
    /// apart: "Rate", "Rate_5" or "NoClickStar".
    /// </summary>
    public void OnStatistic_OnClick_Rate() => Report("OnClick_Rate", "Rate", "Rate");

    /// <summary>star: the number of stars chosen.</summary>
    public void OnStatistic_OnClick_Rate(int star) => Report("OnClick_Rate", "Rate", "Rate_" + Num(star));

    public void OnStatistic_NoClickStar() => Report("OnClick_Rate", "Rate", "NoClickStar");

    /// <summary>Seven "BuySuccess" reports: the level, then the lifetime spending of gold and props.</summary>
    public void OnStatistic_BuySuccess()
    {
        const string eventName = "BuySuccess";
        Report(eventName, "Level", "Level_" + Num(UserData.GetRecentLevel()));
        // Spent gold is derived as the gold sum minus the current balance: 500 and 120 give
        // "sum_380". The other sums are read directly.
        Report(eventName, "SubGold", "sum_" + Num(UserData.GetGoldSum() - UserData.GetGold()));
        Report(eventName, "SubProp", "sum_" + Num(UserData.GetSubPropSum()));
        Report(eventName, "SubHint", "sum_" + Num(UserData.GetSubHintSum()));
        Report(eventName, "SubCoolTime", "sum_" + Num(UserData.GetSubCoolTimeSum()));
        Report(eventName, "SubMagnet", "sum_" + Num(UserData.GetSubMagnetSum()));
        Report(eventName, "SubAddLevelTime", "sum_" + Num(UserData.GetSubAddLevelTimeSum()));
    }

    /// <summary>id: the offer item's id.</summary>
    public void OnStatistic_SpecialOffer_ClickBuy(int id) => Report("SpecialOffer", "ClickBuy", "id_" + Num(id));

    public void OnStatistic_OnClick(string _name) => Report("OnClick", "OpenUI", _name);

    public void OnStatistic_OpenNoAds() => OnStatistic_OnClick("OpenNoAds");

    public void OnStatistic_OpenShop() => OnStatistic_OnClick("OpenShop");

    /// <summary>
    /// Same event as OnStatistic_OnClick; the parameter "Button" instead of "OpenUI" keeps the two
    /// apart.
    /// </summary>
    public void OnStatistic_OnClick_Button(string _name) => Report("OnClick", "Button", _name);

#pragma warning disable CA1507 // "step" is the analytics event's own key; it only happens to match the argument's name
    public void OnStatistic_Newbie(int step) => Report("Newbie", "step", "step_" + Num(step));
#pragma warning restore CA1507
}
