namespace PilePick;

/// <summary>A row of the rank board: the rank board's row component fills it with a rank, a score
/// and a name and avatar (type 0 a random one, type 1 the player's own).</summary>
public interface IRankRow
{
    void Init(int _id, int _rank, int _score, int _type);
}
