using System.Collections;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>The tray: a row of slots where picked objects line up by group; three alike vanish,
/// and a last slot filled without a match loses the level.</summary>
public partial class CM_Trash : GameSingleton<CM_Trash>
{
    /// <summary>The tray's width at scale 1, as a half-width of the visible floor.</summary>
    public const float DesignHalfWidth = 7.216878f;

    /// <summary>Slot anchors, left to right; children of the tray so they follow its scale.</summary>
    public Transform[] objPos_Tra = [];

    public List<GameObject> objList = new();
    public List<GameObject> deleteObjList = new();

    public int SlotCount => objPos_Tra.Length;

    /// <summary>Where the last cleared triple met, until someone takes it (its stars fly from there).</summary>
    public System.Numerics.Vector3? lastClearPoint;

    public void Init()
    {
        Clear();
        float w = UI_Config.InstanceOrNull?.ScreenWidth ?? DesignHalfWidth;
        float s = w / DesignHalfWidth;
        Transform.LocalScale = new System.Numerics.Vector3(s, 1f, s);
    }

    /// <summary>Forgets the objects in the tray: the field they belong to has been emptied.</summary>
    public void Clear()
    {
        deleteObjList.Clear();
        objList.Clear();
    }

    /// <summary>Whether the tray would take this object: a play object not in the tray already (a
    /// second add would give it two slots) and not on its way out of the field (the magnet or a
    /// cleared triple took it while the finger was on it; it would leave a dead slot behind).</summary>
    public bool CanTake(GameObject obj) =>
        obj.GetComponent<CM_Model>() is { modelState: not ModelState.Destroy } && !objList.Contains(obj);

    public void OnAddObj(GameObject obj)
    {
        if (!CanTake(obj))
            return;
        FrameEvents.Mark("pick");
        CM_Model model = obj.GetComponent<CM_Model>()!;
        int n = objList.Count;
        int same = 0;
        int last = -1;
        for (int i = 0; i < n; i++)
        {
            if (IdOf(objList[i]) == model.id)
            {
                same++;
                last = i;
            }
        }
        if (same == 0)
            last = n - 1;

        if (n < SlotCount)
        {
            objList.Insert(last + 1, obj);
            for (int i = 0; i < objList.Count; i++)
            {
                CM_Model? entry = objList[i].GetComponent<CM_Model>();
                if (entry is null)
                    continue;
                entry.SetBucket_True(objPos_Tra[i].Position);
                if (objList[i] == obj)
                    entry.OnPicked();
                else
                    entry.OnMove();
            }
            model.modelState = ModelState.OnBucket;
            model.isOnRate = true;
            if (same == 2)
                EliminateObj(obj);
            else
                StartRoutine(ILand(obj));
        }

        if (objList.Count == SlotCount)
            FieldHooks.Outcome?.OnGame_Fail();
    }

    public void EliminateObj(GameObject obj)
    {
        FrameEvents.Mark("match");
        int matchId = IdOf(obj);
        foreach (GameObject entry in objList)
        {
            if (IdOf(entry) == matchId)
                deleteObjList.Add(entry);
        }
        System.Numerics.Vector3 meeting = deleteObjList[deleteObjList.Count > 1 ? 1 : 0].Transform.Position;
        lastClearPoint = meeting;
        foreach (GameObject entry in deleteObjList)
        {
            objList.Remove(entry);
            if (entry.GetComponent<CM_Model>() is { } model)
                model.StartRoutine(model.IOnDestroyAnim(meeting));
        }
        deleteObjList.Clear();
        FieldHooks.Outcome?.OnAddStar();
        FieldHooks.Feedback?.PlayShakeType(2);
        StartRoutine(updatePos());
    }

    // The flight's end is heard, unless the object left the tray while still flying.
    private IEnumerator ILand(GameObject obj)
    {
        yield return new WaitForSeconds(StaticData.modelMoveAnimTime);
        if (objList.Contains(obj))
            FieldHooks.Feedback?.OnPlay_Game_Land(1f);
    }

    public IEnumerator updatePos()
    {
        yield return new WaitForSeconds(0.8f);
        LayOut();
    }

    public void OnRemoveObj(GameObject obj)
    {
        if (objList.Count == 0)
            return;
        if (obj.GetComponent<CM_Model>() is { } model)
        {
            model.StartRoutine(model.IOnPopupBucket());
            model.isOnRate = false;
        }
        objList.Remove(obj);
        StartRoutine(updatePos());
    }

    /// <summary>Sends the rightmost object back to the floor; nothing when the tray is empty.</summary>
    public void OnReturn()
    {
        if (objList.Count == 0)
            return;
        OnRemoveObj(objList[^1]);
        FieldHooks.Feedback?.OnPlay_Game_Undo(1f);
    }

    /// <summary>Drops an object that left the field some other way (the magnet) and closes its gap.</summary>
    public void OnForgetObj(GameObject obj)
    {
        if (objList.Remove(obj))
            StartRoutine(updatePos());
    }

    private void LayOut()
    {
        for (int i = 0; i < objList.Count && i < SlotCount; i++)
        {
            if (objList[i].GetComponent<CM_Model>() is not { } entry)
                continue;
            entry.SetBucket_True(objPos_Tra[i].Position);
            entry.OnMove();
        }
    }

    /// <summary>The tray's rim and body swell a little and settle back as a triple bursts over it;
    /// the slot anchors stay put, so what rests in the tray does not move. Reduced motion keeps it still.</summary>
    public void Pop()
    {
        if (UserData.IsReducedMotion() || Scene is null)
            return;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform part = Transform.GetChild(i);
            if (Array.IndexOf(objPos_Tra, part) >= 0)
                continue;
            part.DOKill();
            part.LocalScale = System.Numerics.Vector3.One;
            Scene.Tweens.Sequence().SetTarget(part.GameObject)
                .Append(part.DOScale(new System.Numerics.Vector3(1.05f, 1f, 1.12f), 0.08f))
                .Append(part.DOScale(System.Numerics.Vector3.One, 0.16f).SetEase(Ease.OutBack));
        }
    }

    private static int IdOf(GameObject obj) => obj.GetComponent<CM_Model>()?.id ?? 0;
}
