namespace PilePick.Monetization.Sdk.Analytics;

/// <summary>Keys never go to logs or files in full: everything but the last four characters
/// becomes '*', so a line still tells which key was used.</summary>
internal static class SecretMask
{
    public const int VisibleTail = 4;

    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret))
            return "";
        if (secret.Length <= VisibleTail)
            return new string('*', secret.Length);
        return new string('*', secret.Length - VisibleTail) + secret[^VisibleTail..];
    }
}
