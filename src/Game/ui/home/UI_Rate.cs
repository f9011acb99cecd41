using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>Asks for one to five stars after a won level. Four or five stars open the store page;
/// fewer show a thank-you panel instead. Either answer is final; closing the first panel answers
/// nothing, so the prompt comes back on the next rating level. Leaving always shows the win screen.</summary>
internal sealed class UI_Rate : UIScreen<UI_Rate>
{
    protected override ScreenClaim Claims => ScreenClaim.OnAwake | ScreenClaim.OnStart | ScreenClaim.OnOpen;

    /// <summary>Index of the fourth star: from here on the rating counts as high.</summary>
    public const int HighRating = 3;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj_1;
    public Transform? m_Start_List_Tra;
    public GameObject? m_Confirm_Btn_Obj;
    public GameObject? m_Close_Btn_Obj_1;
    /// <summary>"Maybe later": stands where the rate button comes until a star is chosen.</summary>
    public GameObject? m_Later_Btn_Obj;
    public GameObject? m_UI_Obj_2;
    public GameObject? m_Close_Btn_Obj_2;

    /// <summary>The store page; the build's setting unless a test points it elsewhere.</summary>
    public string rateUrl = StaticData.rateUrl;

    /// <summary>Index of the chosen star, 0 = one star … 4 = five; kept between openings.</summary>
    public int starNum;
    public bool isClick;

    protected override void Start()
    {
        base.Start();
        UiButtons.Bind(m_Confirm_Btn_Obj, OnClick_Confirm_Btn);
        UiButtons.Bind(m_Close_Btn_Obj_1, OnClick_Close_Btn_1);
        UiButtons.Bind(m_Later_Btn_Obj, OnClick_Close_Btn_1);
        UiButtons.Bind(m_Close_Btn_Obj_2, OnClick_Close_Btn_2);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj);
        Init();
    }

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj);
        base.ClosePanel(isAnim);
    }

    public void Init()
    {
        m_Confirm_Btn_Obj?.SetActive(false);
        m_Later_Btn_Obj?.SetActive(true);
        isClick = false;
        OnShow_Panel_1_False();
        OnShow_Panel_2_False();
        OnShow_Panel_1_True();
    }

    public void OnShow_Panel_1_True()
    {
        ScreenLook.Show(m_UI_Obj_1);
        if (m_Start_List_Tra is null)
            return;
        for (int i = 0; i < m_Start_List_Tra.ChildCount; i++)
            m_Start_List_Tra.GetChild(i).GameObject.GetComponent<UI_Rate_Star_Item>()?.Init(i);
    }

    public void OnShow_Panel_1_False() => m_UI_Obj_1?.SetActive(false);

    public void OnShow_Panel_2_True() => ScreenLook.Show(m_UI_Obj_2);

    public void OnShow_Panel_2_False() => m_UI_Obj_2?.SetActive(false);

    public void OnClickStarItem(int id)
    {
        isClick = true;
        m_Confirm_Btn_Obj?.SetActive(true);
        m_Later_Btn_Obj?.SetActive(false);
        starNum = id;
        if (m_Start_List_Tra is null)
            return;
        for (int i = 0; i < m_Start_List_Tra.ChildCount; i++)
        {
            if (m_Start_List_Tra.GetChild(i).GameObject.GetComponent<UI_Rate_Star_Item>() is { } star)
                star.SetLit(star.id <= id);
        }
    }

    public void OnClick_Confirm_Btn()
    {
        // The report counts stars, one to five, rather than the star's index.
        if (isClick)
            StatisticData.instance?.OnStatistic_OnClick_Rate(starNum + 1);
        else
            StatisticData.instance?.OnStatistic_NoClickStar();
        if (starNum < HighRating)
        {
            UserData.SetIsRate(1);
            OnShow_Panel_1_False();
            OnShow_Panel_2_True();
            return;
        }
        OnClick_Evaluate_Btn();
        OnShow_Panel_1_False();
        OnShow_Panel_2_False();
        OnClick_Retrun_Btn();
    }

    /// <summary>Sends the player to the store page once; the answer is stored either way.</summary>
    public void OnClick_Evaluate_Btn()
    {
        if (!UserData.IsRate())
            Devices.Url.Open(rateUrl);
        StatisticData.instance?.OnStatistic_OnClick_Rate();
        UserData.SetIsRate(1);
    }

    public void OnClick_Retrun_Btn()
    {
        UIManager.CloseUI(GameObject, false);
        GameObject? win = UIManager.OpenUI(UIID.UI_Win, UIID.UI_None);
        if (win?.GetComponent<IAfterRating>() is { } screen)
            screen.isCanRate = starNum >= HighRating;
    }

    public void OnClick_Close_Btn_1() => OnClick_Retrun_Btn();

    /// <summary>Back closes the panel showing, which goes on to the win screen.</summary>
    public override void OnBack() => UiButtons.Press(m_UI_Obj_2 is { ActiveSelf: true } ? m_Close_Btn_Obj_2 : m_Close_Btn_Obj_1);

    public void OnClick_Close_Btn_2()
    {
        OnShow_Panel_1_False();
        OnShow_Panel_2_False();
        OnClick_Retrun_Btn();
    }
}
