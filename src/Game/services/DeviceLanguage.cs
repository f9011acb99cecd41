using System.Globalization;
using PilePick.Foundations;

namespace PilePick.Services;

/// <summary>The player's system language, read the way desktop systems publish it: the locale
/// variables LC_ALL, LC_MESSAGES and LANG in that order, else the .NET UI culture. The readers are
/// settable so tests can pose as any system.</summary>
public static class DeviceLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static Func<string, string?> ReadEnvironment { get => GameContext.Current.ReadEnvironment; set => GameContext.Current.ReadEnvironment = value; }

    public static Func<CultureInfo> ReadUiCulture { get => GameContext.Current.ReadUiCulture; set => GameContext.Current.ReadUiCulture = value; }

    /// <summary>The locale name the system reports, e.g. "zh_CN.UTF-8" or "en-US".</summary>
    public static string CurrentLocaleName()
    {
        foreach (string variable in LocaleVariables)
        {
            string? value = ReadEnvironment(variable);
            if (!string.IsNullOrWhiteSpace(value))
                return value;
        }
        return ReadUiCulture().Name;
    }

    /// <summary>The language a first start picks: the system's when the game ships it, else the
    /// configured default.</summary>
    public static Lang FirstStartLang() =>
        FromLocale(CurrentLocaleName()) ?? (Lang)StaticData.defaultLang;

    /// <summary>The shipped language of a locale name in POSIX ("zh_CN.UTF-8@x") or BCP 47
    /// ("zh-Hans-CN") form, Chinese in simplified or traditional script; null for any other language.</summary>
    public static Lang? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
            return null;
        string name = locale.Trim();
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
            name = name[..cut];
        string[] parts = name.Replace('_', '-').ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        return parts[0] switch
        {
            "en" => Lang.English,
            "zh" => IsSimplifiedChinese(parts) ? Lang.Chinese : Lang.TraditionalChinese,
            "ja" => Lang.Japanese,
            "es" => Lang.Spain,
            "pt" => Lang.Portugal,
            "ru" => Lang.Russian,
            _ => null,
        };
    }

    // Plain "zh" means Mandarin in simplified script; a script subtag decides when present,
    // otherwise the region does (Taiwan, Hong Kong and Macau write traditional characters).
    private static bool IsSimplifiedChinese(string[] parts)
    {
        foreach (string part in parts.AsSpan(1))
        {
            switch (part)
            {
                case "hans":
                    return true;
                case "hant":
                case "tw":
                case "hk":
                case "mo":
                    return false;
            }
        }
        return true;
    }
}
