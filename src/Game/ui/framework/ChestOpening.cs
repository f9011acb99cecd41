using System.Collections;
using System.Numerics;
using Engine;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>How a chest opens on screen: the closed chest shakes, its lid bursts open in a flash of
/// light and sparkles, and its rewards fly out of it one by one. The rewards are drawn before it
/// starts, so nothing depends on it. Reduced motion keeps the chest still and the rewards in place.</summary>
internal static class ChestOpening
{
    /// <summary>Game seconds of the rattle, then of the open chest before the rewards.</summary>
    public const float ShakeSeconds = 0.6f;
    public const float OpenedSeconds = 0.35f;
    public const float Seconds = ShakeSeconds + OpenedSeconds;

    /// <summary>Game seconds between two rewards leaving the chest, and of each one's flight.</summary>
    public const float RewardSeconds = 0.25f;

    public const int RayCount = 12;

    /// <summary>The light behind a chest: rays round a glow, hidden until the lid opens.</summary>
    public static GameObject Rays(UiBuilder ui, Transform parent, Vector2 pos)
    {
        GameObject burst = ui.Group(parent, "ChestBurst", new Vector2(600f), pos);
        var glow = new Color(1f, 0.93f, 0.55f, 0.85f);
        for (int i = 0; i < RayCount; i++)
        {
            GameObject arm = ui.Group(burst.Transform, "Ray", new Vector2(40f, 600f));
            arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / RayCount);
            ui.Box(arm.Transform, "Beam", new Vector2(40f, 600f), glow with { a = i % 2 == 0 ? 0.55f : 0.35f }, default, UiAnchor.Center, pill: true);
        }
        ui.Box(burst.Transform, "Glow", new Vector2(320f), glow, default, UiAnchor.Center, pill: true);
        burst.SetActive(false);
        return burst;
    }

    /// <summary>The routine: <paramref name="closed"/> shakes, gives way to <paramref name="opened"/>
    /// in the light of <paramref name="burst"/>, which go too when <paramref name="onOpened"/> shows
    /// the rewards.</summary>
    public static IEnumerator Play(GameObject? closed, GameObject? opened, Action onOpened, GameObject? burst = null)
    {
        bool calm = UserData.IsReducedMotion();
        CM_Music.instance?.OnPlay_ChestShake(1f);
        if (!calm && closed is { Scene: { } scene })
        {
            Transform t = closed.Transform;
            Vector3 rest = t.LocalPosition;
            Sequence shake = scene.Tweens.Sequence().SetTarget(closed);
            const int knocks = 6;
            for (int i = 0; i < knocks; i++)
            {
                // Harder knocks as it goes, with a tilt each way.
                float side = (i % 2 == 0 ? -1f : 1f) * (10f + 4f * i);
                shake.Append(t.DOLocalMove(rest + new Vector3(side, 0f, 0f), ShakeSeconds / knocks));
                shake.Join(t.DOLocalRotate(new Vector3(0f, 0f, side * 0.4f), ShakeSeconds / knocks));
            }
            shake.Append(t.DOLocalMove(rest, 0.01f));
            shake.Join(t.DOLocalRotate(Vector3.Zero, 0.01f));
        }
        yield return new WaitForSeconds(ShakeSeconds);
        closed?.SetActive(false);
        if (opened is not null)
        {
            opened.SetActive(true);
            opened.Transform.LocalScale = new Vector3(calm ? 1f : 0.7f);
            if (!calm)
                opened.Transform.DOScale(1f, OpenedSeconds * 0.8f).SetEase(Ease.OutBack);
        }
        if (!calm && burst is not null)
        {
            burst.SetActive(true);
            burst.Transform.LocalScale = new Vector3(0.2f);
            burst.Transform.LocalRotation = Quaternion.Identity;
            burst.Transform.DOScale(1.15f, OpenedSeconds).SetEase(Ease.OutBack);
            burst.Transform.DOLocalRotate(new Vector3(0f, 0f, 40f), OpenedSeconds + 2f);
        }
        CM_Music.instance?.OnPlay_ChestOpen(1f);
        CM_Music.instance?.OnPlay_ChestBurst(1f);
        yield return new WaitForSeconds(OpenedSeconds);
        opened?.SetActive(false);
        onOpened();
    }

    /// <summary>The rewards fly out of the chest at <paramref name="from"/> to their rows one by one, each heard.</summary>
    public static IEnumerator Reveal(GameObject? rewards, Vector3 from)
    {
        if (rewards is null)
            yield break;
        rewards.SetActive(true);
        rewards.Transform.LocalScale = Vector3.One;
        bool calm = UserData.IsReducedMotion();
        Transform list = rewards.Transform;
        var rows = new List<(Transform Row, Vector3 Home)>();
        for (int i = 0; i < list.ChildCount; i++)
        {
            Transform row = list.GetChild(i);
            if (!row.GameObject.ActiveSelf)
                continue;
            // A reveal cut short by Claim is finished first, so its row is back in its place.
            row.DOKill(complete: true);
            rows.Add((row, row.LocalPosition));
            if (!calm)
                row.LocalScale = Vector3.Zero;
        }
        foreach ((Transform row, Vector3 home) in rows)
        {
            CM_Music.instance?.OnPlay_RewardFly(1f);
            if (!calm)
            {
                row.DOKill();
                row.Position = from;
                row.LocalScale = new Vector3(0.3f);
                row.DOLocalMove(home, RewardSeconds).SetEase(Ease.OutBack);
                row.DOScale(1f, RewardSeconds).SetEase(Ease.OutBack);
            }
            yield return new WaitForSeconds(RewardSeconds);
        }
    }

    /// <summary>Rewards appear with a small pop.</summary>
    public static void Pop(GameObject? rewards)
    {
        if (rewards is null)
            return;
        rewards.SetActive(true);
        rewards.Transform.LocalScale = new Vector3(0.6f);
        rewards.Transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
