using System.Globalization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

public sealed partial class UI_Main
{
    /// <summary>Name of the profile stamp the recovery countdown measures from.</summary>
    public const string PowerStamp = PowerApplier.RecoveryStamp;

    public GameObject? m_PowerImg_Obj;
    public Text? m_PowerNum_Text;
    public GameObject? m_Infinite_Img_Obj;
    public Text? m_PowerRecoveryTime_Text;
    public GameObject? m_FullInfo_Obj;
    public GameObject? m_AddPower_Btn_Obj;

    /// <summary>The power value last shown.</summary>
    public int powerNum;
    /// <summary>True while the recovery countdown is shown.</summary>
    public bool isRecovery;

    // The countdown is rewritten only when the shown second changes.
    private int shownSeconds = int.MinValue;

    public void OnInit_Power()
    {
        if (UserData.IsInfinitePower())
        {
            m_PowerNum_Text?.GameObject.SetActive(false);
            m_Infinite_Img_Obj?.SetActive(true);
        }
        else
        {
            m_PowerNum_Text?.GameObject.SetActive(true);
            m_Infinite_Img_Obj?.SetActive(false);
            powerNum = UserData.GetPower();
            UiText.Set(m_PowerNum_Text, powerNum.ToString(CultureInfo.InvariantCulture));
        }
        IsRecoverPower();
    }

    public void IsRecoverPower()
    {
        isRecovery = false;
        if (PowerRules.IsFull(powerNum, PowerTables.Shipped))
        {
            if (UserData.IsInfinitePower())
            {
                m_FullInfo_Obj?.SetActive(false);
            }
            else
            {
                m_FullInfo_Obj?.SetActive(true);
                m_PowerRecoveryTime_Text?.GameObject.SetActive(false);
            }
            return;
        }
        int e = ElapsedSinceStamp();
        int recovered = PowerRules.RecoveredOnShow(e, PowerTables.Shipped);
        if (recovered > 0)
        {
            OnRecoverPower(recovered);
            return;
        }
        ShowCountdown(PowerRules.SecondsToNext(e, PowerTables.Shipped));
        m_PowerRecoveryTime_Text?.GameObject.SetActive(true);
        m_FullInfo_Obj?.SetActive(false);
        isRecovery = true;
    }

    public void OnUpdate_RecoverPower()
    {
        if (!isStart)
            return;
        if (UserData.IsInfinitePower())
        {
            float r = UserData.GetInfinitePower();
            int whole = (int)r;
            if (whole != shownSeconds && m_PowerRecoveryTime_Text is not null)
            {
                shownSeconds = whole;
                m_PowerRecoveryTime_Text.text = r > 3600f ? Formats.GetTimeText_Hour(r) : Formats.GetTimeText_Minute(r);
            }
            return;
        }
        if (m_Infinite_Img_Obj is { ActiveSelf: true })
        {
            OnInit_Power();
            return;
        }
        if (!isRecovery)
            return;
        int e = ElapsedSinceStamp();
        ShowCountdown(PowerRules.SecondsToNext(e, PowerTables.Shipped));
        int recovered = PowerRules.RecoveredOnTick(e, PowerTables.Shipped);
        if (recovered > 0)
            OnRecoverPower(recovered);
    }

    /// <summary>Recovered power comes in and the recovery clock starts again.</summary>
    private void OnRecoverPower(int n)
    {
        PowerApplier.Recover(n);
        powerNum = UserData.GetPower();
        if (m_PowerNum_Text is { GameObject.ActiveSelf: true })
            m_PowerNum_Text.text = powerNum.ToString(CultureInfo.InvariantCulture);
        IsRecoverPower();
    }

    /// <summary>Spends power; the recovery clock starts when power leaves full. False, with nothing changed, when short.</summary>
    public bool OnSubPower(int n)
    {
        if (!PowerApplier.SpendAtHome(n))
            return false;
        powerNum = UserData.GetPower();
        if (m_PowerNum_Text is { GameObject.ActiveSelf: true })
            m_PowerNum_Text.text = powerNum.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>Whole seconds since the recovery stamp, never less than zero. With the clock set
    /// back before the stamp the countdown holds at a full period instead of reading longer; the
    /// stamp stays, so moving the clock back and forth again pays nothing.</summary>
    public static int ElapsedSinceStamp() => Math.Max(0, LocalTime.GetTimeDifference(UserData.GetTodayTime(PowerStamp)));

    private void ShowCountdown(int seconds)
    {
        if (seconds == shownSeconds || m_PowerRecoveryTime_Text is null)
            return;
        shownSeconds = seconds;
        m_PowerRecoveryTime_Text.text = Formats.GetTimeText_Minute(Math.Max(0, seconds));
    }
}
