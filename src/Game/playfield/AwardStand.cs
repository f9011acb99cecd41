using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Playfield;

/// <summary>The camera above the interface that shows newly won object kinds on the win screen,
/// far from the field so it sees nothing else, and the places of the pieces in front of it: a grid
/// inside the new-objects panel, one place per kind of the longest object list.</summary>
internal static class AwardStand
{
    /// <summary>Far off to the side, where the field's camera never looks.</summary>
    public static readonly Vector3 Position = new(1000f, 0f, 0f);

    public const float FieldOfView = 60f;

    public const int Columns = 4;

    /// <summary>The part of the new-objects panel between its title and its button, in layout
    /// units (1080 × 1920) from the middle of the screen.</summary>
    public static readonly Vector2 AreaSize = new(800f, 560f);
    public static readonly Vector2 AreaCentre = new(0f, 20f);

    /// <summary>How much of its cell a piece fills across its longest way.</summary>
    public const float CellFill = 0.95f;

    /// <summary>The longest way of the biggest kind at scale 1.</summary>
    public const float PieceSize = 1.35f;

    public static Camera Create(Scene scene)
    {
        Camera camera = AboveUiCamera.Create(scene, "OtherCamera", null, FieldOfView, 10, FieldLayers.Award);
        camera.Transform.Position = Position;
        return camera;
    }

    /// <summary>The places of <paramref name="count"/> pieces, in the camera's own frame, for pieces
    /// of <paramref name="pieceScale"/>: rows of up to <see cref="Columns"/>, centred, every piece
    /// the same distance away so all show at one size.</summary>
    public static Vector3[] Places(int count, float pieceScale)
    {
        if (count <= 0)
            return [];
        int rows = (count + Columns - 1) / Columns;
        int columns = (count + rows - 1) / rows;
        var cell = new Vector2(AreaSize.X / columns, AreaSize.Y / rows);
        // Layout units per world unit at distance d: 1920 / (2 d tan(fov / 2)); solve for the
        // distance at which a piece spans CellFill of its cell.
        float tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        float pieceUnits = CellFill * MathF.Min(cell.X, cell.Y);
        float distance = PieceSize * pieceScale * 1920f / (2f * tan * pieceUnits);
        float perUnit = 2f * distance * tan / 1920f;
        var places = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            int row = i / columns, column = i % columns;
            int inRow = Math.Min(columns, count - row * columns);
            float x = AreaCentre.X + (column - (inRow - 1) / 2f) * cell.X;
            float y = AreaCentre.Y + ((rows - 1) / 2f - row) * cell.Y;
            places[i] = new Vector3(x * perUnit, y * perUnit, distance);
        }
        return places;
    }

    /// <summary>The most kinds any object list names: the win screen shows a whole list at once.</summary>
    public static int LongestList()
    {
        int longest = 0;
        foreach (ModelListData list in ConfigTables.modelListConfig.modelList)
            longest = Math.Max(longest, ConfigLists.ParseIds(list.modelIDs ?? "").Count());
        return longest;
    }
}
