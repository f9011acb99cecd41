using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Playfield;

// The level builders: random kinds, the level's own lists first, hand-placed layouts, the test field.
public partial class CM_Game
{
    private readonly List<Vector3> spawnPositions = new();

    // The group of each spawn place in a heap; null where groups draw their places at random.
    private int[]? spawnGroups;

    public void OnCreateModel_0()
    {
        GatherUnlockedKinds();
        int k = Math.Min(m_ModelID_List.Count, curLevelData?.modelNum ?? 0);
        if (k <= 0)
            return;
        MakeSpawnPositions(3 * k);
        for (int g = 0; g < k; g++)
            PlaceGroup(TemplateOf(m_ModelID_List[g], logMissing: true), g);
    }

    public void OnCreateModel_2()
    {
        GatherUnlockedKinds();
        List<int> levelList = LevelKinds(curLevelData);
        int k = Math.Min(m_ModelID_List.Count, curLevelData?.modelNum ?? 0);
        if (k <= 0)
            return;
        MakeSpawnPositions(3 * k);
        for (int g = 0; g < k; g++)
        {
            GameObject? template = g < levelList.Count
                ? (ConfigTables.GetModelData(levelList[g]) is { } kind ? LoadObj(kind.prefab) : null)
                : TemplateOf(m_ModelID_List[g - levelList.Count], logMissing: false);
            PlaceGroup(template, g);
        }
    }

    public void OnCreateModel_1()
    {
        Transform field = FieldContainer();
        int number = curLevelData?.level ?? 0;
        GameObject? template = LoadObj(LevelPrefabPath + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (template is null)
        {
            Log.Warn($"no layout {LevelPrefabPath}{number}; the field stays empty");
            return;
        }
        GameObject layout = Instantiate(template, Vector3.Zero, Quaternion.Identity, field);
        var children = new List<Transform>(layout.Transform.ChildCount);
        for (int i = 0; i < layout.Transform.ChildCount; i++)
            children.Add(layout.Transform.GetChild(i));
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SetParent(field, true);
            children[i].GameObject.GetComponent<CM_Model>()?.Init(i / 3);
        }
        layout.Transform.SetParent(null, true);
        Destroy(layout);
    }

    public void OnCreateModel_Test()
    {
        if (m_Model_Prefab is null)
            return;
        Transform field = FieldContainer();
        for (int id = 0; id < creatNum_Test; id++)
        {
            for (int copy = 0; copy < 2; copy++)
            {
                GameObject obj = Instantiate(m_Model_Prefab, field);
                obj.Transform.Position = GetModelInitPos();
                obj.GetComponent<CM_Model>()?.Init(id);
            }
        }
    }

    /// <summary>Kinds unlocked since the last build join <see cref="m_ModelID_List"/>, which is then shuffled.</summary>
    private void GatherUnlockedKinds()
    {
        foreach (ModelData kind in ConfigTables.modelConfig.model)
        {
            if (!UserData.IsUnlockModel(kind) || m_ModelID_List.Contains(kind.id))
                continue;
            m_ModelID_List.Add(kind.id);
        }
        m_ModelID_List = OnRandomList(m_ModelID_List);
    }

    /// <summary>The template of an unlocked kind, built on first use: a level places only a few of
    /// the kinds it draws from.</summary>
    private GameObject? TemplateOf(int id, bool logMissing)
    {
        if (m_Model_Dic.TryGetValue(id, out GameObject? known))
            return known;
        GameObject? template = ConfigTables.GetModelData(id) is { } kind ? LoadObj(kind.prefab) : null;
        m_Model_Dic[id] = template;
        if (logMissing && template is null)
            Log.Warn("加载不到物体-----------   " + id);
        return template;
    }

    /// <summary>The kinds of the level's own lists, in list order, each once.</summary>
    private static List<int> LevelKinds(LevelData? data)
    {
        var kinds = new List<int>();
        if (data is null || string.IsNullOrEmpty(data.modelLists))
            return kinds;
        foreach (int listId in ConfigLists.ParseIds(data.modelLists))
        {
            if (ConfigTables.GetModelListData(listId) is not { } list || string.IsNullOrEmpty(list.modelIDs))
                continue;
            foreach (int kindId in ConfigLists.ParseIds(list.modelIDs))
            {
                if (!kinds.Contains(kindId))
                    kinds.Add(kindId);
            }
        }
        return kinds;
    }

    private void MakeSpawnPositions(int count)
    {
        spawnPositions.Clear();
        spawnGroups = null;
        if (UserData.GetRecentLevel() != 1 && UI_Config.InstanceOrNull is { ScreenWidth: > 0f } hub)
        {
            MakeHeap(hub, count);
            return;
        }
        for (int i = 0; i < count; i++)
            spawnPositions.Add(GetModelInitPos());
    }

    /// <summary>The pile as a mound in the middle of the spawn area, its top showing most kinds.</summary>
    private void MakeHeap(UI_Config hub, int count)
    {
        Vector3 interval = StaticData.createModel_Interval;
        Vector3 start = hub.createModel_StartPos;
        float width = 2f * (hub.ScreenWidth - StaticData.createModel_Border);
        float depth = start.Z - (StaticData.createModel_BottomBorder - hub.ScreenHeight);
        int maxCols = Math.Max(1, (int)(width / interval.X) + 1);
        int maxRows = Math.Max(1, (int)(depth / interval.Z) + 1);
        Vector3 centre = CM_GameTra.instance?.PileCentre ?? Vector3.Zero;
        foreach (Vector3 p in HeapPlan.Mound(count, new Vector2(0f, centre.Z), maxCols, maxRows, interval.X, interval.Y))
            spawnPositions.Add(p with { Y = p.Y + start.Y });
        spawnGroups = HeapPlan.TopFirst(spawnPositions, count / 3, Platform.Random);
    }

    /// <summary>Three copies at the group's places in the heap, or drawn from the remaining spawn
    /// list for level 1, all with group index g.</summary>
    private void PlaceGroup(GameObject? template, int g)
    {
        if (template is null)
        {
            // Nothing to copy; the group's three positions simply stay unused.
            Log.Warn($"group {g} has no template and is left out");
            return;
        }
        Transform field = FieldContainer();
        var copies = new GameObject[3];
        int next = 0;
        for (int i = 0; i < 3; i++)
        {
            copies[i] = Instantiate(template, field);
            copies[i].Transform.Position = NextPlace(g, ref next);
            // Each turned its own way, so the pile lands as a heap and not as a grid of soldiers.
            float yaw = Platform.Random.Range(0f, MathF.Tau);
            copies[i].Transform.Rotation = Quaternion.Concatenate(copies[i].Transform.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        }
        if (copies[0].GetComponent<CM_Model>() is null)
        {
            Log.Warn("物体没有脚本----------   " + (g < m_ModelID_List.Count ? m_ModelID_List[g] : 0));
            return;
        }
        foreach (GameObject copy in copies)
            copy.GetComponent<CM_Model>()?.Init(g);
    }

    private Vector3 NextPlace(int g, ref int next)
    {
        if (spawnGroups is { } groups)
        {
            for (; next < groups.Length; next++)
            {
                if (groups[next] == g)
                    return spawnPositions[next++];
            }
            return Vector3.Zero;
        }
        int index = Platform.Random.Range(0, spawnPositions.Count);
        Vector3 place = spawnPositions[index];
        spawnPositions.RemoveAt(index);
        return place;
    }

    private static Transform FieldContainer() =>
        CM_GameTra.instance?.m_Model_Tra ?? throw new InvalidOperationException("The play field has no field container.");
}
