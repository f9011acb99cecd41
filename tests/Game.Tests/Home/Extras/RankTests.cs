/*
 * Tests the rank board that can follow a won level: when a win leads to it, what it stores, which
 * rows it lists and how the player's row moves. Most tests store a rank and score, call
 * OpenAfterLevel with the stars just won, then read the result at once or step the clock through
 * the animation. The random source is fixed, so a climb is 42 places until a test sets another
 * value before opening. The win and rate screens are probes, there to be seen opening.
 */
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.Tests.Screens;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Extras;

public class RankTests : ExtrasFixture
{
    /// <summary>
    /// Has to lie inside the range the board draws from, because FixedRandom clamps it; expected
    /// ranks such as 500 - 42 = 458 depend on that.
    /// </summary>
    private const int Climb = 42;

    private readonly UI_Rank rank;
    private readonly ProbeScreen win;
    private readonly ProbeScreen rate;
    private readonly FixedRandom random = new(Climb);

    public RankTests()
    {
        Platform.Random = random;
        ConfigTables.nameConfig = new NameConfig { names = [new NameData { id = 1, name = "Ada" }, new NameData { id = 2, name = "Bo" }] };
        ConfigTables.handConfig = new HandConfig { hands = [new HandData { id = 1, sprite = "Sprites/Hand/hand_1" }] };
        rank = Build<UI_Rank>(new UI_RankLayout());
        win = AddScreen(UIID.UI_Win);
        rate = AddScreen(UIID.UI_Rate);
        // Marks the rating as answered, so a win is not led to the rate screen unless a test sets
        // this back to 0.
        UserData.SetIsRate(1);
    }

    /// <summary>
    /// Rows of an earlier, larger climb stay in the list as hidden children, so the active flag and
    /// not the child count tells which are in use. Child order is kept, as the tests compare it
    /// with the rank order.
    /// </summary>
    private List<GameObject> ShownRows()
    {
        var rows = new List<GameObject>();
        for (int i = 0; i < rank.m_Ranking_List_Tra!.ChildCount; i++)
        {
            GameObject row = rank.m_Ranking_List_Tra.GetChild(i).GameObject;
            if (row.ActiveSelf)
                rows.Add(row);
        }
        return rows;
    }

    private static string RankOf(GameObject row) => row.GetComponent<UI_Rank_Item>()!.m_Ranking_Text!.text;

    private static string LabelOf(GameObject? obj) => obj!.GetComponent<Text>()!.text;

    private void OpenAfterLevel(int stars)
    {
        // The stars must be in the cache before the board opens, since opening is what adds them
        // to the score.
        Hub.stageCache.star = stars;
        UIManager.OpenUI(UIID.UI_Rank, UIID.UI_None);
    }

    [Theory]
    // rank board switch, a rating level unanswered, the screen a win opens
    [InlineData(1, false, UIID.UI_Win)]
    [InlineData(0, false, UIID.UI_Rank)]
    [InlineData(2, false, UIID.UI_Rank)]
    [InlineData(0, true, UIID.UI_Rate)]
    [InlineData(1, true, UIID.UI_Rate)]
    public void AWinGoesThroughTheRankBoardOnlyWhileTheTuningHasItOn(int rankSwitch, bool rateTurn, UIID expected)
    {
        StaticData.isOpen_Rank = rankSwitch;
        UserData.SetIsRate(rateTurn ? 0 : 1);
        // At this level a rating is due, so the stored answer alone decides whether the rate
        // screen comes before the board and the win screen.
        UserData.SetRecentLevel(StaticData.firstRateLevel + 1);

        GameObject? opened = UIManager.ShowWin();

        Assert.Same(UIManager.GetUi(expected), opened);
        // Of the values tried, 1 turns the board off, while 0 and 2 both leave it on.
        Assert.Equal(rankSwitch != 1, StaticData.IsRankBoardOn);
    }

    [Fact]
    public void TheClimbIsStoredAtOnceAndListsTheRanksPassed()
    {
        UserData.SetPlayerRankAndScore(500, 1200);

        OpenAfterLevel(18);

        // The new values, 500 - 42 and 1200 + 18, are stored on opening, while the labels checked
        // below still show the old ones for the animation to start from.
        Assert.Equal(458, UserData.GetPlayerRank());
        Assert.Equal(1218, UserData.GetPlayerScore());
        List<GameObject> rows = ShownRows();
        // Three rows more than the climb: 45 rows from #456, two places above the new rank, down
        // to #500, the old one.
        Assert.Equal(Climb + 3, rows.Count);
        Assert.Equal(Enumerable.Range(456, Climb + 3).Select(r => "#" + r), rows.Select(RankOf));
        Assert.All(rows, row => Assert.Equal("0", row.GetComponent<UI_Rank_Item>()!.m_Score_Text!.text));
        Assert.Equal("#500", LabelOf(rank.m_PlayerRank_Text_Obj));
        Assert.Equal("1200", LabelOf(rank.m_PlayerScore_Text_Obj));
    }

    [Fact]
    public void ThePlayersRowRisesAndCountsWhileTheListScrollsToTheTop()
    {
        UserData.SetPlayerRankAndScore(500, 1200);
        OpenAfterLevel(18);
        Transform row = rank.m_PlayerRanking_Obj!.Transform;
        Scrollbar bar = rank.m_Ranking_ScrollRect!.verticalScrollbar!;
        Assert.Equal(rank.m_PlayerPos_Tra_1!.Position, row.Position);

        // The steps add up to checkpoints: at 0.15 s the list has not moved, at 1.05 s the row has
        // its normal size, at 1.65 s the list is partway, and at 2.65 s everything is at rest.
        Engine.Advance(0.15f);
        Assert.Equal(0f, bar.value);
        Engine.Advance(0.9f);
        Assert.Equal(1f, row.LocalScale.X);

        Engine.Advance(0.6f);
        Assert.InRange(bar.value, 0.3f, 0.7f);
        Engine.Advance(1f);

        Assert.Equal(1f, bar.value);
        Assert.False(rank.isValue);
        Assert.Equal(rank.m_PlayerPos_Tra_2!.Position, row.Position);
        Assert.Equal(UI_Rank.PlayerRowScale, row.LocalScale.X, 3);
        Assert.Equal("# 458", LabelOf(rank.m_PlayerRank_Text_Obj));
        Assert.Equal("1218", LabelOf(rank.m_PlayerScore_Text_Obj));
    }

    [Fact]
    public void OpeningAgainClimbsAgainAndHidesTheRowsItNoLongerNeeds()
    {
        UserData.SetPlayerRankAndScore(500, 100);
        OpenAfterLevel(5);
        Engine.Advance(3f);
        UIManager.CloseUI(rank.GameObject, false);
        // A smaller climb than the first, so that rows are left over: 458 - 30 = 428, with 33 of
        // the 45 rows shown from #426 on. The score is 100 + 5 + 5 = 110.
        random.Value = 30;

        OpenAfterLevel(5);

        Assert.Equal(428, UserData.GetPlayerRank());
        Assert.Equal(110, UserData.GetPlayerScore());
        Assert.Equal(33, ShownRows().Count);
        Assert.Equal("#426", RankOf(ShownRows()[0]));
        // The first opening left this row enlarged at its upper position; a new one has to put
        // back both size and place.
        Assert.Equal(Vector3.One, rank.m_PlayerRanking_Obj!.Transform.LocalScale);
        Assert.Equal(rank.m_PlayerPos_Tra_1!.Position, rank.m_PlayerRanking_Obj.Transform.Position);
    }

    [Fact]
    public void ClosingTheBoardShowsTheWinScreen()
    {
        OpenAfterLevel(3);
        Engine.Frame();

        Click(rank.m_Close_Btn_Obj);

        Assert.False(Visible(rank));
        Assert.True(Visible(win));
        Assert.False(Visible(rate));
    }

    [Theory]
    // row kind, name shown afterwards
    [InlineData(UI_Rank_Item.OtherPlayer, "Bo")]
    [InlineData(UI_Rank_Item.Player, "template name")]
    public void OtherPlayersTakeANameFromTheTableThePlayerKeepsTheirs(int kind, string name)
    {
        // A draw of 1 lands on the second name in the table, "Bo".
        random.Value = 1;
        OpenAfterLevel(0);
        UI_Rank_Item item = rank.m_PlayerRanking_Obj!.GetComponent<UI_Rank_Item>()!;
        item.m_Name_Text!.text = "template name";

        item.Init(7, 12345, 67, kind);

        Assert.Equal(name, item.m_Name_Text.text);
        Assert.Equal("#12345", item.m_Ranking_Text!.text);
        Assert.Equal("67", item.m_Score_Text!.text);
    }

    [Fact]
    public void ARowWithoutAScoreLabelOrSideTablesStillShowsItsRank()
    {
        // With empty tables and no score label assigned, Init has to leave out the name and the
        // score and still write the rank.
        ConfigTables.nameConfig = new NameConfig();
        ConfigTables.handConfig = new HandConfig();
        GameObject row = Ui.Element(Engine.Scene, "Row", Root.Transform);
        var item = row.AddComponent<UI_Rank_Item>();
        item.m_Ranking_Text = UiFactory.Create<Text>(Engine.Scene, "Rank", row.Transform);
        item.m_Name_Text = UiFactory.Create<Text>(Engine.Scene, "Name", row.Transform);
        item.m_Name_Text.text = "kept";

        item.Init(0, 9, 0, UI_Rank_Item.OtherPlayer);

        Assert.Equal("#9", item.m_Ranking_Text.text);
        Assert.Equal("kept", item.m_Name_Text.text);
    }
}
