using System.Numerics;
using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Bot;

/// <summary>Chooses the next object a careful player would tap, and the screen point to tap it at:
/// only objects the camera sees at or near their centre, not under a button, count. It finishes the
/// groups the tray holds first, and opens a new group only with a kind that has the most copies in
/// reach, so the tray does not fill with strays.</summary>
public static class FieldPicker
{
    internal readonly record struct Candidate(Vector2 Point, int Id, GameObject Obj);

    /// <summary>The lists a pick fills, kept in the game context so picking allocates nothing.</summary>
    internal sealed class Scratch
    {
        public List<Candidate> Candidates { get; } = new();

        public Dictionary<int, int> Reachable { get; } = new();
    }

    /// <summary>The screen point (bottom-left origin) of the best object to tap, or null when
    /// nothing on the field can be tapped right now.</summary>
    public static Vector2? NextPick()
    {
        Scratch picks = GameContext.Current.Picks;
        if (!GatherInPlay(picks, out CM_Trash? tray))
            return null;
        Vector2? best = null;
        int bestScore = int.MinValue;
        foreach (Candidate c in picks.Candidates)
        {
            int score = Score(InTray(tray, c.Id), picks.Reachable[c.Id], tray.SlotCount - tray.objList.Count);
            // Ties go to the first in the field's order, so a run repeats exactly.
            if (score > bestScore)
            {
                bestScore = score;
                best = c.Point;
            }
        }
        return best;
    }

    /// <summary>Every object a tap could pick now (the topmost at its point), with that point, in
    /// the field's order; empty outside play. The list is reused by the next call.</summary>
    internal static IReadOnlyList<Candidate> Pickable()
    {
        Scratch picks = GameContext.Current.Picks;
        if (!GatherInPlay(picks, out _))
            picks.Candidates.Clear();
        return picks.Candidates;
    }

    /// <summary>Whether a tap at the object's point would pick it now, and where that point is.</summary>
    internal static Vector2? PickPoint(GameObject obj)
    {
        if (obj.IsDestroyed || obj.GetComponent<CM_Model>() is not { modelState: ModelState.OnFloor, isOnBucket: false }
            || CM_Game.instance is not { gameState: GameState.Playing } game || game.Scene is not { } scene)
            return null;
        Camera? camera = UI_Config.InstanceOrNull?.MainCamera ?? Camera.MainOf(scene);
        PhysicsWorld? world = PhysicsWorld.Of(scene);
        return camera is null || world is null ? null : VisiblePoint(obj, camera, world, Layers.GetMask(StaticData.Model));
    }

    /// <summary>Fills <paramref name="into"/> with every object <see cref="NextPick"/> would rate best
    /// (any of them is as good a pick), in the field's order.</summary>
    internal static void BestPicks(List<Candidate> into)
    {
        into.Clear();
        Scratch picks = GameContext.Current.Picks;
        if (!GatherInPlay(picks, out CM_Trash? tray))
            return;
        int bestScore = int.MinValue;
        foreach (Candidate c in picks.Candidates)
        {
            int score = Score(InTray(tray, c.Id), picks.Reachable[c.Id], tray.SlotCount - tray.objList.Count);
            if (score > bestScore)
            {
                bestScore = score;
                into.Clear();
            }
            if (score == bestScore)
                into.Add(c);
        }
    }

    /// <summary>The screen point of any object that can be tapped now, the <paramref name="choose"/>n-th
    /// of them (given their count), as a careless player taps: strays fill the tray.</summary>
    public static Vector2? AnyPick(Func<int, int> choose)
    {
        Scratch picks = GameContext.Current.Picks;
        if (!GatherInPlay(picks, out _) || picks.Candidates.Count == 0)
            return null;
        return picks.Candidates[choose(picks.Candidates.Count)].Point;
    }

    private static bool GatherInPlay(Scratch picks, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CM_Trash? tray)
    {
        tray = CM_Trash.instance;
        if (CM_Game.instance is not { gameState: GameState.Playing } game || CM_GameTra.instance?.m_Model_Tra is not { } field
            || tray is null || game.Scene is not { } scene)
            return false;
        Camera? camera = UI_Config.InstanceOrNull?.MainCamera ?? Camera.MainOf(scene);
        PhysicsWorld? world = PhysicsWorld.Of(scene);
        if (camera is null || world is null)
            return false;
        Gather(picks, field, camera, world);
        return true;
    }

    /// <summary>How much a tap on a kind is wanted: with <paramref name="inTray"/> of it already in
    /// the tray, <paramref name="inReach"/> copies tappable now and <paramref name="freeSlots"/>
    /// empty slots. Completing a group beats adding to one, which beats opening one; a group that
    /// cannot be completed from what is in reach comes last, and never when it would take the
    /// last slots while other groups wait.</summary>
    public static int Score(int inTray, int inReach, int freeSlots)
    {
        int needed = 3 - inTray;
        bool completable = inReach >= needed;
        int score = inTray * 100 + Math.Min(inReach, needed) * 10;
        if (!completable)
            score -= 1000;
        // Opening a group that needs more slots than are left only fills the tray.
        if (needed > freeSlots)
            score -= 2000;
        return score;
    }

    private static void Gather(Scratch picks, Transform field, Camera camera, PhysicsWorld world)
    {
        List<Candidate> candidates = picks.Candidates;
        Dictionary<int, int> reachable = picks.Reachable;
        candidates.Clear();
        reachable.Clear();
        int mask = Layers.GetMask(StaticData.Model);
        for (int i = 0; i < field.ChildCount; i++)
        {
            GameObject obj = field.GetChild(i).GameObject;
            if (obj.GetComponent<CM_Model>() is not { modelState: ModelState.OnFloor, isOnBucket: false } model)
                continue;
            if (VisiblePoint(obj, camera, world, mask) is not { } point)
                continue;
            candidates.Add(new Candidate(point, model.id, obj));
            reachable[model.id] = reachable.GetValueOrDefault(model.id) + 1;
        }
    }

    // Where on an object a tap would land on it: its centre, else a point a little way off it, the
    // way a player taps the part of a half-buried object that shows.
    private static readonly Vector3[] Offsets =
    [
        Vector3.Zero, new(0.3f, 0f, 0f), new(-0.3f, 0f, 0f), new(0f, 0f, 0.3f), new(0f, 0f, -0.3f),
        new(0.3f, 0f, 0.3f), new(-0.3f, 0f, -0.3f), new(0.3f, 0f, -0.3f), new(-0.3f, 0f, 0.3f),
    ];

    private static Vector2? VisiblePoint(GameObject obj, Camera camera, PhysicsWorld world, int mask)
    {
        float size = MathF.Max(obj.Transform.LossyScale.X, 0.01f);
        foreach (Vector3 offset in Offsets)
        {
            Vector3 screen = camera.WorldToScreenPoint(obj.Transform.Position + offset * size);
            if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > Screen.Width || screen.Y > Screen.Height)
                continue;
            var point = new Vector2(screen.X, screen.Y);
            Ray ray = camera.ScreenPointToRay(point);
            if (!world.Raycast(ray.Origin, ray.Direction, out RaycastHit hit, float.PositiveInfinity, mask)
                || (hit.Collider.GetComponentInParent<CM_Model>()?.GameObject ?? hit.GameObject) != obj)
                continue;
            if (EventSystem.current?.RaycastAll(point, out _) is not null)
                continue;
            return point;
        }
        return null;
    }

    private static int InTray(CM_Trash tray, int id)
    {
        int n = 0;
        foreach (GameObject obj in tray.objList)
        {
            if (obj.GetComponent<CM_Model>()?.id == id)
                n++;
        }
        return n;
    }
}
