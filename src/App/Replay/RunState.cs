using System.Globalization;
using System.Text;
using PilePick.Bot;
using PilePick.Playfield;
using PilePick.Profile;

namespace PilePick.App;

/// <summary>What the player would see at the end of a run, as one JSON line: the top screen, the
/// level, the purse, the props, the tray, and fingerprints of the profile and the physics (equal
/// for equal runs, different at the first differing bit).</summary>
public static class RunState
{
    public static string Capture(Scene scene, int frames)
    {
        var line = new StringBuilder(256);
        var inv = CultureInfo.InvariantCulture;
        string screen = ScreenProbe.TopScreen()?.Name ?? "";
        line.Append(inv, $"{{\"frames\":{frames},\"screen\":\"{screen}\",\"level\":{UserData.GetRecentLevel()}");
        line.Append(inv, $",\"gold\":{UserData.GetGold()},\"power\":{UserData.GetPower()},\"stars\":{UserData.GetStar()}");
        line.Append(inv, $",\"props\":{{\"hint\":{UserData.GetHintNum()},\"return\":{UserData.GetReturnNum()},\"cooltime\":{UserData.GetCoolTimeNum()}");
        line.Append(inv, $",\"magnet\":{UserData.GetMagnetNum()},\"addtime\":{UserData.GetAddLevelTimeNum()}}}");
        line.Append(",\"tray\":[");
        IReadOnlyList<GameObject> tray = TrayProbe.Objects;
        for (int i = 0; i < tray.Count; i++)
            line.Append(inv, $"{(i > 0 ? "," : "")}{TrayProbe.KindOf(tray[i])}");
        line.Append(']');
        ulong physics = PhysicsWorld.Of(scene)?.StateHash() ?? 0;
        line.Append(inv, $",\"profile\":\"{ProfileHash(Platform.Prefs):x16}\",\"physics\":\"{physics:x16}\"}}");
        return line.ToString();
    }

    /// <summary>FNV-1a over every entry in key order: its key, type and exact bits.</summary>
    public static ulong ProfileHash(IPreferenceStore store)
    {
        if (store is not MemoryPreferenceStore memory)
            return 0;
        var h = new Fnv1a();
        // Every value goes in as eight bytes, a character too, so that older recordings keep their hash.
        void Mix(ulong value) => h.Add(value);
        void MixText(string text)
        {
            foreach (char c in text)
                Mix(c);
            Mix(0xffff_ffff);
        }
        foreach (var (key, value) in memory.Snapshot().OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            MixText(key);
            Mix((ulong)value.Kind);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    Mix((ulong)(uint)value.Int);
                    break;
                case PreferenceKind.Float:
                    Mix(BitConverter.SingleToUInt32Bits(value.Float));
                    break;
                default:
                    MixText(value.String ?? "");
                    break;
            }
        }
        return h.Value;
    }
}
