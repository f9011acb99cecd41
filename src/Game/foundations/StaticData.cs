using System.Numerics;
using System.Reflection;
using PilePick.Services;

namespace PilePick.Foundations;

/// <summary>Every tuning value of the game, fixed when the class is first touched.
/// A build may ship other values; code reads these fields instead of repeating numbers.</summary>
public static class StaticData
{
    // Start-up and feature switches
    public static readonly int deleteall = 0;
    public static readonly int defaultLang = 1;
    public static readonly int startLevel = 1;
    public static readonly int detectionNetwork = 0;
    public static readonly int isOpen_Shop = 0;
    /// <summary>1 keeps the rank board off. Settable inside the game's assemblies so tests can run both ways.</summary>
    public static int isOpen_Rank { get => GameContext.Current.RankBoardSwitch; internal set => GameContext.Current.RankBoardSwitch = value; }

    /// <summary>Whether the rank board's climb shows after a win (the tuning's switch 1 turns it off).</summary>
    public static bool IsRankBoardOn => isOpen_Rank != 1;
    public static readonly int isOpen_NoADs = 0;
    public static readonly int isOpen_SpecialOffer = 0;
    public static readonly int specialOffer_CoolTime = 43200;
    public static readonly int specialOffer_ShowTime = 172800;
    public static readonly int unlockLevel_SpecialOffer = 4;

    // Play area, spawning and physics
    public static readonly float dragHeight = 3f;
    public static readonly float border = 1f;
    // The far wall stands clear of the top bar: under the leaning camera the heap's far side rises on screen.
    public static readonly float topBorder = 2.2f;
    public static readonly float bottomBorder = 6.5f;
    // The spawn grid covers the floor inside the walls, one object's width apart, so a level's
    // pile fills the field instead of a patch in its middle; layers start clear of each other.
    public static readonly float createModel_Border = 1.99f;
    public static readonly float createModel_TopBorder = 3.3f;
    public static readonly float createModel_BottomBorder = 8.9f;
    public static readonly Vector3 createModel_Interval = new(1.8f, 2f, 1.8f);
    // Kinds are built about 1.1 units across; at this scale they show 70-90 px wide in a 540 x 960 view.
    public static readonly float modelStartScale = 1.75f;
    public static readonly float modelMoveAnimTime = 0.2f;
    public static readonly float collisionWallForceVar = 1f;
    public static readonly float dragScaleVar = 1.2f;
    public static readonly float dragForce = 3.7f;
    public static readonly float modelSpeed = 3f;
    public static readonly float minimumDistance = 0.1f;

    // Economy and power
    public static readonly int startGold = 0;
    public static readonly int startPower = 5;
    public static readonly int maxPower = 5;
    public static readonly int powerRecoveryTime = 1800;
    public static readonly int ADAddPower = 1;
    public static readonly int buyAddPower = 5;
    public static readonly int buyPowerPrice = 200;
    public static readonly int levelExpendPower = 1;
    public static readonly int passLevelAddPower = 1;

    // Stars and rank
    public static readonly float play_StarTime = 5f;
    public static readonly float play_StarTimeVar = 0.25f;
    public static readonly int[] play_StarDoubleVar = [3, 5, 7, 10];
    public static readonly int startRank = 60000;
    /// <summary>x is the minimum, y the excluded maximum.</summary>
    public static readonly (int x, int y) addRankScore = (30, 80);

    // Levels beyond the table
    public static readonly int repeatLevel = 8;
    public static readonly int[] repeatLevel_MinTime = [510, 140, 300, 140, 510, 45, 300, 140];
    public static readonly int[] repeatLevel_MaxTime = [800, 240, 600, 240, 800, 90, 600, 240];

    // Props: starting stock, unlock level, price and amount per purchase
    public static readonly int startHintNum = 3;
    public static readonly int startReturnNum = 3;
    public static readonly int startCoolTimeNum = 3;
    public static readonly int startMagnetNum = 3;
    public static readonly int startAddLevelTimeNum = 3;
    public static readonly int unlockLevel_Hint = 1;
    public static readonly int unlockLevel_Return = 1;
    public static readonly int unlockLevel_CoolTime = 10;
    public static readonly int unlockLevel_Magnet = 3;
    public static readonly int unlockLevel_AddLevelTime = 15;
    public static readonly int buyPrice_Hint = 100;
    public static readonly int buyPrice_Return = 100;
    public static readonly int buyPrice_CoolTime = 100;
    public static readonly int buyPrice_Magnet = 100;
    public static readonly int buyPrice_AddLevelTime = 100;
    public static readonly int buyNum_Hint = 2;
    public static readonly int buyNum_Return = 2;
    public static readonly int buyNum_CoolTime = 2;
    public static readonly int buyNum_Magnet = 2;
    public static readonly int buyNum_AddLevelTime = 2;
    public static readonly int coolTime = 10;
    public static readonly int magnetModelNum = 10;
    public static readonly int addLevelTime = 60;

    // Chests and win award
    public static readonly int unlockLevel_LevelChest = 2;
    public static readonly int levelChestTarget = 5;
    public static readonly int unlockLevel_StarChest = 2;
    public static readonly int starChestTarget = 1000;
    public static readonly int openChest_MinGoldNum = 10;
    public static readonly int openChest_MaxGoldNum = 20;
    public static readonly int openChest_MinPropNum = 2;
    public static readonly int openChest_MaxPropNum = 2;
    public static readonly int startWinAwardID = 2;
    public static readonly int minAwardProgress = 10;
    public static readonly int maxAwardProgress = 20;

    // Saving pot
    public static readonly int unlockLevel_SavingPot = 3;
    public static readonly int savingPot_StartNum = 0;
    public static readonly int savingPot_MaxNum = 600;
    public static readonly int savingPot_CanDrawNum = 300;
    public static readonly int savingPot_WinAddMinNum = 5;
    public static readonly int savingPot_WinAddMaxNum = 10;
    public static readonly int savingPot_WinAddVar = 10;

    // Relive and gold for ads
    public static readonly int relivePrice = 100;
    public static readonly int reliveAddGameTime = 60;
    public static readonly int freeReliveNum = 5;
    public static readonly int lookAD_AddGoldNum = 10;
    public static readonly int addGold_LookADNum = 10;

    // Rating prompt
    public static readonly int isOpenRate = 1;
    public static readonly int firstRateLevel = 2;
    public static readonly int rateLevelInterval = 5;
    /// <summary>The store page, a setting of the build (the RateUrl property in Directory.Build.props).</summary>
    public static readonly string rateUrl = BuildSetting("RateUrl");
    public static readonly string siteUrl = "";
    public static readonly string serviceUrl = "";
    public static readonly string privacyUrl = "";

    // Names used by the play field and by start-up
    public static readonly string Wall = "Wall";
    public static readonly string Model = "Model";
    public static readonly string Bucket = "Bucket";
    public static readonly string Plane = "Plane";
    public static readonly string LevelUrl = "Config/LevelConfig";
    public static readonly string ModelUrl = "Config/ModelConfig";
    public static readonly string ModelListUrl = "Config/ModelListConfig";
    public static readonly string SignInUrl = "Config/SignInConfig";
    public static readonly string ShopUrl = "Config/ShopConfig";
    public static readonly string NameUrl = "Config/NameConfig";
    public static readonly string HandUrl = "Config/HandConfig";

    // Interstitial ad pacing
    public static readonly float AD_IntersCoolTime = 30f;
    public static readonly float AD_ADTimeInterval = 30f;
    public static readonly int[] AdLevels = [20, 36];
    public static readonly int[] AdLevelsShowOdds = [110, 110, 110];
    public static readonly int startRecord_AD_Level = 3;
    public static readonly float AD_LoginVar = 50f;
    public static readonly float AD_ShowAD = 0f;
    public static readonly float AD_ShowInterstitial = 240f;
    public static readonly float AD_GameWinVar = 120f;
    public static readonly float AD_GameFailVar = 120f;
    public static readonly float AD_PlayVar = 1f;
    public static readonly float AD_DeleteModelVar = 0f;
    public static readonly float AD_MouseButtonUp = 0f;
    public static readonly float AD_OpenChest = 10f;
    public static readonly float AD_CloseChest = 10f;
    public static readonly float AD_ReturnMain = 10f;
    public static readonly float AD_ReturnGame = 30f;
    public static readonly float AD_RestartGame = 120f;
    public static readonly float AD_ReturnMain_Pause = 120f;

    private static string BuildSetting(string key) =>
        typeof(StaticData).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
