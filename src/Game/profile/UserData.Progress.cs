using PilePick.Foundations;
using PilePick.Rules;
using PilePick.Services;

namespace PilePick.Profile;

// Level progress, unlocked object kinds and lists, the win award, chests, the saving pot and the rank board.
public static partial class UserData
{
    /// <summary>1 unlocks the object kind.</summary>
    public static void SetModel(int id, int num) => SetInt(Key("Model_", id), num);

    public static bool IsUnlockModel(ModelData? data) =>
        data is not null && GetInt(Key("Model_", data.id), data.initNum) == 1;

    /// <summary>An id without a record in the object kind table is never unlocked.</summary>
    public static bool IsUnlockModel(int id) => IsUnlockModel(ConfigTables.GetModelData(id));

    public static void SetModelList(int id, int num) => SetInt(Key("ModelList_", id), num);

    public static bool IsUnlockModelList(ModelListData? data) =>
        data is not null && GetInt(Key("ModelList_", data.id), data.initNum) == 1;

    public static bool IsUnlockModelList(int id) => IsUnlockModelList(ConfigTables.GetModelListData(id));

    public static int GetWinAwardProgress() => GetInt("WinAwardProgress");
    public static void SetWinAwardProgress(int progress) => SetInt("WinAwardProgress", progress);

    public static int GetWinAwardID() => GetInt("WinAwardID", StaticData.startWinAwardID);
    public static void SetWinAwardID(int id) => SetInt("WinAwardID", id);

    /// <summary>Number of level chests claimed.</summary>
    public static int GetDrawLevelChestNum() => GetInt("DrawLevelChestNum");
    public static void SetDrawLevelChestNum(int num) => SetInt("DrawLevelChestNum", num);

    /// <summary>Claiming the chest that is next in line also moves the line on.</summary>
    public static void SetIsDrawLevelChest(int id, int isDraw)
    {
        if (isDraw == 1 && id == GetDrawLevelChestNum())
            SetDrawLevelChestNum(GetDrawLevelChestNum() + 1);
        SetInt(Key("IsDrawLevelChest_", id), isDraw);
    }

    public static bool IsDrawLevelChest(int id) => GetInt(Key("IsDrawLevelChest_", id)) != 0;

    /// <summary>The highest level the counter can hold with room for the win that follows it.</summary>
    public const int LastPlayableLevel = int.MaxValue - 1;

    /// <summary>The level the player plays next. A stored value no level has (0 or below, or so large
    /// that a win would wrap it) reads as the nearest playable level.</summary>
    public static int GetRecentLevel() => GetPlayableInt("recentlevel", StaticData.startLevel, 1, LastPlayableLevel);
    public static void SetRecentLevel(int level) => SetInt("recentlevel", level);
    public static bool IsRecentLevel(int level) => GetRecentLevel() == level;

    public static int GetRecentMode() => GetInt("recentmode", 1);
    public static void SetRecentMode(int mode) => SetInt("recentmode", mode);
    public static bool IsRecentMode(int mode) => GetRecentMode() == mode;

    public static int GetSavingPotGoldNum() => GetInt("SavingPotGoldNum", StaticData.savingPot_StartNum);
    public static void SetSavingPotGoldNum(int num) => SetInt("SavingPotGoldNum", num);

    public static void AddSavingPotGoldNum(int num) =>
        SetSavingPotGoldNum(Math.Min(PotTables.Shipped.Capacity, GetSavingPotGoldNum() + num));

    public static void SubSavingPotGoldNum(int num) => SetSavingPotGoldNum(SavingPotRules.AfterTake(GetSavingPotGoldNum(), num));

    /// <summary>Marks that the pot first reached num gold.</summary>
    public static void SetFirstOpenSavingPot(int num, int isOpen) => SetInt(Key("FirstOpenSavingPot_", num), isOpen);
    public static bool IsFirstOpenSavingPot(int num) => GetInt(Key("FirstOpenSavingPot_", num)) == 1;

    /// <summary>Until the rank board first stores one, the rank is a fresh draw near the starting rank.</summary>
    public static int GetPlayerRank() =>
        GetInt("PlayerRank", StaticData.startRank + Platform.Random.Range(0, 100));

    /// <summary>Until the rank board first stores one, the score follows the stars.</summary>
    public static int GetPlayerScore() => GetInt("PlayerScore", GetStar());

    public static void SetPlayerRankAndScore(int rank, int score)
    {
        SetInt("PlayerRank", rank);
        SetInt("PlayerScore", score);
    }
}
