/*
 * Carries one shop record; no field is required, so one absent from the JSON keeps its default: 0,
 * empty text or an empty array.
 */
namespace PilePick.Foundations;

public sealed class ShopData
{
    public int id { get; set; }
    public int[] itemTypes { get; set; } = [];
    public string[] itemNums { get; set; } = [];
    public string newPrice { get; set; } = "";
    public string oldPrice { get; set; } = "";
    public int isHot { get; set; }
    public int tagType { get; set; }
    public string tagInfo { get; set; } = "";
    public string info { get; set; } = "";
}
