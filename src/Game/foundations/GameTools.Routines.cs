using System.Collections;

namespace PilePick.Foundations;

internal static partial class GameTools
{
    /// <summary>The routine form of <see cref="readJson{T}(string)"/>: loads the asset, waits one frame,
    /// logs the text, maps it and hands the record to <paramref name="it"/>. Start it on a component.</summary>
    public static IEnumerator readJson<T>(string path, Action<T> it) where T : class
    {
        string text = readTxt(path);
        yield return null;
        printLog(text);
        it(MapJson<T>(path, text));
    }
}
