using PilePick.Rules;

namespace PilePick.UI.Level;

/// <summary>The packs of props on sale for gold, and the stocks, by prop code.</summary>
internal static class PropPack
{
    public static bool TryGet(int propCode, out int price, out int num)
    {
        bool known = PropRules.TryPack(propCode, PropTables.Shipped, out PropSpec pack);
        (price, num) = (pack.PackPrice, pack.PackSize);
        return known;
    }

    public static void Add(int propCode, int num) => PropApplier.Add(propCode, num);

    public static int Get(int propCode) => PropApplier.Stock(propCode);
}
