using System.Text;

namespace PilePick.Services;

/// <summary>Number and duration texts shown by the screens: compact gold amounts, clock-style
/// countdowns, level numbers.</summary>
internal static class Formats
{
    private static readonly string[] NumberSuffixes = ["", "", "K", "M", "B", "T"];

    /// <summary>Shortens a number to its leading group and up to <paramref name="_decimal"/> cut (never
    /// rounded) digits of the next group, with K, M, B, T or E+n: 1234 → 1.23K, 1005 → 1K.</summary>
    public static string OnNumConversions(double _num, int _decimal) =>
        CompactGroups(_num.ToString("N", GameFormat.Culture), _decimal);

    public static string OnNumConversions(string _num, int _decimal) =>
        OnNumConversions(double.Parse(_num, GameFormat.Culture), _decimal);

    public static string OnNumConversions(ulong _num, int _decimal) =>
        CompactGroups(_num.ToString("N", GameFormat.Culture), _decimal);

    private static string CompactGroups(string rendered, int decimals)
    {
        string[] groups = rendered.Split(',');
        if (groups.Length == 1)
        {
            int dot = rendered.IndexOf('.');
            return dot < 0 ? rendered : rendered[..dot];
        }

        var text = new StringBuilder(groups[0]);
        string source = groups[1];
        if (decimals > 0)
        {
            int keep = Math.Min(decimals, source.Length);
            // Drop trailing zeros of the kept digits: 1050 → 1.05K, 1500 → 1.5K, 1005 → 1K.
            while (keep > 0 && source[keep - 1] == '0')
                keep--;
            if (keep > 0)
                text.Append('.').Append(source, 0, keep);
        }

        int g = groups.Length;
        text.Append(g < NumberSuffixes.Length ? NumberSuffixes[g] : "E+" + (3 * g - 3).ToString(GameFormat.Culture));
        return text.ToString();
    }

    /// <summary>Whole seconds with at least two digits.</summary>
    public static string GetTimeText_Second(float _time) => string.Format(GameFormat.Culture, "{0:D2}", (int)MathF.Max(0f, _time));

    /// <summary>"mm:ss" (minutes may exceed 59): 299 → 04:59, 6000 → 100:00. A clock shows no time
    /// below zero: a countdown that overran (the end-of-level count steps past it) reads 00:00.</summary>
    public static string GetTimeText_Minute(float _time)
    {
        _time = MathF.Max(0f, _time);
        int m = (int)(_time / 60f);
        int s = (int)(_time - 60f * m);
        return string.Format(GameFormat.Culture, "{0:D2}:{1:D2}", m, s);
    }

    /// <summary>"hh:mm:ss" (hours may exceed 23): 172799 → 47:59:59.</summary>
    public static string GetTimeText_Hour(float _time)
    {
        _time = MathF.Max(0f, _time);
        int h = (int)(_time / 3600f);
        float rest = _time - 3600f * h;
        int m = (int)(rest / 60f);
        int s = (int)(rest - 60f * m);
        return string.Format(GameFormat.Culture, "{0:D2}:{1:D2}:{2:D2}", h, m, s);
    }

    /// <summary>Days, hours, minutes and seconds with their localized units, zero parts left out.</summary>
    public static string OnTimeText(int _time)
    {
        int d = _time / 86400;
        int h = _time % 86400 / 3600;
        int m = _time % 86400 % 3600 / 60;
        int s = _time % 86400 % 3600 % 60;
        var text = new StringBuilder();
        if (_time >= 86400)
            text.Append(d).Append(Texts.Get(TextKeys.UnitDay));
        if (h > 0)
            text.Append(h).Append(Texts.Get(TextKeys.UnitHour));
        if (m > 0)
            text.Append(m).Append(Texts.Get(TextKeys.UnitMinute));
        if (s > 0)
            text.Append(s).Append(Texts.Get(TextKeys.UnitSecond));
        return text.ToString();
    }

    public static string OnTimeText_1(int _time) => _time < 0 ? "" : _time + Texts.Get(TextKeys.UnitSecond);

    public static string OnTimeText_2(int _time) => _time < -59 ? "" : _time / 60 + Texts.Get(TextKeys.UnitMinute);

    public static string OnTimeText_3(int _time) =>
        _time < -3599 ? "" : ((float)(_time / 3600)).ToString(GameFormat.Culture) + Texts.Get(TextKeys.UnitHour);

    public static string OnTimeText_4(int _time) =>
        _time < -86399 ? "" : _time / 86400 + " " + Texts.Get(TextKeys.UnitDay) + " ";

    /// <summary>The level number with at least two digits: 7 → "07", 123 → "123".</summary>
    public static string GetLevelText(int _level) => string.Format(GameFormat.Culture, "{0:D2}", _level);
}
