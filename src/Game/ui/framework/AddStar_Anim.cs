/*
 * Adds the stars to the stage cache at launch, then queues a tween sequence whose end runs the
 * caller's callback and destroys the object, so the count does not wait for the landing.
 */
using System.Numerics;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>A star that joins the level's tally (with its sound) when it appears, then flies to
/// the star counter.</summary>
internal sealed class AddStar_Anim : Component
{
    public Vector3 offset = new(-50f, -200f, 0f);

    private bool launched;

    public void OnAnimInit(Vector3 startPos, Vector3 endPos, Transform? parentTra, int _num, Action? _action)
    {
        // A refused launch counts no stars and does not run its _action.
        if (!Flight.BeginOnce(this, ref launched))
            return;
        // Parenting comes first: it keeps local values, so it would shift a world position set
        // earlier.
        Transform.SetParent(parentTra, false);
        Transform.Position = startPos;
        Transform.LocalScale = Vector3.Zero;
        CM_Music.instance?.OnPlay_Game_CreateStar(1f);
        if (UI_Config.InstanceOrNull is { } hub)
            hub.stageCache.star += _num;
        else
            Log.Warn("AddStar_Anim: no service hub, the stars are not counted.");
        Sequence flight = Scene!.Tweens.Sequence().SetTarget(GameObject);
        flight.Append(Transform.DOMove(offset, Flight.Seconds(0.1f)).SetRelative().SetEase(Ease.Linear));
        flight.AppendInterval(Flight.Seconds(0.1f));
        flight.Append(Transform.DOMove(endPos, Flight.Seconds(0.5f)).SetEase(Ease.InOutQuad));
        // Inserted at 0, the growth runs beside the hop and pause (0.1 + 0.1 seconds) and ends as
        // the move to the counter starts.
        flight.Insert(0f, Transform.DOScale(1f, Flight.Seconds(0.2f)).SetEase(Ease.InQuad));
        flight.OnComplete(() =>
        {
            _action?.Invoke();
            Destroy(GameObject);
        });
    }
}
