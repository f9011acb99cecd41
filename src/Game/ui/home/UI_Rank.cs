using System.Collections;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>The rank board's climb after a level: the player's rank improves by a random amount
/// and the score grows by the level's stars. The made-up rows between the old and the new rank
/// scroll past from the bottom to the top while the player's row rises and its numbers count.
/// The new standing is stored before anything moves, so each opening climbs once.</summary>
internal sealed class UI_Rank : UIParent
{
    /// <summary>The player's row grows to this size at the end of the climb.</summary>
    public const float PlayerRowScale = 1.3f;
    public const float MoveSeconds = 0.5f;
    public const int CountSteps = 10;

    public GameObject? m_Close_Btn_Obj;
    public GameObject? m_UI_Obj;
    public ScrollRect? m_Ranking_ScrollRect;
    /// <summary>Parent of the rows; row 0 is the template the others are copied from.</summary>
    public Transform? m_Ranking_List_Tra;
    public GameObject? m_PlayerRanking_Obj;
    public GameObject? m_PlayerRank_Text_Obj;
    public GameObject? m_PlayerScore_Text_Obj;
    public Transform? m_PlayerPos_Tra_1;
    public Transform? m_PlayerPos_Tra_2;

    /// <summary>Layout setting: the rows' pitch in the list, top down; 0 leaves them where they are.</summary>
    public float rowHeight;

    public int addScore;
    public int curScore;
    public int subRank;
    public int curRank;
    public float curValue;
    public bool isValue;

    private Routine? climb;

    /// <summary>Rows in use by the current climb.</summary>
    public int RowCount { get; private set; }

    protected override void Start() => UiButtons.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);

    public override void OpenPanel() => Init();

    public void Init()
    {
        if (climb is { IsDone: false })
            StopRoutine(climb);
        climb = StartRoutine(IInit());
    }

    public IEnumerator IInit()
    {
        isValue = false;
        addScore = GameRules.GetPlayerAddScore(UI_Config.Instance.stageCache.star);
        curScore = UserData.GetPlayerScore();
        subRank = Platform.Random.Range(StaticData.addRankScore.x, StaticData.addRankScore.y);
        curRank = UserData.GetPlayerRank();
        UserData.SetPlayerRankAndScore(curRank - subRank, curScore + addScore);

        FillRows();
        m_UI_Obj?.SetActive(true);
        PlacePlayerRow();

        yield return new WaitForSeconds(0.1f);
        curValue = 0f;
        SetScroll(0f);

        yield return new WaitForSeconds(1f);
        if (m_PlayerRanking_Obj is { } row)
        {
            if (m_PlayerPos_Tra_2 is not null)
                row.Transform.DOMove(m_PlayerPos_Tra_2.Position, MoveSeconds);
            row.Transform.DOScale(PlayerRowScale, MoveSeconds);
        }
        m_PlayerRank_Text_Obj?.GetComponent<UI_TextAnim>()?.Init(curRank, curRank - subRank, "# ", CountSteps, 0);
        m_PlayerScore_Text_Obj?.GetComponent<UI_TextAnim>()?.Init(curScore, curScore + addScore, "", CountSteps, 0);
        isValue = true;
    }

    protected override void Update()
    {
        if (!isValue)
            return;
        curValue += Scene!.Time.DeltaTime;
        if (curValue >= 1f)
        {
            curValue = 1f;
            isValue = false;
        }
        SetScroll(curValue);
    }

    public void OnClick_Close_Btn()
    {
        UIManager.CloseUI(GameObject, false);
        UIManager.OpenUI(UIID.UI_Win, UIID.UI_None);
    }

    /// <summary>Back closes the board, which goes on to the win screen.</summary>
    public override void OnBack() => UiButtons.Press(m_Close_Btn_Obj);

    /// <summary>Rows from rank curRank − subRank − 2 at the top down to curRank, other players with no score.</summary>
    private void FillRows()
    {
        if (m_Ranking_List_Tra is not { ChildCount: > 0 } list)
        {
            RowCount = 0;
            return;
        }
        for (int i = 0; i < list.ChildCount; i++)
            list.GetChild(i).GameObject.SetActive(false);
        RowCount = subRank + 3;
        GameObject template = list.GetChild(0).GameObject;
        int top = curRank - subRank - 2;
        for (int k = 0; k < RowCount; k++)
        {
            GameObject row = k < list.ChildCount ? list.GetChild(k).GameObject : Scene!.Instantiate(template, list);
            row.SetActive(true);
            row.GetComponent<UI_Rank_Item>()?.Init(k, top + k, 0, UI_Rank_Item.OtherPlayer);
            if (rowHeight > 0f && row.Transform is RectTransform rt)
                rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, -k * rowHeight);
        }
        if (rowHeight > 0f && list is RectTransform content)
            content.sizeDelta = new Vector2(content.sizeDelta.X, RowCount * rowHeight);
    }

    private void PlacePlayerRow()
    {
        if (m_PlayerRanking_Obj is not { } row)
            return;
        row.Transform.DOKill();
        row.GetComponent<UI_Rank_Item>()?.Init(0, curRank, curScore, UI_Rank_Item.Player);
        if (m_PlayerPos_Tra_1 is not null)
            row.Transform.Position = m_PlayerPos_Tra_1.Position;
        row.Transform.LocalScale = Vector3.One;
    }

    /// <summary>0 shows the bottom of the list, 1 the top.</summary>
    private void SetScroll(float value)
    {
        if (m_Ranking_ScrollRect is null)
            return;
        if (m_Ranking_ScrollRect.verticalScrollbar is { } bar)
            bar.value = value;
        else
            m_Ranking_ScrollRect.verticalNormalizedPosition = value;
    }
}
