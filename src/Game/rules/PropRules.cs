namespace PilePick.Rules;

/// <summary>Props bought in packs for gold and spent one at a time.</summary>
internal static class PropRules
{
    /// <summary>The pack on sale for the prop with this code; false for a code that is no prop.</summary>
    public static bool TryPack(int code, PropTables tables, out PropSpec pack)
    {
        foreach (PropSpec prop in tables.Props)
        {
            if (prop.Code == code)
            {
                pack = prop;
                return true;
            }
        }
        pack = default;
        return false;
    }

    public static GoldPayment Buy(int gold, int price) => GoldPayment.Of(gold, price);

    public static bool CanUse(int stock) => stock > 0;

    public static int AfterUse(int stock) => stock - 1;
}
