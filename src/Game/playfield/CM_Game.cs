using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>The play field's controller: builds a level from the level table, keeps the field's
/// phase, turns the pointer into picks and pushes, and runs the magnet.</summary>
public partial class CM_Game : GameSingleton<CM_Game>
{
    public const string LevelPrefabPath = "Prefabs/Level/level_";

    public GameObject? m_AddGoldAnim_Prefab;
    public GameObject? m_AddStarAnim_Prefab_1;
    public GameObject? m_AddStarAnim_Prefab_2;
    public GameObject? m_AddStarAnim_Prefab_3;
    public GameObject? m_AddPowerAnim_Prefab;
    public GameObject? m_AddTimeAnim_Prefab;
    public GameObject? m_AddSavingPotAnim_Prefab;
    public GameObject? m_MagnetAnim_Prefab;
    public Texture[] m_Chest_Btn_Sprites = [];
    public Texture[] m_Prop_Sprites = [];
    public Texture[] m_Buy_Btn_Sprites = [];
    public Vector3[] m_Model_Pos = [];
    public PhysicsMaterial? physicMaterial;
    public GameObject? m_MouseCapsule_Obj;
    public float mouseDistance = 20f;
    public GameObject? curObj;
    public PlayState mouseState;
    public Vector3 startPos;
    public Vector3 endPos;
    public GameState gameState = GameState.Main;
    public Dictionary<int, GameObject?> m_Model_Dic = new();
    public List<int> m_ModelID_List = new();
    public LevelData? curLevelData;
    public bool isUse_Magnet;
    public bool isUse_AddLevelTime;
    public Ray ray;
    public RaycastHit hit;
    public bool isTest;
    public GameObject? m_Model_Prefab;
    public int creatNum_Test = 100;
    public int col;
    public int row;
    public int layer;

    protected override void Awake()
    {
        base.Awake();
        if (ObjPool.instance is { } pool)
        {
            foreach (GameObject? effect in new[] { m_AddGoldAnim_Prefab, m_AddStarAnim_Prefab_1, m_AddStarAnim_Prefab_2, m_AddPowerAnim_Prefab })
            {
                if (effect is not null)
                    pool.OnAddPool(effect);
            }
        }
    }

    protected override void Update() => OnUpdate_MoveModel();

    /// <summary>The level record number played for a level to play next: past the table the last
    /// <c>repeatLevel</c> records before the final one come round again.</summary>
    public static int GetPlayLevel(int level, int recordCount)
    {
        if (level <= recordCount)
            return level;
        int r = StaticData.repeatLevel;
        return recordCount - r + (level - recordCount) % r;
    }

    public void OnStartGame()
    {
        FrameEvents.Mark("spawn");
        row = 0;
        layer = 0;
        col = 0;
        OnDestroyAllModel();
        int level = GetPlayLevel(UserData.GetRecentLevel(), ConfigTables.levelConfig.levels.Length);
        curLevelData = ConfigTables.GetLevelData(level, 1);
        if (isTest)
            OnCreateModel_Test();
        else if (curLevelData is null)
            Log.Warn($"no level record {level}; the field stays empty");
        else if (curLevelData.type == 2)
            OnCreateModel_2();
        else if (curLevelData.type == 1)
            OnCreateModel_1();
        else
            OnCreateModel_0();
        CM_Trash.instance?.Init();
        gameState = GameState.Playing;
        if (CM_GameTra.instance?.m_Model_Tra is { ChildCount: > 0 })
            FieldHooks.Feedback?.OnPlay_Game_Drop(1f);
    }

    /// <summary>Empties the field, the removal container and the tray. The objects leave their container
    /// at once (destruction waits for the end of the frame), so a level built right after starts counting from zero.</summary>
    public void OnDestroyAllModel()
    {
        // The tray holds objects of the field: left in it, they would outlive their destruction.
        CM_Trash.instance?.Clear();
        if (CM_GameTra.instance is not { } tra)
            return;
        Clear(tra.m_Model_Tra);
        Clear(tra.m_DestroyModel_Tra);
    }

    private static void Clear(Transform? container)
    {
        if (container is null)
            return;
        for (int i = container.ChildCount - 1; i >= 0; i--)
        {
            GameObject child = container.GetChild(i).GameObject;
            child.SetActive(false);
            child.Transform.SetParent(null, true);
            Destroy(child);
        }
    }

    /// <summary>Holds a level in play; a decided level stays decided (a pause opened in the frame
    /// the level ends must not turn its result back into a level to resume).</summary>
    public void OnPauseGame()
    {
        if (gameState == GameState.Playing)
            gameState = GameState.Pause;
    }

    public void OnEndGame() => gameState = GameState.Main;

    /// <summary>An object template by asset path; null when nothing is there.</summary>
    internal static GameObject? LoadObj(string path) => Platform.Prefabs.Load(path);
}
