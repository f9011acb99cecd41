namespace PilePick.Rules;

/// <summary>A price asked of the player's gold: paid, and the gold left; short, nothing spent.</summary>
internal readonly record struct GoldPayment(bool Paid, int GoldAfter)
{
    public static GoldPayment Of(int gold, int price) => gold < price ? new(false, gold) : new(true, gold - price);
}
