/*
 * Runs the home screen's three tabs, shop, main and rank, and fills the rank list. A tab click
 * checks whether the page is open, then GoToPage hands the page index to the ScrollPageTool, and
 * the main and rank tabs also redraw their content. OnShowCurPagesImg takes a page index and
 * brings the tab looks, the shop badge and the sliding highlight into line with it. Page indices,
 * the order of the tab buttons and the child positions inside each button all have to agree, since
 * parts are found by index.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

public sealed partial class UI_Main
{
    /// <summary>
    /// These numbers are also the child positions in m_Btn_List_Tra: OnShowCurPagesImg compares the
    /// two directly, so reordering tabs means renumbering pages.
    /// </summary>
    public const int ShopPage = 0;
    public const int MainPage = 1;
    public const int RankPage = 2;
    /// <summary>Seconds the tab highlight takes to slide behind the selected tab.</summary>
    public const float HighlightMoveSeconds = 0.5f;

    public GameObject? m_Shop_Title_Obj;
    public GameObject? m_Shop_List_Obj;
    public Transform? m_RankList_Tra;
    public GameObject? m_PlayerRankItem_Obj;
    public GameObject? m_CurBtnBG_Obj;
    /// <summary>The tab buttons in page order; child 0 of each is its plain look, child 1 its selected look.</summary>
    public Transform? m_Btn_List_Tra;
    public GameObject? m_Shop_Btn_Obj;
    public GameObject? m_Main_Btn_Obj;
    public GameObject? m_Rank_Btn_Obj;

    /// <summary>
    /// Only a setting of 1 closes the shop; any other value leaves it open. IsRankOn reads its own
    /// setting the same way.
    /// </summary>
    public static bool IsShopOn => StaticData.isOpen_Shop != 1;

    public static bool IsRankOn => StaticData.isOpen_Rank != 1;

    public void OnClick_Shop_Btn()
    {
        // A locked tab shows the prompt and leaves the current page in place.
        if (IsShopOn)
            GoToPage(ShopPage);
        else
            ScreenCalls.ShowPrompt(ScreenCalls.LockedPrompt);
    }

    public void OnClick_Main_Btn()
    {
        GoToPage(MainPage);
        OnInit_UI_Main();
    }

    public void OnClick_Rank_Btn()
    {
        if (!IsRankOn)
        {
            ScreenCalls.ShowPrompt(ScreenCalls.LockedPrompt);
            return;
        }
        GoToPage(RankPage);
        OnInit_UI_Rank();
    }

    /// <summary>
    /// Does nothing when the scroll view or its ScrollPageTool is missing.
    /// </summary>
    private void GoToPage(int page) => m_ScrollView_Obj?.GetComponent<ScrollPageTool>()?.SetCurrentPageIndex(page);

    /// <summary>Shop tab open or locked, with its free-gold badge now and then; rank tab open or locked.</summary>
    public void OnInit_Bottom_Obj()
    {
        // Child 0 is the tab's plain look, which itself holds an open and a locked picture; child
        // 4 is the free-gold badge.
        GameObject? shopLooks = PropButton.Child(m_Shop_Btn_Obj, 0);
        GameObject? badge = PropButton.Child(m_Shop_Btn_Obj, 4);
        if (!IsShopOn)
        {
            ShowOpenLook(shopLooks, false);
            badge?.SetActive(false);
        }
        else
        {
            ShowOpenLook(shopLooks, true);
            // Needs free draws still left and a lucky roll, about one in two. The roll is made
            // anew on each call, so the badge can come and go as the player changes pages.
            badge?.SetActive(UserData.GetFreeDrawGoldNum() < StaticData.addGold_LookADNum && Platform.Random.Range(0, 100) >= 51);
        }
        ShowOpenLook(PropButton.Child(m_Rank_Btn_Obj, 0), IsRankOn);
    }

    private static void ShowOpenLook(GameObject? looks, bool open)
    {
        PropButton.Child(looks, 0)?.SetActive(open);
        PropButton.Child(looks, 1)?.SetActive(!open);
    }

    public void OnShowCurPagesImg(int _id)
    {
        // Without a tab list n is 0, so neither the loop nor the highlight block below, which both
        // use the list, is entered.
        int n = m_Btn_List_Tra?.ChildCount ?? 0;
        for (int i = 0; i < n; i++)
        {
            GameObject tab = m_Btn_List_Tra!.GetChild(i).GameObject;
            PropButton.Child(tab, 0)?.SetActive(i != _id);
            PropButton.Child(tab, 1)?.SetActive(i == _id);
        }
        // Leaving for another page rolls the badge again; on the shop page itself it stays hidden.
        if (_id != ShopPage)
            OnInit_Bottom_Obj();
        else
            PropButton.Child(m_Shop_Btn_Obj, 4)?.SetActive(false);
        if (m_CurBtnBG_Obj is not null && _id >= 0 && _id < n && Scene is not null)
        {
            Transform highlight = m_CurBtnBG_Obj.Transform;
            // Stops a slide still under way, so the new one starts from wherever the highlight is
            // now. Only X follows the tab; Y and Z are kept.
            highlight.DOKill();
            Vector3 at = highlight.Position;
            highlight.DOMove(new Vector3(m_Btn_List_Tra!.GetChild(_id).Position.X, at.Y, at.Z), HighlightMoveSeconds);
        }
    }

    /// <summary>Six rows around the player's rank, with scores stepping down by a random gap, and the player's own row.</summary>
    /// <summary>Rows on the rank page: the player's neighbours from one above to four below.</summary>
    public const int RankRows = 6;

    public void OnInit_UI_Rank()
    {
        // Child 0 serves as the template for further rows, so an empty list cannot be filled.
        if (m_RankList_Tra is null || m_RankList_Tra.ChildCount == 0)
            return;
        // Hides all rows first, so that any children beyond RankRows stay out of sight.
        for (int i = 0; i < m_RankList_Tra.ChildCount; i++)
            m_RankList_Tra.GetChild(i).GameObject.SetActive(false);
        // Rank and score are read once, and both the list and the player's own row are filled from
        // this reading.
        int rank = UserData.GetPlayerRank();
        int score = UserData.GetPlayerScore();
        UserData.SetPlayerRankAndScore(rank, score);
        GameObject template = m_RankList_Tra.GetChild(0).GameObject;
        for (int j = -1; j < RankRows - 1; j++)
        {
            int row = j + 1;
            // Rows made by an earlier call are reused; a copy is made only when the list has too
            // few children.
            GameObject item = row < m_RankList_Tra.ChildCount
                ? m_RankList_Tra.GetChild(row).GameObject
                : Scene!.Instantiate(template, m_RankList_Tra);
            item.SetActive(true);
            // Copies start where the template stands: each row goes one step below the last.
            ((RectTransform)item.Transform).anchoredPosition = new System.Numerics.Vector2(0f, -row * UI_MainLayout.RankRowStep);
            // A fresh gap is drawn for each row and multiplied by j. With a score of 500, a gap of
            // 7 at j = -1 gives 507, and j = 0 gives 500 whatever the gap.
            int gap = Platform.Random.Range(1, 20);
            item.GetComponent<UI_Rank_Item>()?.Init(row, rank + j - 1, score - j * gap, UI_Rank_Item.OtherPlayer);
        }
        // Row 5 starts five steps down, so six steps of height let the scroll area cover the last
        // row too.
        if (m_RankList_Tra is RectTransform content)
            content.sizeDelta = new System.Numerics.Vector2(content.sizeDelta.X, RankRows * UI_MainLayout.RankRowStep);
        m_PlayerRankItem_Obj?.GetComponent<UI_Rank_Item>()?.Init(0, rank, score, UI_Rank_Item.Player);
    }
}
