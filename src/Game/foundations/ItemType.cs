namespace PilePick.Foundations;

/// <summary>The codes under which every reward and prop grant says what it adds.
/// Codes 4 to 8 are the props; their order also orders the per-prop settings and artwork.</summary>
public static class ItemType
{
    public const int Nothing = 0;
    public const int Gold = 1;
    public const int Power = 2;
    /// <summary>Unlocks the object kind whose id is the amount.</summary>
    public const int Model = 3;
    public const int Hint = 4;
    public const int CoolTime = 5;
    public const int Magnet = 6;
    public const int AddLevelTime = 7;
    public const int Return = 8;

    public const int FirstProp = Hint;
    public const int LastProp = Return;
    public const int PropCount = LastProp - FirstProp + 1;

    public static bool IsProp(int code) => code >= FirstProp && code <= LastProp;

    /// <summary>Position of a prop in the per-prop settings and artwork, or -1 for a code that is no prop.</summary>
    public static int PropIndex(int code) => IsProp(code) ? code - FirstProp : -1;
}
