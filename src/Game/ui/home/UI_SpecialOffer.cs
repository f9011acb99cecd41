using PilePick.Profile;
using PilePick.Rules;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The timed special offer: one entry of <see cref="m_Item_Objs"/> at a time, picked by
/// the stored offer index, counting down the show phase.</summary>
internal sealed class UI_SpecialOffer : UIScreen<UI_SpecialOffer>
{
    protected override ScreenClaim Claims => ScreenClaim.OnAwake;

    public GameObject? m_Panel_Obj;
    public GameObject? m_Close_Btn_Obj;
    public GameObject[] m_Item_Objs = [];
    public GameObject? m_CurItem_Obj;

    protected override void Awake()
    {
        base.Awake();
        UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj);
        Init();
        base.OpenPanel();
    }

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj);
        base.ClosePanel(isAnim);
    }

    /// <summary>Shows the stored offer.</summary>
    public void Init()
    {
        HideAll();
        int index = UserData.GetCurSpecialOffer();
        if (index < 0 || index >= m_Item_Objs.Length)
        {
            // An index from a build with more offers: draw one this build has.
            Log.Warn($"Special offer {index} does not exist; drawing another.");
            Init(null);
            return;
        }
        Show(m_Item_Objs[index], handOver: true);
    }

    /// <summary>Shows another offer than <paramref name="obj"/> (one the player can still use) and
    /// stores its index for good. With no such entry the current one stays.</summary>
    public void Init(GameObject? obj)
    {
        HideAll();
        if (!HasOther(obj))
        {
            if (obj is not null)
                Show(obj, handOver: false);
            return;
        }
        GameObject entry;
        do
        {
            int index = Platform.Random.Range(0, m_Item_Objs.Length);
            ShopApplier.PickOffer(index);
            entry = m_Item_Objs[index];
        }
        while (entry == obj || !Usable(entry));
        Show(entry, handOver: true);
    }

    public void OnClick_Close_Btn()
    {
        ScreenLook.Hide(m_CurItem_Obj);
        if (UserData.GetSpecialOffer() <= 0f && m_Item_Objs.Length > 0)
            ShopApplier.PickOffer(Platform.Random.Range(0, m_Item_Objs.Length));
        UIManager.CloseUI(GameObject, true);
    }

    /// <summary>Back closes the offer as its close button does, drawing the next one when it is over.</summary>
    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    /// <summary>A new language: the offer's texts are written again.</summary>
    public override void UpdateUi() => m_CurItem_Obj?.GetComponent<UI_SpecialOffer_Item>()?.OnInit_Labels();

    private void Show(GameObject entry, bool handOver)
    {
        m_CurItem_Obj = entry;
        ScreenLook.Show(entry);
        UI_SpecialOffer_Item? item = entry.GetComponent<UI_SpecialOffer_Item>();
        if (handOver)
            item?.Init();
        else
            item?.OnInit_Labels();
    }

    private bool HasOther(GameObject? obj)
    {
        foreach (GameObject entry in m_Item_Objs)
        {
            if (entry != obj && Usable(entry))
                return true;
        }
        return false;
    }

    /// <summary>An ad-removal offer is of no use once ads are removed.</summary>
    private static bool Usable(GameObject entry) =>
        entry.GetComponent<UI_SpecialOffer_Item>() is not { isNoADs: true } || !UserData.IsRemoveADS();

    private void HideAll()
    {
        foreach (GameObject entry in m_Item_Objs)
            entry.SetActive(false);
    }
}
