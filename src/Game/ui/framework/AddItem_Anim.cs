using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>An icon that grants its item when it starts flying, hops, pauses and flies to a
/// counter; on arrival it goes away and runs the caller's refresh. Callers never add the amount.</summary>
internal sealed class AddItem_Anim : Component
{
    public Vector3 offset = new(-50f, -200f, 0f);
    /// <summary>Random spread of the start position in x and y.</summary>
    public float startOffset = 40f;
    public float time_Create = 0.2f;
    public float time_StayInterval = 0.2f;
    public float time_Move = 0.5f;
    public float time_Scale = 0.2f;
    public int type;
    public int num;
    public Action? action;

    private bool launched;

    public void OnAnimInit(Vector3 startPos, Vector3 endPos, Transform? parentTra, int _type, int _num, Action? _action)
    {
        // A second launch would grant twice.
        if (!Flight.BeginOnce(this, ref launched))
            return;
        type = _type;
        num = _num;
        action = _action;
        Transform.SetParent(parentTra, false);
        float spread = startOffset;
        Transform.Position = startPos + new Vector3(Platform.Random.Range(-spread, spread), Platform.Random.Range(-spread, spread), 0f);
        Transform.LocalScale = Vector3.Zero;
        OnAddItem();
        Sequence flight = Scene!.Tweens.Sequence().SetTarget(GameObject);
        flight.Append(Transform.DOMove(offset, Flight.Seconds(time_Create)).SetRelative().SetEase(Ease.InOutQuad));
        flight.AppendInterval(Flight.Seconds(time_StayInterval));
        flight.Append(Transform.DOMove(endPos, Flight.Seconds(time_Move)).SetEase(Ease.InOutQuad));
        flight.Insert(0f, Transform.DOScale(1f, Flight.Seconds(time_Scale)).SetEase(Ease.InQuad));
        flight.OnComplete(() =>
        {
            Destroy(GameObject);
            // Each coin is heard as the counter takes it.
            if (type == ItemType.Gold)
                CM_Music.instance?.OnPlay_Count(1f);
            action?.Invoke();
        });
    }

    public void OnAddItem() => ItemGrant.Grant(type, num);
}
