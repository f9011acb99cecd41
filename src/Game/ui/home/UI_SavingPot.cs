using System.Collections;
using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The saving pot: how full it is against the break-open mark and the capacity, and the
/// break button that pays the whole content out as flying coins.</summary>
internal sealed class UI_SavingPot : UIParent
{
    public const float CoinInterval = 0.15f;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    public GameObject? m_Close_Btn_Obj;
    public GameObject? m_Pig_Img_Obj;
    public Text? m_CurNum_Text;
    public Slider? m_CurNum_Slider;
    public Text? m_MaxNum_Text;
    public GameObject? m_CanDrawNum_Info_Obj;
    public Text? m_CanDrawNum_Text;
    public Transform? m_MovePos_Tra;
    public GameObject? m_Info_Obj_1;
    public GameObject? m_Info_Obj_2;
    public GameObject? m_Info_Obj_3;
    public GameObject? m_Buy_Btn_Obj;
    public int goldNum;

    private bool isPaying;

    /// <summary>True while the coins of a break are leaving.</summary>
    public bool IsPaying => isPaying;

    protected override void Awake() => UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);

    protected override void OnDisable()
    {
        // Hidden half way (every screen closed at once): what is left stays in the pot, and the
        // buttons must work again next time.
        if (!isPaying)
            return;
        isPaying = false;
        UiButtons.SetInteractable(m_Close_Btn_Obj, true);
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
        OnInit_SavingPotGoldNum();
        UiText.Set(m_MaxNum_Text, Num(StaticData.savingPot_MaxNum));
        if (m_CanDrawNum_Info_Obj?.Transform is RectTransform marker && m_CurNum_Slider?.Transform is RectTransform bar)
        {
            float x = ((float)StaticData.savingPot_CanDrawNum / StaticData.savingPot_MaxNum - 0.5f) * bar.sizeDelta.X;
            marker.anchoredPosition = new Vector2(x, marker.anchoredPosition.Y);
        }
        UiText.Set(m_CanDrawNum_Text, Num(StaticData.savingPot_CanDrawNum));

        bool canBreak = goldNum >= StaticData.savingPot_CanDrawNum;
        if (m_Buy_Btn_Obj?.GetComponent<Image>() is { } image && Artwork.Pick(LevelServices.Field?.BuyButtonSprites, canBreak ? 0 : 1) is { } art)
            image.sprite = art;
        UiButtons.SetInteractable(m_Buy_Btn_Obj, canBreak && !isPaying);

        m_Info_Obj_1?.SetActive(false);
        m_Info_Obj_2?.SetActive(false);
        m_Info_Obj_3?.SetActive(false);
        if (goldNum >= StaticData.savingPot_MaxNum)
            m_Info_Obj_3?.SetActive(true);
        else if (goldNum < StaticData.savingPot_CanDrawNum)
            m_Info_Obj_1?.SetActive(true);
        else
            m_Info_Obj_2?.SetActive(true);
    }

    public void OnInit_SavingPotGoldNum()
    {
        goldNum = UserData.GetSavingPotGoldNum();
        UiText.Set(m_CurNum_Text, Num(goldNum));
        UiSlider.Set(m_CurNum_Slider, goldNum, StaticData.savingPot_MaxNum);
    }

    public void OnClick_Close_Btn()
    {
        UIManager.CloseUI(GameObject, false);
    }

    /// <summary>Back closes the pot as its close button does, which lets a waiting win screen go
    /// on; while the coins of a break leave, the button is off and so is back.</summary>
    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    /// <summary>Grant handler of the break button: the whole content goes to the player's gold.</summary>
    public void OnBuy_Success()
    {
        // A second break while the coins leave would pay the same content twice.
        if (isPaying || !GameObject.ActiveInHierarchy)
        {
            Log.Warn("Saving pot: a break arrived while the pot was not open for one; ignored.");
            return;
        }
        StartRoutine(IOnBuy_Success());
    }

    public IEnumerator IOnBuy_Success()
    {
        isPaying = true;
        StatisticData.instance?.OnStatistic_BuySuccess();
        UiButtons.SetInteractable(m_Close_Btn_Obj, false);
        UiButtons.SetInteractable(m_Buy_Btn_Obj, false);
        int content = UserData.GetSavingPotGoldNum();
        int count = CoinSplit.PotCount(content);
        for (int i = 0; i < count; i++)
        {
            int amount = CoinSplit.PotAmount(content, i);
            IEconomyHome? home = EconomyHome.Home;
            LevelEffects.FlyGold((m_MovePos_Tra ?? Transform).Position, home?.m_GoldImg_Obj?.Transform, Transform, amount, EconomyHome.OnInit_Gold);
            SavingPotApplier.Take(amount);
            OnInit_SavingPotGoldNum();
            OnPigAnim();
            CM_Music.instance?.OnPlay_Game_CreateGold(1);
            yield return new WaitForSeconds(CoinInterval);
        }
        isPaying = false;
        UiButtons.SetInteractable(m_Close_Btn_Obj, true);
        Init();
    }

    public void OnPigAnim()
    {
        if (m_Pig_Img_Obj is not null && GameObject.ActiveInHierarchy)
            StartRoutine(IOnPigAnim());
    }

    public IEnumerator IOnPigAnim() => PotWobble.Run(m_Pig_Img_Obj!.Transform, 0.9f, 1.1f);

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
