using PilePick.Foundations;

namespace PilePick.Playfield;

// The hint: completes the group that is furthest along, or starts and completes one.
public partial class CM_Trash
{
    public void OnHint()
    {
        Transform? field = CM_GameTra.instance?.m_Model_Tra;
        if (field is null)
            return;
        int hintId;
        int c;
        if (objList.Count > 0)
            (hintId, c) = LargestGroup();
        else
        {
            GameObject? first = FirstOnField(field, id: null);
            if (first is null)
                return;
            hintId = first.GetComponent<CM_Model>()!.id;
            c = 0;
        }

        if (Move(field, hintId, c))
            FieldHooks.Feedback?.OnPlay_Game_Hint(1f);
    }

    /// <summary>Moves the hinted objects into the tray; false when the tray has no room and refuses.</summary>
    private bool Move(Transform field, int hintId, int c)
    {
        switch (c)
        {
            case 2:
                AddFromField(field, hintId);
                break;
            case 1:
                if (objList.Count + 2 >= SlotCount)
                {
                    foreach (GameObject entry in objList)
                        entry.GetComponent<CM_Model>()?.OnShake();
                    FieldHooks.Feedback?.PlayShakeType(1);
                    return false;
                }
                if (AddFromField(field, hintId) is { } second)
                    second.Transform.Position = objPos_Tra[1].Position;
                AddFromField(field, hintId);
                break;
            case 0:
                for (int i = 0; i < 3; i++)
                    AddFromField(field, hintId);
                break;
        }
        return true;
    }

    /// <summary>The id with the most objects in the tray; on a tie the group standing leftmost.</summary>
    private (int Id, int Count) LargestGroup()
    {
        int bestId = 0, bestCount = 0;
        int i = 0;
        while (i < objList.Count)
        {
            int groupId = IdOf(objList[i]);
            int count = 0;
            // Objects of one id stand next to each other in the tray.
            while (i < objList.Count && IdOf(objList[i]) == groupId)
            {
                count++;
                i++;
            }
            if (count > bestCount)
            {
                bestId = groupId;
                bestCount = count;
            }
        }
        return (bestId, bestCount);
    }

    private GameObject? AddFromField(Transform field, int matchId)
    {
        GameObject? obj = FirstOnField(field, matchId);
        if (obj is not null)
            OnAddObj(obj);
        return obj;
    }

    /// <summary>The first object of the field container that can still be picked (with that id, when given).</summary>
    private static GameObject? FirstOnField(Transform field, int? id)
    {
        for (int i = 0; i < field.ChildCount; i++)
        {
            GameObject child = field.GetChild(i).GameObject;
            if (child.GetComponent<CM_Model>() is not { } model)
                continue;
            if (id is null ? model.modelState != ModelState.Destroy
                           : model.id == id && model.modelState is not (ModelState.OnBucket or ModelState.Destroy))
                return child;
        }
        return null;
    }
}
