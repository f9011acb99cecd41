using System.Globalization;
using PilePick.Playfield;

namespace PilePick.App;

/// <summary>Drops a level's pile exactly as a headless autoplay run does, then lets nobody play:
/// when did the last object land, and how long after that was every body asleep.</summary>
public static class PileSleep
{
    /// <summary>Seconds from the last landing to a pile fully asleep that a level may take.</summary>
    public const float Allowed = 2f;

    /// <summary>One pile: <see cref="SleptAfter"/> is null when it was still awake at the limit.</summary>
    public sealed record Result(int Level, int Seed, int Bodies, float LastLanding, float? SleptAfter, int AwakeAtEnd, string StillAwake)
    {
        public bool Sleeps => SleptAfter is { } s && s <= Allowed && AwakeAtEnd == 0;

        public override string ToString() =>
            FormattableString.Invariant($"level {Level} seed {Seed}: {Bodies} bodies, last landing {LastLanding:0.00} s, ") +
            (SleptAfter is { } s ? FormattableString.Invariant($"asleep {s:0.00} s later") : "never asleep") +
            (AwakeAtEnd > 0 ? $", {AwakeAtEnd} awake at the end: {StillAwake}" : "");
    }

    /// <summary>Records when its object first touched anything.</summary>
    private sealed class LandingProbe : Component, ICollisionHandler
    {
        public float? LandedAt;

        void ICollisionHandler.OnCollisionEnter(Collision collision) => LandedAt ??= Scene!.Time.Time;
    }

    public static Result Measure(int level, int seed, float limitSeconds = 20f)
    {
        var (engine, run) = HeadlessAutoplay.Start(level, seed);
        while (run.Bot is null)
            engine.Frame(HeadlessAutoplay.FrameTime);
        run.Bot.Enabled = false;
        PhysicsWorld world = PhysicsWorld.Of(engine.Scene)!;
        Transform field = CM_GameTra.instance!.m_Model_Tra!;
        var probes = new List<LandingProbe>();
        for (int i = 0; i < field.ChildCount; i++)
            probes.Add(field.GetChild(i).GameObject.AddComponent<LandingProbe>());

        float start = engine.Time.Time;
        float? asleepAt = null;
        while (engine.Time.Time - start < limitSeconds)
        {
            engine.Frame(HeadlessAutoplay.FrameTime);
            bool allLanded = probes.All(p => p.LandedAt is not null);
            if (allLanded && world.Stats.AwakeCount == 0)
            {
                asleepAt ??= engine.Time.Time;
                // A second asleep is enough to show it stays so.
                if (engine.Time.Time - asleepAt > 1f)
                    break;
            }
            else
                asleepAt = null;
        }
        float lastLanding = probes.Max(p => p.LandedAt ?? float.PositiveInfinity);
        var awake = new List<string>();
        for (int i = 0; i < field.ChildCount; i++)
        {
            if (field.GetChild(i).GameObject.GetComponent<Rigidbody>() is { } rb && !rb.IsSleeping())
                awake.Add(string.Create(CultureInfo.InvariantCulture, $"{rb.GameObject.Name} v={rb.Velocity.Length():0.000}"));
        }
        var result = new Result(level, seed, world.Stats.BodyCount, lastLanding - start,
            asleepAt is { } t ? t - lastLanding : null, world.Stats.AwakeCount, string.Join("; ", awake.Take(5)));
        world.Dispose();
        return result;
    }
}
