using System.Collections;
using System.Numerics;
using Engine;

namespace PilePick;

/// <summary>How a chest opens on screen: the closed chest rattles, its lid pops open, and only
/// then are its rewards shown. The rewards are drawn before it starts, so nothing depends on it.</summary>
public static class ChestOpening
{
    /// <summary>Game seconds of the rattle, then of the open chest before the rewards.</summary>
    public const float ShakeSeconds = 0.6f;
    public const float OpenedSeconds = 0.35f;
    public const float Seconds = ShakeSeconds + OpenedSeconds;

    /// <summary>The routine: <paramref name="closed"/> shakes, gives way to <paramref name="opened"/>,
    /// which goes too when <paramref name="onOpened"/> shows the rewards.</summary>
    public static IEnumerator Play(GameObject? closed, GameObject? opened, Action onOpened)
    {
        CM_Music.instance?.OnPlay_ChestShake(1f);
        if (closed is { Scene: { } scene })
        {
            Transform t = closed.Transform;
            Vector3 rest = t.LocalPosition;
            Sequence shake = scene.Tweens.Sequence().SetTarget(closed);
            const int knocks = 6;
            for (int i = 0; i < knocks; i++)
                shake.Append(t.DOLocalMove(rest + new Vector3(i % 2 == 0 ? -18f : 18f, 0f, 0f), ShakeSeconds / knocks));
            shake.Append(t.DOLocalMove(rest, 0.01f));
        }
        yield return new WaitForSeconds(ShakeSeconds);
        closed?.SetActive(false);
        if (opened is not null)
        {
            opened.SetActive(true);
            opened.Transform.LocalScale = new Vector3(0.7f);
            opened.Transform.DOScale(1f, OpenedSeconds * 0.8f).SetEase(Ease.OutBack);
        }
        CM_Music.instance?.OnPlay_ChestOpen(1f);
        yield return new WaitForSeconds(OpenedSeconds);
        opened?.SetActive(false);
        onOpened();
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
