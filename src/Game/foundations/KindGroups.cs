namespace PilePick.Foundations;

/// <summary>How a level layout's groups take their kinds from the kind table: group g takes every
/// <see cref="Step"/>-th kind. The table checks and the layouts both read it from here.</summary>
internal static class KindGroups
{
    public const int Step = 7;

    /// <summary>How many groups a layout can give kinds of their own: stepping through the kind
    /// table it comes round to the first kind again after this many, and two groups that look
    /// alike but do not match would leave the player hunting a match that is not there.</summary>
    public static int Most(int kindCount) => kindCount <= 0 ? 0 : kindCount / Gcd(Step, kindCount);

    internal static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
}
