using System.Collections;
using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The power refill: one power for a rewarded ad, or a full refill for gold when power is
/// empty, flying as icons into the home screen's power counter. It shows the countdown to the next
/// recovered power but never credits recovery itself: the home screen does.</summary>
public sealed class UI_AddPower : UIScreen<UI_AddPower>
{
    protected override ScreenClaim Claims => ScreenClaim.OnAwake | ScreenClaim.OnOpen;

    /// <summary>Seconds between two power icons.</summary>
    public const float FlightInterval = 0.15f;
    public const string AdPlacement = "AddPower";

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public Text? m_CurPowerNum_Text;
    public Text? m_RecoveryTime_Text;
    public Text? m_AddPowerNum_Text;
    public GameObject? m_FreeAddPower_Item_Obj;
    public GameObject? m_FreeAddPower_Btn_Obj;
    public GameObject? m_BuyPower_Item_Obj;
    public GameObject? m_BuyPower_Btn_Obj;
    public Text? m_BuyPrice_Text;
    public GameObject? m_Close_Btn_Obj;
    /// <summary>Shown instead of the video offer while energy is unlimited, with the time left.</summary>
    public GameObject? m_Unlimited_Obj;
    /// <summary>"Next energy in", hidden with its countdown while energy is unlimited.</summary>
    public GameObject? m_NextIn_Obj;
    public Text? m_UnlimitedTime_Text;

    private int shownSeconds = int.MinValue;
    private int shownUnlimited = int.MinValue;
    private int shownPower = -1;
    private bool refilling;

    protected override void Awake()
    {
        base.Awake();
        UiButtons.Bind(m_FreeAddPower_Btn_Obj, OnClick_FreeAddPower_Btn);
        UiButtons.Bind(m_BuyPower_Btn_Obj, OnClick_BuyPower_Btn);
        UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj, m_UI_Obj);
        Init();
        base.OpenPanel();
    }

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }

    public void Init()
    {
        refilling = false;
        int power = UserData.GetPower();
        shownPower = power;
        UiText.Set(m_CurPowerNum_Text, power.ToString(CultureInfo.InvariantCulture));
        UiText.Set(m_AddPowerNum_Text, "+" + StaticData.ADAddPower.ToString(CultureInfo.InvariantCulture));
        shownSeconds = int.MinValue;
        int r = ShowRecoveryTime();
        if (r <= 0 && power >= StaticData.maxPower)
        {
            OnClick_Close_Btn();
            return;
        }
        bool unlimited = UserData.IsInfinitePower();
        m_FreeAddPower_Item_Obj?.SetActive(!unlimited);
        m_Unlimited_Obj?.SetActive(unlimited);
        m_NextIn_Obj?.SetActive(!unlimited);
        m_RecoveryTime_Text?.GameObject.SetActive(!unlimited);
        shownUnlimited = int.MinValue;
        ShowUnlimitedTime();
        bool empty = power == 0 && !unlimited;
        m_BuyPower_Item_Obj?.SetActive(empty);
        if (m_UI_Obj?.Transform is RectTransform dialog)
            dialog.sizeDelta = new Vector2(dialog.sizeDelta.X, empty ? UI_AddPowerLayout.FullHeight : UI_AddPowerLayout.ShortHeight);
        if (empty)
            UiText.Set(m_BuyPrice_Text, StaticData.buyPowerPrice.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps the countdown and the power number current, and closes once power is full.
    /// The home screen's step restamps the clock in the same frame it credits the last point, so
    /// waiting for the countdown to read zero would miss it: full power is what closes.</summary>
    protected override void Update()
    {
        if (IsClosing)
            return;
        ShowRecoveryTime();
        // Unlimited energy running out brings the video offer back.
        if (m_Unlimited_Obj is { ActiveSelf: true } && !UserData.IsInfinitePower())
            Init();
        ShowUnlimitedTime();
        int power = UserData.GetPower();
        if (power != shownPower)
            UiText.Set(m_CurPowerNum_Text, power.ToString(CultureInfo.InvariantCulture));
        shownPower = power;
        if (power >= StaticData.maxPower && !refilling)
            OnClick_Close_Btn();
    }

    /// <summary>Seconds until recovery gives the next power, shown as minutes and seconds.</summary>
    private int ShowRecoveryTime()
    {
        int r = StaticData.powerRecoveryTime - UI_Main.ElapsedSinceStamp();
        if (r != shownSeconds && m_RecoveryTime_Text is not null)
            m_RecoveryTime_Text.text = Formats.GetTimeText_Minute(Math.Max(0, r));
        shownSeconds = r;
        return r;
    }

    private void ShowUnlimitedTime()
    {
        if (m_UnlimitedTime_Text is null || m_Unlimited_Obj is not { ActiveSelf: true })
            return;
        int left = (int)UserData.GetInfinitePower();
        if (left == shownUnlimited)
            return;
        shownUnlimited = left;
        m_UnlimitedTime_Text.text = Formats.GetTimeText_Hour(left);
    }

    public void OnClick_Close_Btn() => UIManager.CloseUI(GameObject, true);

    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    public void OnClick_FreeAddPower_Btn()
    {
        if (refilling || UserData.IsInfinitePower())
            return;
        LevelServices.Ads.ShowRequestRewardBasedVideo(AdPlacement, OnAddPower_1);
    }

    public void OnClick_BuyPower_Btn()
    {
        if (refilling)
            return;
        if (!PowerApplier.BuyRefill())
        {
            ScreenCalls.ShowPrompt(ScreenCalls.GoldShortPrompt);
            return;
        }
        UI_Main.instance?.OnInit_Gold();
        OnAddPower_2();
    }

    public void OnAddPower_1() => StartRefill(IOnAddPower_1());

    public void OnAddPower_2() => StartRefill(IOnAddPower_2());

    public IEnumerator IOnAddPower_1() => IOnAddPower(PowerTables.Shipped.AdRefill);

    public IEnumerator IOnAddPower_2() => IOnAddPower(PowerTables.Shipped.BuyRefill);

    private void StartRefill(IEnumerator refill)
    {
        refilling = true;
        // The flights run on the screen manager: the power they carry must not be lost if this screen goes first.
        Component owner = UIManager.InstanceOrNull is { IsActiveAndEnabled: true } manager ? manager : this;
        owner.StartRoutine(refill);
    }

    private IEnumerator IOnAddPower(int amount)
    {
        GameObject? home = UIManager.GetUi(UIID.UI_Main);
        UI_Main? main = home?.GetComponent<UI_Main>();
        if (home is not { ActiveInHierarchy: true } || main is null)
        {
            PowerApplier.Gain(amount);
            UIManager.CloseUI(GameObject, true);
            yield break;
        }
        Transform parent = Transform.Parent ?? Transform;
        Vector3 from = (m_FreeAddPower_Btn_Obj ?? GameObject).Transform.Position;
        for (int i = 0; i < amount; i++)
        {
            HomeFlights.Power(main.m_PowerFlight_Prefab, from, main.m_PowerImg_Obj?.Transform, parent, 1, main.OnInit_Power);
            yield return new WaitForSeconds(FlightInterval);
        }
        UIManager.CloseUI(GameObject, true);
    }
}
