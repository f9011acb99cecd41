/*
 * Keeps five prop stocks and their use counts in the preference store. Getters read through
 * GetCount, so a negative stored stock reads as 0. The Add methods read, add and go through the
 * matching setter, which hands over to SetPropNum. That compares the old and new stock and, on a
 * drop, passes through SetUseSum before storing.
 */
using PilePick.Foundations;

namespace PilePick.Profile;

// Prop stocks and their use counters. A write that lowers a stock counts one use of that prop
// (whatever the size of the drop) and one use in the all-props total.
public static partial class UserData
{
    private const string SubPropSumKey = "SubPropSum";

    public static int GetHintNum() => GetCount("HintNum", StaticData.startHintNum);
    /// <summary>
    /// The default must match the getter's, and the counter key must match the one GetSubHintSum
    /// reads.
    /// </summary>
    public static void SetHintNum(int num) => SetPropNum("HintNum", num, StaticData.startHintNum, "SubHintSum");
    public static void AddHintNum(int num) => SetHintNum(GetHintNum() + num);

    public static int GetReturnNum() => GetCount("ReturnNum", StaticData.startReturnNum);
    public static void SetReturnNum(int num) => SetPropNum("ReturnNum", num, StaticData.startReturnNum, "SubReturnSum");
    public static void AddReturnNum(int num) => SetReturnNum(GetReturnNum() + num);

    public static int GetCoolTimeNum() => GetCount("CoolTimeNum", StaticData.startCoolTimeNum);
    public static void SetCoolTimeNum(int num) => SetPropNum("CoolTimeNum", num, StaticData.startCoolTimeNum, "SubCoolTimeSum");
    public static void AddCoolTimeNum(int num) => SetCoolTimeNum(GetCoolTimeNum() + num);

    public static int GetMagnetNum() => GetCount("MagnetNum", StaticData.startMagnetNum);
    public static void SetMagnetNum(int num) => SetPropNum("MagnetNum", num, StaticData.startMagnetNum, "SubMagnetSum");
    public static void AddMagnetNum(int num) => SetMagnetNum(GetMagnetNum() + num);

    public static int GetAddLevelTimeNum() => GetCount("AddLevelTimeNum", StaticData.startAddLevelTimeNum);
    public static void SetAddLevelTimeNum(int num) =>
        SetPropNum("AddLevelTimeNum", num, StaticData.startAddLevelTimeNum, "SubAddLevelTimeSum");
    public static void AddAddLevelTimeNum(int num) => SetAddLevelTimeNum(GetAddLevelTimeNum() + num);

    public static int GetSubHintSum() => GetInt("SubHintSum");
    public static void SetSubHintSum(int sum) => SetUseSum("SubHintSum", sum);

    public static int GetSubReturnSum() => GetInt("SubReturnSum");
    public static void SetSubReturnSum(int sum) => SetUseSum("SubReturnSum", sum);

    public static int GetSubCoolTimeSum() => GetInt("SubCoolTimeSum");
    public static void SetSubCoolTimeSum(int sum) => SetUseSum("SubCoolTimeSum", sum);

    public static int GetSubMagnetSum() => GetInt("SubMagnetSum");
    public static void SetSubMagnetSum(int sum) => SetUseSum("SubMagnetSum", sum);

    public static int GetSubAddLevelTimeSum() => GetInt("SubAddLevelTimeSum");
    public static void SetSubAddLevelTimeSum(int sum) => SetUseSum("SubAddLevelTimeSum", sum);

    public static int GetSubPropSum() => GetInt(SubPropSumKey);
    /// <summary>
    /// Writes directly; going through SetUseSum, which calls this method, would recurse without
    /// end.
    /// </summary>
    public static void SetSubPropSum(int sum) => SetInt(SubPropSumKey, sum);

    /// <summary>
    /// num is stored as given, with no lower bound.
    /// </summary>
    private static void SetPropNum(string key, int num, int defaultNum, string useSumKey)
    {
        // Must run before the write, while the old stock is still readable. The default lets a
        // fresh profile's first use count: with a default of 3, writing 2 is a drop, while against
        // 0 it would not be.
        if (num < GetInt(key, defaultNum))
            SetUseSum(useSumKey, GetInt(useSumKey) + 1);
        SetInt(key, num);
    }

    private static void SetUseSum(string key, int sum)
    {
        // Adds one per call whatever sum is, so a direct call to a public use-sum setter also
        // raises the total.
        SetSubPropSum(GetSubPropSum() + 1);
        SetInt(key, sum);
    }
}
