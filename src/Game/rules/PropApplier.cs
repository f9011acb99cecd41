using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.Rules;

/// <summary>The one writer of the prop stocks in the profile.</summary>
internal static class PropApplier
{
    /// <summary>Buys <paramref name="num"/> of the prop for <paramref name="price"/> gold; false,
    /// with nothing spent, when the gold is short.</summary>
    public static bool Buy(int code, int price, int num)
    {
        GoldPayment payment = PropRules.Buy(UserData.GetGold(), price);
        if (!payment.Paid)
            return false;
        UserData.SetGold(payment.GoldAfter);
        Add(code, num);
        return true;
    }

    /// <summary>One of the prop is spent.</summary>
    public static void Use(int code) => Set(code, PropRules.AfterUse(Stock(code)));

    /// <summary>Props come in (a reward, a purchase); a code that is no prop adds nothing.</summary>
    public static void Add(int code, int num) => Set(code, Stock(code) + num);

    // The profile counts a use whenever a stock is lowered.
    private static void Set(int code, int stock)
    {
        switch (code)
        {
            case ItemType.Hint: UserData.SetHintNum(stock); break;
            case ItemType.CoolTime: UserData.SetCoolTimeNum(stock); break;
            case ItemType.Magnet: UserData.SetMagnetNum(stock); break;
            case ItemType.AddLevelTime: UserData.SetAddLevelTimeNum(stock); break;
            case ItemType.Return: UserData.SetReturnNum(stock); break;
        }
    }

    public static int Stock(int code) => code switch
    {
        ItemType.Hint => UserData.GetHintNum(),
        ItemType.CoolTime => UserData.GetCoolTimeNum(),
        ItemType.Magnet => UserData.GetMagnetNum(),
        ItemType.AddLevelTime => UserData.GetAddLevelTimeNum(),
        ItemType.Return => UserData.GetReturnNum(),
        _ => 0,
    };
}
