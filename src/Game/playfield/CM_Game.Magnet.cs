using System.Numerics;
using PilePick.Foundations;

namespace PilePick.Playfield;

// The magnet boost's work on the field: up to magnetModelNum whole triples leave at once.
public partial class CM_Game
{
    private readonly List<GameObject> magnetPick = new();

    public void OnMagnet(Vector3 _leftPos, Vector3 _rightPos)
    {
        Transform? field = CM_GameTra.instance?.m_Model_Tra;
        int c = field?.ChildCount ?? 0;
        if (field is null || c <= 0)
            return;
        int t = Math.Min(StaticData.magnetModelNum, c / 3);
        // Chosen before any moves: each removal takes its object out of the container at once.
        magnetPick.Clear();
        for (int i = 0; i < 3 * t; i++)
            magnetPick.Add(field.GetChild(i).GameObject);
        for (int i = 0; i < t; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                GameObject obj = magnetPick[3 * i + j];
                // An object already picked into the tray must not keep its slot after it is gone.
                CM_Trash.instance?.OnForgetObj(obj);
                if (obj.GetComponent<CM_Model>() is { } model)
                {
                    model.isOnRate = false;
                    model.StartRoutine(model.IOnMagnetAnim(j < 2 ? _leftPos : _rightPos));
                }
            }
            FieldHooks.Outcome?.OnAddStar();
        }
        magnetPick.Clear();
    }
}
