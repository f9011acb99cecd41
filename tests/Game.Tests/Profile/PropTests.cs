/*
 * Checks that the five props share one rule: a write that lowers the stock counts one use, both
 * for that prop and in a total shared by all five. The `Props` table holds each prop's accessors,
 * and the theory data is built from its keys, so one new entry there puts a prop through every
 * test here.
 */
using PilePick.Profile;

namespace PilePick.Tests.Profile;

public class PropTests : ProfileFixture
{
    /// <summary>
    /// Bundles one prop's stock and use-counter accessors so the tests can treat the props alike.
    /// </summary>
    private sealed record PropOps(Func<int> Get, Action<int> Set, Action<int> Add, Func<int> GetUses, Action<int> SetUses);

    private static readonly Dictionary<string, PropOps> Props = new()
    {
        ["Hint"] = new(UserData.GetHintNum, UserData.SetHintNum, UserData.AddHintNum, UserData.GetSubHintSum, UserData.SetSubHintSum),
        ["Return"] = new(UserData.GetReturnNum, UserData.SetReturnNum, UserData.AddReturnNum, UserData.GetSubReturnSum, UserData.SetSubReturnSum),
        ["CoolTime"] = new(UserData.GetCoolTimeNum, UserData.SetCoolTimeNum, UserData.AddCoolTimeNum, UserData.GetSubCoolTimeSum, UserData.SetSubCoolTimeSum),
        ["Magnet"] = new(UserData.GetMagnetNum, UserData.SetMagnetNum, UserData.AddMagnetNum, UserData.GetSubMagnetSum, UserData.SetSubMagnetSum),
        ["AddLevelTime"] = new(UserData.GetAddLevelTimeNum, UserData.SetAddLevelTimeNum, UserData.AddAddLevelTimeNum, UserData.GetSubAddLevelTimeSum, UserData.SetSubAddLevelTimeSum),
    };

    public static TheoryData<string, int, int> Writes()
    {
        // prop, new count written over the default stock of 3, uses counted
        var data = new TheoryData<string, int, int>();
        foreach (string prop in Props.Keys)
        {
            // One write is one use whatever its size: going from 3 to 0 or to -4 counts 1, the
            // same as going to 2. Writing 3 or more counts none.
            data.Add(prop, 2, 1);
            data.Add(prop, 0, 1);
            data.Add(prop, -4, 1);
            data.Add(prop, 3, 0);
            data.Add(prop, 5, 0);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Writes))]
    public void EachLoweringWriteCountsOneUse(string prop, int count, int uses)
    {
        var ops = Props[prop];
        ops.Set(count);
        // A count below zero is stored as written and read as none.
        Assert.Equal(Math.Max(0, count), ops.Get());
        Assert.Equal(uses, ops.GetUses());
        Assert.Equal(uses, UserData.GetSubPropSum());
        foreach (var other in Props.Where(p => p.Key != prop))
            Assert.Equal(0, other.Value.GetUses());
    }

    [Theory]
    [MemberData(nameof(PropNames))]
    public void AddingMovesTheStockAndSpendingThroughAddCounts(string prop)
    {
        // The stock goes 3 + 2 = 5, then back to 3 in two steps, which count as two uses because
        // each is a separate lowering write.
        var ops = Props[prop];
        ops.Add(2);
        Assert.Equal(5, ops.Get());
        Assert.Equal(0, ops.GetUses());
        ops.Add(-1);
        ops.Add(-1);
        Assert.Equal(3, ops.Get());
        Assert.Equal(2, ops.GetUses());
    }

    [Fact]
    public void EveryPropFeedsOneSharedTotal()
    {
        foreach (var ops in Props.Values)
            ops.Add(-1);
        Assert.Equal(5, UserData.GetSubPropSum());

        // Writing a use counter directly also counts in the total.
        Props["Magnet"].SetUses(10);
        Assert.Equal(10, UserData.GetSubMagnetSum());
        Assert.Equal(6, UserData.GetSubPropSum());
    }

    public static TheoryData<string> PropNames() => new(Props.Keys);
}
