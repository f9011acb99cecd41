using Engine;

namespace PilePick;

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

    public void OnClick_Hint_Btn()
    {
        if (!IsUnlocked(StaticData.unlockLevel_Hint) || State != GameState.Playing)
            return;
        if (UserData.GetHintNum() <= 0 || Field is not { FieldObjectCount: > 0 } field)
        {
            OpenPropShop(ItemType.Hint);
            return;
        }
        UserData.SetHintNum(UserData.GetHintNum() - 1);
        StatisticData.instance?.OnStatistic_SubProp("Hint");
        field.OnHint();
        OnInit_Btn();
    }

    public void OnClick_Return_Btn()
    {
        if (!IsUnlocked(StaticData.unlockLevel_Return) || State != GameState.Playing)
            return;
        if (UserData.GetReturnNum() <= 0 || Field is not { TrayCount: > 0 } field)
        {
            OpenPropShop(ItemType.Return);
            return;
        }
        UserData.SetReturnNum(UserData.GetReturnNum() - 1);
        StatisticData.instance?.OnStatistic_SubProp("Return");
        field.OnReturn();
        OnInit_Btn();
    }

    /// <summary>Does nothing: the hint button does the work.</summary>
    public void OnUseProp_Hint() { }

    /// <summary>Nothing to use: the game holds while the purchase screen is open.</summary>
    private void OpenPropShop(int propCode)
    {
        if (State == GameState.Playing)
            State = GameState.Pause;
        ScreenCalls.Open<UI_BuyProp>(UI_Config.UIID.UI_BuyProp)?.Init(propCode, null);
    }

    private static bool IsUnlocked(int unlockLevel) => UserData.GetRecentLevel() >= unlockLevel;
}
