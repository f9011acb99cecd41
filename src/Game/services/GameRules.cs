using System.Numerics;

namespace PilePick.Services;

/// <summary>Small game-rule functions shared by the screens.</summary>
internal static class GameRules
{
    /// <summary>The key of the first entry, in insertion order, whose value is greater than num;
    /// −1 when there is none. Over running totals of weights this is a weighted draw.</summary>
    public static int GetDicKey(int num, Dictionary<int, int> _equipDic)
    {
        foreach (var (key, total) in _equipDic)
        {
            if (total > num)
                return key;
        }
        return -1;
    }

    /// <summary>The angle from one vector to the other in degrees, 0 to 360, counted positive when
    /// the z of their cross product is positive.</summary>
    public static float Angle_360(Vector3 from_, Vector3 to_)
    {
        float angle = UnsignedAngle(from_, to_);
        return Vector3.Cross(from_, to_).Z > 0f ? angle : 360f - angle;
    }

    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
            return 0f;
        float cos = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    /// <summary>The alternative tall-screen layouts are not used.</summary>
    public static bool IsAdaptiveUI() => false;

    /// <summary>Rank score gained from a level's stars.</summary>
    public static int GetPlayerAddScore(int star) => star;
}
