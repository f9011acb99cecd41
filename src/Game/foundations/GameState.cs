namespace PilePick.Foundations;

/// <summary>The phase of the play field. The values are fixed: other code compares and stores them.</summary>
public enum GameState : int
{
    Main = 0,
    Playing = 1,
    Pause = 2,
    Result = 3,
}
