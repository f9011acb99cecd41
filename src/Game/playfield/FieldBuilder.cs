using System.Numerics;
using Engine;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>Builds the play field in a scene: camera straight above, light, floor, walls fitted to the
/// visible floor, the tray with its slots and catch zone, the pusher, the shared material and the
/// effect templates. Everything is wired before it wakes, as a saved layout would be.</summary>
public static class FieldBuilder
{
    /// <summary>Height and field of view the play-area metrics are laid out for.</summary>
    public const float CameraHeight = 20f;
    public const float CameraFieldOfView = 60f;

    /// <summary>How far the camera leans from straight down, looking up the field: enough that the
    /// sides of the heap show, little enough that the far wall stays clear of the top bar.</summary>
    public const float CameraTilt = 15f;

    public const int SlotCount = 7;

    /// <summary>How far above the tray's centre line the bottom wall's inner face stands.</summary>
    public const float BarrierOffset = 1.4f;

    /// <summary>Slot spacing along the tray at scale 1.</summary>
    public const float SlotPitch = 1.75f;

    /// <summary>Width and depth of a slot's mark at scale 1: what a shown object fills.</summary>
    public static readonly Vector2 SlotMarkSize = new(1.6f, 1.9f);

    /// <summary>A service hub of its own that wakes with the field's camera already in place, then
    /// the field: what a run with the field and no interface needs.</summary>
    public static FieldObjects BuildWithHub(Scene scene)
    {
        GameObject ui = scene.CreateObject("UI");
        ui.SetActive(false);
        UI_Config hub = ui.AddComponent<UI_Config>();
        FieldObjects field = Build(scene, hub);
        ui.SetActive(true);
        return field;
    }

    public static FieldObjects Build(Scene scene, UI_Config hub)
    {
        FrameEvents.Mark("field build");
        FieldLayers.Register();
        FieldLayers.Apply(PhysicsWorld.AttachTo(scene).LayerCollisions);

        Camera camera = hub.MainCamera ?? CreateCamera(scene);
        hub.MainCamera = camera;
        hub.OtherCamera ??= AwardStand.Create(scene);
        hub.OnInit_Camera();
        CreateLight(scene);

        float w = hub.ScreenWidth, h = hub.ScreenHeight;
        GameObject field = scene.CreateObject("Field");
        field.SetActive(false);
        Transform root = field.Transform;

        GameObject walls = Child(scene, "Walls", root);
        WallPiece(scene, "LeftWall", walls.Transform, new Vector3(1f, 14f, 1f), new Vector3(-w, 7f, 0f));
        WallPiece(scene, "RightWall", walls.Transform, new Vector3(1f, 14f, 1f), new Vector3(w, 7f, 0f));
        WallPiece(scene, "TopWall", walls.Transform, new Vector3(1f, 14f, 1f), new Vector3(0f, 7f, h));
        WallPiece(scene, "Lid", walls.Transform, new Vector3(1f, 1f, 1f), new Vector3(0f, 14.5f, 0f));

        GameObject models = Child(scene, "Models", root);
        GameObject removing = Child(scene, "DestroyModels", root);
        GameObject plane = CreateFloor(scene, root, w, h);
        GameObject bottomWall = CreateBottomWall(scene, root, out CM_TrashCollider catchZone);
        GameObject trayObject = CreateTray(scene, root, out CM_Trash trash);
        GameObject pusher = CreatePusher(scene, root);
        GameObject burst = FieldEffects.Burst(scene, root);

        var tra = field.AddComponent<CM_GameTra>();
        tra.m_Wall_Tra = walls.Transform;
        tra.m_Model_Tra = models.Transform;
        tra.m_DestroyModel_Tra = removing.Transform;
        tra.m_Plane_Obj = plane;
        tra.m_BottomWall_Obj = bottomWall;
        tra.m_Trash_Obj = trayObject;

        EnsurePool(scene);
        GameObject gameObject = scene.CreateObject("Game");
        gameObject.SetActive(false);
        var game = gameObject.AddComponent<CM_Game>();
        gameObject.AddComponent<FieldCursor>();
        game.physicMaterial = new PhysicsMaterial("Model") { DynamicFriction = 0.45f, StaticFriction = 0.45f, Bounciness = 0.05f };
        game.m_MouseCapsule_Obj = pusher;
        game.mouseDistance = 20f;
        game.m_Model_Pos = AwardStand.Places(Math.Max(3, AwardStand.LongestList()), StaticData.modelStartScale);
        Mesh coin = PrimitiveMeshes.Capsule(0.35f, 0f, 6, 10, "coin");
        Mesh star = PrimitiveMeshes.Box(new Vector3(0.5f, 0.2f, 0.5f), "star");
        game.m_AddGoldAnim_Prefab = FieldEffects.RewardPiece("AddGoldAnim", FieldPalette.Gold, coin);
        game.m_AddStarAnim_Prefab_1 = FieldEffects.RewardPiece("AddStarAnim_1", FieldPalette.Star, star);
        game.m_AddStarAnim_Prefab_2 = FieldEffects.RewardPiece("AddStarAnim_2", FieldPalette.Star, star);
        game.m_AddStarAnim_Prefab_3 = FieldEffects.RewardPiece("AddStarAnim_3", FieldPalette.Star, star);
        game.m_AddPowerAnim_Prefab = FieldEffects.RewardPiece("AddPowerAnim", FieldPalette.Power, coin);
        game.m_AddTimeAnim_Prefab = FieldEffects.RewardPiece("AddTimeAnim", FieldPalette.Time, coin);
        game.m_AddSavingPotAnim_Prefab = FieldEffects.RewardPiece("AddSavingPotAnim", FieldPalette.Gold, coin);
        game.m_MagnetAnim_Prefab = FieldEffects.Magnet(h);

        field.SetActive(true);
        gameObject.SetActive(true);
        if (FieldHooks.Outcome is FieldReferee referee)
            referee.m_SpecialEffects = burst;
        return new FieldObjects(camera, game, tra, trash, catchZone, burst);
    }

    /// <summary>The camera above the field, leaning back by <see cref="CameraTilt"/> and aimed at the
    /// field's centre; made before the hub when the hub should wake with it.</summary>
    public static Camera CreateCamera(Scene scene)
    {
        GameObject obj = scene.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        float tilt = CameraTilt * MathF.PI / 180f;
        obj.Transform.Position = new Vector3(0f, CameraHeight, -CameraHeight * MathF.Tan(tilt));
        // Looking down and a little up the field, with +z towards the top of the screen.
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f - tilt);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.CullingMask = ~((1 << FieldLayers.Award) | (1 << FieldLayers.Overlay));
        camera.BackgroundColor = FieldPalette.Background;
        CreateOverlayCamera(scene, obj.Transform);
        return camera;
    }

    /// <summary>The field's view once more, drawn above the interface, for the overlay layer only:
    /// the magnet comes down over the top bar instead of behind it.</summary>
    private static void CreateOverlayCamera(Scene scene, Transform main) =>
        AboveUiCamera.Create(scene, "Overlay Camera", main, CameraFieldOfView, 5, FieldLayers.Overlay);

    private static void CreateLight(Scene scene)
    {
        GameObject obj = scene.CreateObject("Key Light");
        obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 1.2f, 0f);
        var light = obj.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.AmbientSky = new Color(0.62f, 0.60f, 0.58f);
        light.AmbientGround = new Color(0.45f, 0.38f, 0.32f);
        light.ShadowStrength = 0.45f;
    }

    private static GameObject CreateFloor(Scene scene, Transform root, float w, float h)
    {
        GameObject plane = Child(scene, "Plane", root);
        plane.Layer = FieldLayers.Plane;
        var box = plane.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, 0f);
        box.Size = new Vector3(400f, 1f, 400f);
        GameObject ground = Child(scene, "Ground", plane.Transform);
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        Render(ground, PrimitiveMeshes.Box(new Vector3(160f, 1f, 160f), "ground"), FieldPalette.Floor, cast: false);

        // A mat marks the part of the floor the objects lie on: inside the walls, above the tray.
        float top = h - StaticData.topBorder, bottom = StaticData.bottomBorder - h + BarrierOffset;
        float matW = (w - StaticData.border) * 2f, matD = top - bottom;
        var matCentre = new Vector3(0f, 0f, (top + bottom) / 2f);
        GameObject edge = Child(scene, "MatEdge", plane.Transform);
        edge.Transform.LocalPosition = matCentre;
        Render(edge, FieldMeshes.RoundedSlab(matW, matD, 0.01f, 1.2f, 8, "mat edge"), FieldPalette.MatEdge, cast: false);
        GameObject mat = Child(scene, "Mat", plane.Transform);
        mat.Transform.LocalPosition = matCentre;
        Render(mat, FieldMeshes.RoundedSlab(matW - 0.4f, matD - 0.4f, 0.02f, 1.0f, 8, "mat"), FieldPalette.Mat, cast: false);
        return plane;
    }

    private static GameObject CreateBottomWall(Scene scene, Transform root, out CM_TrashCollider catchZone)
    {
        GameObject bottom = Child(scene, "BottomWall", root);
        GameObject barrier = Child(scene, "Barrier", bottom.Transform);
        barrier.Layer = FieldLayers.Wall;
        var box = barrier.AddComponent<BoxCollider>();
        // Its inner face stands just above the tray's upper rim.
        box.Center = new Vector3(0f, 7f, BarrierOffset + 0.5f);
        box.Size = new Vector3(400f, 14f, 1f);

        GameObject zone = Child(scene, "CatchZone", bottom.Transform);
        zone.Layer = FieldLayers.Bucket;
        zone.Transform.LocalPosition = new Vector3(0f, 0.6f, BarrierOffset + 1.2f);
        var capsule = zone.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.XAxis;
        capsule.Radius = 1.1f;
        capsule.Height = 60f;
        capsule.IsTrigger = true;
        catchZone = zone.AddComponent<CM_TrashCollider>();
        return bottom;
    }

    private static GameObject CreateTray(Scene scene, Transform root, out CM_Trash trash)
    {
        GameObject tray = Child(scene, "Trash", root);
        tray.Layer = FieldLayers.Bucket;
        float width = SlotCount * SlotPitch + 0.6f;
        GameObject rim = Child(scene, "Rim", tray.Transform);
        Render(rim, FieldMeshes.RoundedSlab(width + 0.35f, 2.95f, 0.28f, 1.05f, 8, "tray rim"), FieldPalette.TrayRim, cast: false);
        GameObject body = Child(scene, "Body", tray.Transform);
        Render(body, FieldMeshes.RoundedSlab(width, 2.6f, 0.32f, 0.9f, 8, "tray"), FieldPalette.Tray, cast: false);

        Mesh mark = FieldMeshes.RoundedSlab(SlotMarkSize.X, SlotMarkSize.Y, 0.02f, 0.45f, 5, "slot mark");
        var slots = new Transform[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            float x = (i - (SlotCount - 1) / 2f) * SlotPitch;
            GameObject slot = Child(scene, "Slot" + i, tray.Transform);
            slot.Transform.LocalPosition = new Vector3(x, 0.32f, 0f);
            Render(slot, mark, FieldPalette.SlotMark, cast: false);
            slots[i] = slot.Transform;
        }
        trash = tray.AddComponent<CM_Trash>();
        trash.objPos_Tra = slots;
        return tray;
    }

    private static GameObject CreatePusher(Scene scene, Transform root)
    {
        GameObject pusher = Child(scene, "MouseCapsule", root);
        pusher.Layer = FieldLayers.Pusher;
        var body = pusher.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = pusher.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.75f;
        capsule.Height = 5f;
        capsule.Center = new Vector3(0f, 2f, 0f);
        GameObject ring = Child(scene, "Ring", pusher.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        Render(ring, FieldMeshes.RoundedSlab(1.5f, 1.5f, 0.02f, 0.75f, 6, "pusher"), FieldPalette.Pusher, cast: false);
        pusher.SetActive(false);
        return pusher;
    }

    private static void EnsurePool(Scene scene)
    {
        if (ObjPool.instance is { IsDestroyed: false } existing && existing.Scene == scene)
            return;
        GameObject host = scene.CreateObject("ObjPool");
        host.AddComponent<ObjectPool>();
        host.AddComponent<ObjPool>();
    }

    private static void WallPiece(Scene scene, string name, Transform parent, Vector3 scale, Vector3 position)
    {
        GameObject piece = Child(scene, name, parent);
        piece.Layer = FieldLayers.Wall;
        piece.Transform.LocalScale = scale;
        piece.Transform.Position = position;
        piece.AddComponent<BoxCollider>();
        // Switched on once fitted to the screen.
        piece.SetActive(false);
    }

    private static GameObject Child(Scene scene, string name, Transform parent) => scene.CreateObject(name, parent);

    private static void Render(GameObject obj, Mesh mesh, Color color, bool cast)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        renderer.CastShadows = cast;
    }
}
