using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;

namespace PilePick.App;

/// <summary>Tells a soft-lock from a quiet moment: a fingerprint of what the player sees (the top
/// screen, its controls, the field and tray, an ad on show) and the game time since it last
/// changed. Once it has stood still too long, every control shown and Esc are tried in turn, each
/// given time to act; a game that still shows the same is stuck.</summary>
public sealed class StallWatch
{
    /// <summary>Unscaled game seconds without a change before the probe starts.</summary>
    public const float StallSeconds = 6f;

    /// <summary>Game seconds each probe tap is given to lead somewhere.</summary>
    public const float ProbeSeconds = 1.5f;

    private ulong signature;
    private double changedAt;

    /// <summary>Controls still to try in the probe under way; null when none is under way.</summary>
    public Queue<Selectable?>? Probe { get; private set; }

    /// <summary>What the probe started from, for the report.</summary>
    public string ProbeScreen { get; private set; } = "";

    /// <summary>Takes the state after an action; true when it differs from the last one.</summary>
    public bool Observe(IReadOnlyList<Selectable> controls, double now)
    {
        ulong s = Fingerprint(controls);
        if (s == signature)
            return false;
        signature = s;
        changedAt = now;
        Probe = null;
        return true;
    }

    public bool Stalled(double now) => Probe is null && now - changedAt > StallSeconds;

    /// <summary>Starts trying every pressable control, then Esc (the null entry).</summary>
    public void StartProbe(IEnumerable<Selectable> pressable, string screen)
    {
        Probe = new Queue<Selectable?>(pressable);
        Probe.Enqueue(null);
        ProbeScreen = screen;
    }

    private static ulong Fingerprint(IReadOnlyList<Selectable> controls)
    {
        var h = new Fnv1a();
        void Mix(int value) => h.Add((uint)value);
        GameObject? top = ScreenProbe.TopScreen();
        Mix(top?.GetHashCode() ?? 0);
        foreach (Selectable c in controls)
            Mix(c.GameObject.GetHashCode());
        Mix(controls.Count);
        Mix((int)(CM_Game.instance?.gameState ?? GameState.Main));
        Mix(CM_GameTra.instance?.m_Model_Tra?.ChildCount ?? -1);
        Mix(TrayProbe.IsThere ? TrayProbe.Objects.Count : -1);
        return h.Value;
    }
}
