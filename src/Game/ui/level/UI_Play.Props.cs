using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// The three in-level prop buttons: Hint, Return and CoolTime.
public partial class UI_Play
{
    /// <summary>Refreshes the lock cover, count and buy-more badge of the three prop buttons.</summary>
    public void OnInit_Btn()
    {
        PropButton.Refresh(m_Hint_Btn_Obj, m_HintNum_Text, StaticData.unlockLevel_Hint, UserData.GetHintNum());
        PropButton.Refresh(m_Return_Btn_Obj, m_ReturnNum_Text, StaticData.unlockLevel_Return, UserData.GetReturnNum());
        PropButton.Refresh(m_CoolTime_Btn_Obj, m_CoolTimeNum_Text, StaticData.unlockLevel_CoolTime, UserData.GetCoolTimeNum());
    }

    public void OnClick_Hint_Btn() =>
        UseProp(ItemType.Hint, StaticData.unlockLevel_Hint, "Hint", static f => f is { FieldObjectCount: > 0 }, static f => f!.OnHint());

    public void OnClick_Return_Btn() =>
        UseProp(ItemType.Return, StaticData.unlockLevel_Return, "Return", static f => f is { TrayCount: > 0 }, static f => f!.OnReturn());

    /// <summary>What every prop button does while the level is played: with one in stock and
    /// something to act on, it spends one, reports it by name and acts; otherwise the purchase
    /// screen opens for it.</summary>
    private void UseProp(int propCode, int unlockLevel, string name, Func<ILevelField?, bool> canAct, Action<ILevelField?> act)
    {
        if (!IsUnlocked(unlockLevel) || State != GameState.Playing)
            return;
        ILevelField? field = Field;
        if (!PropRules.CanUse(PropPack.Get(propCode)) || !canAct(field))
        {
            OpenPropShop(propCode);
            return;
        }
        PropApplier.Use(propCode);
        StatisticData.instance?.OnStatistic_SubProp(name);
        act(field);
        OnInit_Btn();
    }

    /// <summary>Does nothing: the hint button does the work.</summary>
    public void OnUseProp_Hint() { }

    /// <summary>Nothing to use: the game holds while the purchase screen is open.</summary>
    private void OpenPropShop(int propCode)
    {
        if (State == GameState.Playing)
            State = GameState.Pause;
        ScreenCalls.Open<UI_BuyProp>(UIID.UI_BuyProp)?.Init(propCode, null);
    }

    private static bool IsUnlocked(int unlockLevel) => UserData.GetRecentLevel() >= unlockLevel;
}
