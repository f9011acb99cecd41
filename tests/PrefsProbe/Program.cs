using System.Globalization;
using Engine;

namespace PrefsProbe;

/// <summary>Usage: PrefsProbe PROFILE_PATH [PADDING_ENTRIES | once].
/// By default writes "Counter" (with "WrittenAt", the UTC time of that write) every few milliseconds and
/// prints "wrote N" after each, until killed; the padding entries make every save large enough that a kill
/// may land in the middle of one. With "once" it writes Counter = 1 and returns at once without saving
/// or disposing, as an app that forgets to would.</summary>
public static class Program
{
    public const string CounterKey = "Counter";
    public const string WrittenAtKey = "WrittenAt";
    public const string PaddingPrefix = "Padding_";
    public const string OnceMode = "once";

    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: PrefsProbe PROFILE_PATH [PADDING_ENTRIES | once]");
            return 2;
        }
        var store = new FilePreferenceStore(args[0]);
        if (args.Length > 1 && args[1] == OnceMode)
        {
            store.SetInt(CounterKey, 1);
            return 0;
        }
        int padding = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        for (int i = 0; i < padding; i++)
            store.SetString(PaddingPrefix + i, new string('x', 64));
        for (int n = 1; ; n++)
        {
            store.SetInt(CounterKey, n);
            store.SetString(WrittenAtKey, DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            Console.Out.WriteLine($"wrote {n}");
            Console.Out.Flush();
            Thread.Sleep(5);
        }
    }
}
