/*
 * Holds two lists of shop records; one absent from the JSON stays empty.
 */
namespace PilePick.Foundations;

public sealed class ShopConfig
{
    public ShopData[] freejewel { get; set; } = [];
    public ShopData[] freegold { get; set; } = [];
}
