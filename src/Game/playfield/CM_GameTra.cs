using System.Collections;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>The anchors of the play field (containers, walls, floor, tray) and the fitting of the
/// walls and the tray to the visible floor.</summary>
public class CM_GameTra : GameSingleton<CM_GameTra>
{
    /// <summary>Wall pieces in this child order: left, right, top, one spanning the whole field.</summary>
    public Transform? m_Wall_Tra;

    /// <summary>The field container: every object still in play, on the floor or in the tray.</summary>
    public Transform? m_Model_Tra;

    /// <summary>Objects being removed wait here until they are gone.</summary>
    public Transform? m_DestroyModel_Tra;

    public GameObject? m_Plane_Obj;
    public GameObject? m_BottomWall_Obj;
    public GameObject? m_Trash_Obj;

    protected override void OnEnable() => Init();

    public void Init() => StartRoutine(IInit());

    private IEnumerator IInit()
    {
        OnShow_Game_False();
        yield return new WaitForSeconds(0.5f);
        OnInit_Wall();
    }

    /// <summary>The floor point under the middle of the spawn area, where the pile stands highest.</summary>
    public Vector3 PileCentre
    {
        get
        {
            if (UI_Config.InstanceOrNull is not { } hub)
                return Vector3.Zero;
            float top = hub.ScreenHeight - StaticData.createModel_TopBorder;
            float bottom = StaticData.createModel_BottomBorder - hub.ScreenHeight;
            return new Vector3(0f, 0f, (top + bottom) / 2f);
        }
    }

    public void OnShow_Game_True() => ShowFloorAndTray(true);

    public void OnShow_Game_False() => ShowFloorAndTray(false);

    private void ShowFloorAndTray(bool show)
    {
        m_Plane_Obj?.SetActive(show);
        m_Trash_Obj?.SetActive(show);
    }

    public void OnInit_Wall()
    {
        UI_Config? hub = UI_Config.InstanceOrNull;
        if (hub is null || m_Wall_Tra is null || m_Wall_Tra.ChildCount < 4)
            return;
        float w = hub.ScreenWidth, h = hub.ScreenHeight;
        for (int i = 0; i < m_Wall_Tra.ChildCount; i++)
        {
            GameObject piece = m_Wall_Tra.GetChild(i).GameObject;
            if (!piece.ActiveSelf)
                piece.SetActive(true);
        }
        Transform left = m_Wall_Tra.GetChild(0), right = m_Wall_Tra.GetChild(1);
        Transform top = m_Wall_Tra.GetChild(2), span = m_Wall_Tra.GetChild(3);
        float depth = (h + 0.5f) * 2f, width = (w + 0.5f) * 2f;
        left.LocalScale = left.LocalScale with { Z = depth };
        right.LocalScale = right.LocalScale with { Z = depth };
        top.LocalScale = top.LocalScale with { X = width };
        span.LocalScale = span.LocalScale with { X = width, Z = depth };

        left.Position = new Vector3(StaticData.border - w - 0.5f, 7f, 0f);
        right.Position = new Vector3(w - StaticData.border + 0.5f, 7f, 0f);
        top.Position = new Vector3(0f, 7f, h - StaticData.topBorder + 0.5f - 0.01f * hub.ScreenSafeArea);
        var bottom = new Vector3(0f, 0f, StaticData.bottomBorder - h);
        if (m_BottomWall_Obj is not null)
            m_BottomWall_Obj.Transform.Position = bottom;
        if (m_Trash_Obj is not null)
            m_Trash_Obj.Transform.Position = bottom;
    }
}
