using PilePick.Foundations;

namespace PilePick.Profile;

// Player settings, first-start marks and day counters. Sound and vibration store 0 for on, so a
// fresh profile has both on.
public static partial class UserData
{
    public static int GetLang() => GetInt("lang", StaticData.defaultLang);
    public static void SetLang(int langid) => SetInt("lang", langid);

    public static void OpenSound() => SetInt("sound", 0);
    public static void CloseSound() => SetInt("sound", 1);
    public static bool IsOpenSound() => GetInt("sound") == 0;

    public static void OpenShake() => SetInt("Shake", 0);
    public static void CloseShake() => SetInt("Shake", 1);
    public static bool IsOpenShake() => GetInt("Shake") == 0;

    public static void SetIsRate(int isRate) => SetInt("IsRate", isRate);
    public static bool IsRate() => GetInt("IsRate") == 1;

    public static void SetRemoveADS(int isRemove) => SetInt("isRemoveADS", isRemove);
    public static bool IsRemoveADS() => GetInt("isRemoveADS") == 1;

    public static void SetIsFirstUnlock(string name, int isUnlock) => SetInt(Key("IsFirstUnlock_", name), isUnlock);

    /// <summary>Holds until the name is marked with 1.</summary>
    public static bool IsFirstUnlock(string name) => GetInt(Key("IsFirstUnlock_", name)) == 0;

    /// <summary>0 until the app has finished its first start.</summary>
    public static int GetFirstLoginGame() => GetInt("FirstLoginGame");
    public static void SetFirstLoginGame() => SetInt("FirstLoginGame", 1);

    /// <summary>Counts days of play, one per new day.</summary>
    public static void SetFirstGame() => SetInt("firstGame", GetFirstGame() + 1);
    public static int GetFirstGame() => GetInt("firstGame");

    /// <summary>True during the first day of play only.</summary>
    public static bool IsFirstGame() => GetFirstGame() == 1;

    public static int GetLoginDays() => GetInt("LoginDays");
    public static void SetLoginDays(int num) => SetInt("LoginDays", num);
    public static void AddLoginDays() => SetLoginDays(GetLoginDays() + 1);

    public static int GetSignIndex() => GetInt("signs");

    public static void AddSignIndex()
    {
        SetInt("signs", GetSignIndex() + 1);
        SetIsSign(1);
    }

    public static void SetIsSign(int isSign) => SetInt("isSign", isSign);
    public static bool IsSign() => GetInt("isSign") == 1;
}
