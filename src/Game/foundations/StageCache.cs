namespace PilePick.Foundations;

/// <summary>The record of the level being played; <see cref="star"/> holds the stars earned in it.</summary>
public sealed class StageCache
{
    public int modeid;
    public int stageid;
    public int star;

    public void reset() => Clear();

    public void resetStage() => Clear();

    private void Clear()
    {
        modeid = 1;
        stageid = 1;
        star = 0;
    }
}
