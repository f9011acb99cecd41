using System.Numerics;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The coin of a won level: it pays into the saving pot (with its sound) when it
/// appears, flies to the pot, and when the pot is full goes on to the pot's button.</summary>
internal sealed class AddSavingPot_Anim : Component
{
    private const float MoveSeconds = 0.5f;
    private const float PauseSeconds = 0.5f;

    private bool launched;

    public void Init(Vector3 _startPos, Vector3 _endPos_1, Vector3 _endPos_2, Action? _action_1, Action? _action_2)
    {
        if (!Flight.BeginOnce(this, ref launched))
            return;
        Transform.Position = _startPos;
        CM_Music.instance?.OnPlay_AddSavingPot(1f);
        SavingPotApplier.PayWinCoin();
        TweenManager tweens = Scene!.Tweens;
        Sequence first = tweens.Sequence().SetTarget(GameObject);
        first.Append(Transform.DOMove(_endPos_1, Flight.Seconds(MoveSeconds)));
        first.AppendInterval(Flight.Seconds(PauseSeconds));
        first.AppendCallback(() =>
        {
            _action_1?.Invoke();
            if (IsDestroyed)
                return;
            if (UserData.GetSavingPotGoldNum() < PotTables.Shipped.Capacity)
            {
                Finish(_action_2);
                return;
            }
            Sequence second = tweens.Sequence().SetTarget(GameObject);
            second.Append(Transform.DOMove(_endPos_2, Flight.Seconds(MoveSeconds)));
            second.AppendInterval(Flight.Seconds(PauseSeconds));
            second.AppendCallback(() => Finish(_action_2));
        });
    }

    private void Finish(Action? action)
    {
        action?.Invoke();
        Destroy(GameObject);
    }
}
