using System.Collections;
using System.Numerics;

namespace PilePick.Playfield;

/// <summary>The magnet boost's effect: slides in, pulls triples to its poles, slides out and goes.</summary>
internal class CM_Game_Magnet : Component
{
    /// <summary>Pole for two objects of each triple; its first child glows while pulling.</summary>
    public Transform? m_Left_Pos_Tra;

    /// <summary>Pole for the third object; its first child glows as well.</summary>
    public Transform? m_Right_Pos_Tra;

    public Vector3 startPos;
    public Vector3 endPos;

    protected override void OnEnable() => Init();

    public void Init() => StartRoutine(IInit());

    private IEnumerator IInit()
    {
        ShowGlows(false);
        FieldHooks.Feedback?.OnPlay_Game_Magnet(1f);
        Transform.Position = startPos;
        Transform.DOMove(endPos, 0.5f);
        yield return new WaitForSeconds(0.5f);

        ShowGlows(true);
        CM_Game.instance?.OnMagnet(
            m_Left_Pos_Tra?.Position ?? Transform.Position,
            m_Right_Pos_Tra?.Position ?? Transform.Position);
        yield return new WaitForSeconds(1f);

        Transform.DOMove(startPos, 0.2f);
        yield return new WaitForSeconds(0.2f);

        Destroy(GameObject);
    }

    private void ShowGlows(bool show)
    {
        if (m_Left_Pos_Tra is { ChildCount: > 0 })
            m_Left_Pos_Tra.GetChild(0).GameObject.SetActive(show);
        if (m_Right_Pos_Tra is { ChildCount: > 0 })
            m_Right_Pos_Tra.GetChild(0).GameObject.SetActive(show);
    }
}
