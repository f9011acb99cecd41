using System.Numerics;

namespace PilePick.UI.Framework;

/// <summary>A star of the win screen's count: it grants nothing and darts to its target from a
/// random spot around the start.</summary>
internal sealed class AddStar_Anim_2 : Component
{
    /// <summary>Random spread of the start position: ± x and ± y.</summary>
    public Vector3 offset = new(150f, 150f, 0f);

    private bool launched;

    public void OnAnimInit(Vector3 startPos, Vector3 endPos, Transform? parentTra, Action? _action)
    {
        if (!Flight.BeginOnce(this, ref launched))
            return;
        Transform.SetParent(parentTra, false);
        Transform.Position = startPos + new Vector3(
            Platform.Random.Range(-offset.X, offset.X), Platform.Random.Range(-offset.Y, offset.Y), 0f);
        Transform.LocalScale = Vector3.One;
        Transform.DOMove(endPos, Flight.Seconds(0.2f)).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            _action?.Invoke();
            Destroy(GameObject);
        });
    }
}
