namespace PilePick.Playfield;

/// <summary>How a level on the field ended.</summary>
public enum FieldResult
{
    Won,
    TrayFull,
}
