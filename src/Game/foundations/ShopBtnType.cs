namespace PilePick.Foundations;

/// <summary>How a shop item is obtained.</summary>
public enum ShopBtnType : int
{
    /// <summary>Earned by watching rewarded ads while draws remain for the day.</summary>
    FreeDraw_Btn = 0,

    Buy_Btn = 1,
}
