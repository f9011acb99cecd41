namespace PilePick.Playfield;

/// <summary>The tray as the developer tools (monkey checks, replay lines) read it: its objects in
/// slot order, its slot count and each object's kind, without reaching into the tray itself.</summary>
public static class TrayProbe
{
    /// <summary>False before the field is built (no tray yet).</summary>
    public static bool IsThere => CM_Trash.instance is not null;

    /// <summary>The objects waiting in the tray, leftmost first; empty without a tray.</summary>
    public static IReadOnlyList<GameObject> Objects => CM_Trash.instance?.objList ?? (IReadOnlyList<GameObject>)[];

    public static int SlotCount => CM_Trash.instance?.SlotCount ?? 0;

    /// <summary>The kind number of a field object, -1 for one that is no field object.</summary>
    public static int KindOf(GameObject obj) => obj.GetComponent<CM_Model>()?.id ?? -1;
}
