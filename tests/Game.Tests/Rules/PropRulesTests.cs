/*
 * Exercises the prop rules as functions of plain values: an item code is looked up in the shipped
 * table to get its pack, a price is taken from a gold balance, and a stock count decides whether a
 * prop may be used. The cases share no state.
 */
using PilePick.Foundations;
using PilePick.Rules;

namespace PilePick.Tests.Rules;

// The shipped props: every pack is 2 for 100 gold; hint and undo from level 1, magnet 3,
// freeze 10, added time 15.
public class PropRulesTests
{
    [Theory]
    [InlineData(ItemType.Hint, 1)]
    [InlineData(ItemType.Return, 1)]
    [InlineData(ItemType.Magnet, 3)]
    [InlineData(ItemType.CoolTime, 10)]
    [InlineData(ItemType.AddLevelTime, 15)]
    public void EachPropSellsTwoForAHundredFromItsLevel(int code, int unlockLevel)
    {
        Assert.True(PropRules.TryPack(code, PropTables.Shipped, out PropSpec pack));
        Assert.Equal(new PropSpec(code, unlockLevel, 100, 2), pack);
    }

    [Theory]
    [InlineData(ItemType.Nothing)]
    [InlineData(ItemType.Gold)]
    [InlineData(ItemType.Power)]
    [InlineData(ItemType.Model)]
    public void WhatIsNoPropHasNoPack(int code)
    {
        Assert.False(PropRules.TryPack(code, PropTables.Shipped, out PropSpec pack));
        // A failed lookup also has to leave the out value at its default, so no other prop's pack
        // leaks to the caller.
        Assert.Equal(default, pack);
    }

    /// <summary>
    /// A balance equal to the price is enough: 100 - 100 leaves 0 and still counts as paid.
    /// </summary>
    [Theory]
    [InlineData(150, 100, true, 50)]
    [InlineData(100, 100, true, 0)]
    // not enough gold: nothing spent
    [InlineData(99, 100, false, 99)]
    public void APackIsPaidInGoldOrNotAtAll(int gold, int price, bool paid, int left) =>
        Assert.Equal(new GoldPayment(paid, left), PropRules.Buy(gold, price));

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void APropIsUsedOnlyFromStock(int stock, bool canUse) =>
        Assert.Equal(canUse, PropRules.CanUse(stock));
}
