using System.Numerics;
using Engine;

namespace PilePick;

/// <summary>Turns a copy of an object kind into a display piece above the win screen.</summary>
public static class AwardPiece
{
    public static void Show(GameObject piece, Vector3 position)
    {
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
    }
}
