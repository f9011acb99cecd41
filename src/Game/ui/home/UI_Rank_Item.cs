using System.Globalization;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.UI.Home;

/// <summary>One row of the rank board: avatar, "#" rank, name and (where the row has one) score.
/// Rows of other players draw a random avatar and name from the side tables; the player's row
/// keeps the ones its template shows.</summary>
internal sealed class UI_Rank_Item : Component
{
    public const int OtherPlayer = 0;
    public const int Player = 1;

    public Image? m_Hand_Img;
    public Text? m_Ranking_Text;
    public Text? m_Name_Text;
    public Text? m_Score_Text;

    /// <summary>Fills the row; <paramref name="_id"/> is the row's place in the list and changes nothing.</summary>
    public void Init(int _id, int _rank, int _score, int _type)
    {
        if (_type == OtherPlayer)
        {
            HandData[] hands = ConfigTables.handConfig.hands;
            if (m_Hand_Img is not null && hands.Length > 0)
                m_Hand_Img.sprite = GameAssets.LoadSprite(hands[Platform.Random.Range(0, hands.Length)].sprite);
            NameData[] names = ConfigTables.nameConfig.names;
            if (m_Name_Text is not null && names.Length > 0)
                m_Name_Text.text = names[Platform.Random.Range(0, names.Length)].name;
        }
        if (m_Ranking_Text is not null)
            m_Ranking_Text.text = "#" + _rank.ToString(CultureInfo.InvariantCulture);
        if (m_Score_Text is not null)
            m_Score_Text.text = _score.ToString(CultureInfo.InvariantCulture);
    }
}
