namespace PilePick.Playfield;

/// <summary>What <see cref="FieldBuilder"/> made, for the app and for tests to reach directly.</summary>
public sealed record FieldObjects(
    Camera Camera,
    CM_Game Game,
    CM_GameTra Tra,
    CM_Trash Trash,
    CM_TrashCollider CatchZone,
    GameObject Burst);
