using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using PilePick.Foundations;
using PilePick.Rules;
using PilePick.Services;

namespace PilePick.App;

/// <summary>The most a single grant or price can move each value, from the loaded tables, the
/// rules' tables and the amounts the built screens sell or give (their public <c>…Num</c>
/// fields): a bigger move in one action is a double payment or a lost charge.</summary>
public sealed record GrantLimits(int GoldGain, int GoldCost, int PowerGain, int PowerCost, int PropGain, int PropCost, int StarDouble)
{
    public static GrantLimits From(Scene scene)
    {
        PowerTables powerTables = PowerTables.Shipped;
        IReadOnlyList<PropSpec> packs = PropTables.Shipped.Props;
        int gold = Max(PotTables.Shipped.Capacity, ChestTables.Shipped.MaxGold, ShopTables.Shipped.AdGold);
        int power = Max(powerTables.Max, powerTables.BuyRefill, powerTables.AdRefill, WinTables.Shipped.PassLevelPower);
        int props = Math.Max(ChestTables.Shipped.MaxProps, packs.Max(p => p.PackSize));
        var grants = new List<(int[] Types, string[] Nums)>();
        foreach (ShopData d in ConfigTables.shopConfig.freejewel.Concat(ConfigTables.shopConfig.freegold))
            grants.Add((d.itemTypes, d.itemNums));
        foreach (SignInData d in ConfigTables.signInConfig.signin)
            grants.Add((d.itemType, d.num));
        foreach (var (types, nums) in grants)
        {
            for (int i = 0; i < Math.Min(types.Length, nums.Length); i++)
            {
                if (!int.TryParse(nums[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                    continue;
                if (types[i] == ItemType.Gold)
                    gold = Math.Max(gold, n);
                else if (types[i] == ItemType.Power)
                    power = Math.Max(power, n);
                else if (ItemType.IsProp(types[i]))
                    props = Math.Max(props, n);
            }
        }
        for (int r = 0; r < scene.RootCount; r++)
        {
            foreach (Component c in scene.GetRoot(r).GetComponentsInChildren<Component>(includeInactive: true))
                Amounts(c, ref gold, ref power, ref props);
        }
        int goldCost = Max(RevivalTables.Shipped.Price, powerTables.BuyPrice, packs.Max(p => p.PackPrice));
        return new GrantLimits(gold, goldCost, power, powerTables.LevelCost, props, 1, WinTables.Shipped.StarDoubleOffers.Max());
    }

    private static int Max(params int[] values) => values.Max();

    // Monkey runs in parallel tests read it at once: a plain dictionary could break while one adds.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AmountFields = new();

    private static FieldInfo[] AmountFieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(int) && f.Name.EndsWith("Num", StringComparison.OrdinalIgnoreCase)
                && !f.Name.StartsWith("create", StringComparison.OrdinalIgnoreCase))
            .ToArray();

    // "goldNum = 1000", "hintNum = 5": what a shop card, an offer or a reward screen hands out.
    private static void Amounts(Component c, ref int gold, ref int power, ref int props)
    {
        FieldInfo[] fields = AmountFields.GetOrAdd(c.GetType(), AmountFieldsOf);
        foreach (FieldInfo f in fields)
        {
            int n = (int)f.GetValue(c)!;
            string name = f.Name.ToLowerInvariant();
            if (name.Contains("gold"))
                gold = Math.Max(gold, n);
            else if (name.Contains("power"))
                power = Math.Max(power, n);
            else if (name.Contains("hint") || name.Contains("magnet") || name.Contains("cooltime") || name.Contains("time")
                || name.Contains("return") || name.Contains("prop"))
                props = Math.Max(props, n);
        }
    }
}
