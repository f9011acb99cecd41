using System.Collections;
using System.Globalization;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>Pays out the home screen's chests: Open shows a random amount of gold and, once any
/// prop is unlocked, a pack of one prop; Claim books the chest as used, grants the prop and flies
/// the gold into the home screen's counter. Nothing is stored before Claim.</summary>
public sealed class UI_OpenChest : UIParent, IKindScreen
{
    public const int LevelChest = 0;
    public const int StarChest = 1;
    /// <summary>Gold flies home in coins of this size.</summary>
    public const int GoldCoinSize = 2;

    public GameObject? m_Panel_Obj;
    public GameObject? m_UI_Obj;
    /// <summary>Child 0 the gold slot (its child 1 a text), child 1 the prop slot (child 0 an image, child 1 a text).</summary>
    public GameObject? m_Item_List_Obj;
    public GameObject? m_Chest_Obj_1;
    public GameObject? m_Chest_Obj_2;
    public GameObject? m_Open_Btn_Obj;
    public GameObject? m_Claim_Btn_Obj;
    /// <summary>The light the chest opens in, behind its rewards.</summary>
    public GameObject? m_Burst_Obj;
    /// <summary>The dialog's title: the chest is ready, then what it held.</summary>
    public Text? m_Title_Text;

    /// <summary>Game seconds from Open to the rewards: the chest shakes, then its lid opens.</summary>
    public const float ShakeSeconds = ChestOpening.ShakeSeconds;
    public const float OpenedSeconds = ChestOpening.OpenedSeconds;
    public const float OpeningSeconds = ChestOpening.Seconds;

    public int type;
    public readonly List<int> m_Prop_List = new();
    public int goldNum;
    public int propID;
    public int propNum;

    protected override void Awake()
    {
        UiButtons.Bind(m_Open_Btn_Obj, OnClick_Open_Btn);
        UiButtons.Bind(m_Claim_Btn_Obj, OnClick_Claim_Btn);
    }

    public override void OpenPanel()
    {
        ScreenLook.Show(m_Panel_Obj, m_UI_Obj);
        base.OpenPanel();
    }

    public override void ClosePanel(bool isAnim)
    {
        ScreenLook.Hide(m_Panel_Obj, m_UI_Obj);
        base.ClosePanel(isAnim);
    }

    public void Init(int _type)
    {
        LevelServices.Ads.IsShowInterstitial(StaticData.AD_OpenChest, "OpenChest");
        type = _type;
        m_Item_List_Obj?.SetActive(false);
        m_Burst_Obj?.SetActive(false);
        m_Chest_Obj_1?.SetActive(type != StarChest);
        m_Chest_Obj_2?.SetActive(type == StarChest);
        m_Open_Btn_Obj?.SetActive(true);
        m_Claim_Btn_Obj?.SetActive(false);
        UiText.SetKey(m_Title_Text, TextKeys.MainChestReady);
        foreach (GameObject? chest in new[] { m_Chest_Obj_1, m_Chest_Obj_2 })
        {
            PropButton.Child(chest, ClosedPicture)?.SetActive(true);
            PropButton.Child(chest, OpenPicture)?.SetActive(false);
        }
        OnInit_PropList();
    }

    /// <summary>Children of each chest picture group: the closed and the open chest.</summary>
    public const int ClosedPicture = 1, OpenPicture = 2;



    /// <summary>The props unlocked at the player's level, in a fixed order.</summary>
    public void OnInit_PropList()
    {
        propID = 0;
        m_Prop_List.Clear();
        m_Prop_List.AddRange(ChestRules.PropsOnOffer(UserData.GetRecentLevel(), PropTables.Shipped));
    }

    public void OnClick_Open_Btn()
    {
        if (m_Open_Btn_Obj is { ActiveSelf: false })
            return;
        m_Open_Btn_Obj?.SetActive(false);
        Draw();
        StartRoutine(IOpen(type == StarChest ? m_Chest_Obj_2 : m_Chest_Obj_1));
    }

    /// <summary>The chest rattles, its lid opens, and only then do the rewards and Claim appear.</summary>
    public IEnumerator IOpen(GameObject? chest) =>
        ChestOpening.Play(PropButton.Child(chest, ClosedPicture), PropButton.Child(chest, OpenPicture), () =>
        {
            Vector3 from = PropButton.Child(chest, OpenPicture)?.Transform.Position ?? Transform.Position;
            chest?.SetActive(false);
            UiText.SetKey(m_Title_Text, TextKeys.ChestRewards);
            StartRoutine(ChestOpening.Reveal(m_Item_List_Obj, from));
            m_Claim_Btn_Obj?.SetActive(true);
        }, m_Burst_Obj);

    // What the chest holds is drawn at the tap, so it is fixed before the chest is seen to open.
    private void Draw()
    {
        GameObject? propSlot = PropButton.Child(m_Item_List_Obj, 1);
        ChestContents chest = ChestRules.OpenAtHome(m_Prop_List, ChestTables.Shipped, Platform.Random.Range);
        (propID, propNum, goldNum) = (chest.PropCode, chest.PropNum, chest.Gold);
        propSlot?.SetActive(chest.HasProp);
        if (chest.HasProp)
        {
            if (PropButton.Child(propSlot, 0)?.GetComponent<Image>() is { } image && Artwork.Prop(propID) is { } art)
                image.sprite = art;
            UiText.Set(PropButton.Child(propSlot, 1), "+" + propNum.ToString(CultureInfo.InvariantCulture));
        }
        UiText.Set(PropButton.Child(PropButton.Child(m_Item_List_Obj, 0), 1), "+" + goldNum.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Back leaves the chest as it is: its only way out is Claim, and back must not pay.</summary>
    public override void OnBack() { }

    public void OnClick_Claim_Btn()
    {
        LevelServices.Ads.IsShowInterstitial(StaticData.AD_CloseChest, "CloseChest");
        UIManager.CloseUI(GameObject, true);
        UI_Main? home = UI_Main.instance;
        ChestApplier.TakeAtHome(new ChestContents(propID, propNum, goldNum), type == StarChest, payGold: home is null);
        if (type == StarChest)
            home?.OnInit_StarChest();
        else
            home?.OnInit_LevelChest();
        Vector3 from = PropButton.Child(m_Item_List_Obj, 0)?.Transform.Position ?? Transform.Position;
        home?.OnAddGold(goldNum, GoldCoinSize, from);
    }
}
