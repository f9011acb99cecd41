using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Playfield;

// One finger on the field: a tap picks the object under the press, a drag moves the pusher.
public partial class CM_Game
{
    private int modelMask;
    private int planeMask;

    public void OnUpdate_MoveModel()
    {
        if (gameState != GameState.Playing)
            return;
        Camera? camera = UI_Config.InstanceOrNull?.MainCamera ?? Camera.MainOf(Scene!);
        PhysicsWorld? world = PhysicsWorld.Of(Scene!);
        if (camera is null || world is null)
            return;
        if (modelMask == 0)
        {
            modelMask = Layers.GetMask(StaticData.Model);
            planeMask = Layers.GetMask(StaticData.Plane);
        }

        if (Input.GetMouseButtonDown(0))
        {
            ray = camera.ScreenPointToRay(Input.MousePosition);
            if (modelMask != 0 && world.Raycast(ray.Origin, ray.Direction, out hit, float.PositiveInfinity, modelMask))
                curObj = hit.Collider.GetComponentInParent<CM_Model>()?.GameObject ?? hit.GameObject;
            startPos = Input.MousePosition;
            mouseState = PlayState.Selected;
        }

        if (Input.GetMouseButton(0))
        {
            endPos = Input.MousePosition;
            // Both screen axes count: a straight up-or-down drag is a drag too.
            if (Vector3.Distance(startPos, endPos) > mouseDistance && mouseState == PlayState.Selected)
                mouseState = PlayState.Bump;
            if (mouseState == PlayState.Bump && m_MouseCapsule_Obj is not null)
            {
                ray = camera.ScreenPointToRay(Input.MousePosition);
                if (planeMask != 0 && world.Raycast(ray.Origin, ray.Direction, out hit, float.PositiveInfinity, planeMask))
                    m_MouseCapsule_Obj.Transform.Position = new Vector3(hit.Point.X, 0f, hit.Point.Z);
                if (!m_MouseCapsule_Obj.ActiveSelf)
                    m_MouseCapsule_Obj.SetActive(true);
            }
        }

        if (Input.GetMouseButtonUp(0))
        {
            if (mouseState == PlayState.Bump)
                m_MouseCapsule_Obj?.SetActive(false);
            // The tray alone decides what it takes: a second tap on an object already in it does nothing.
            else if (curObj is { IsDestroyed: false } && CM_Trash.instance is { } tray && tray.CanTake(curObj))
            {
                FieldHooks.Feedback?.OnPlay_Game_Pick(1f);
                tray.OnAddObj(curObj);
            }
            curObj = null;
            mouseState = PlayState.Selected;
        }
    }
}
