namespace PilePick.App.Demo;

/// <summary>A stand-in scene the app shows until the game's own scenes exist. A physics demo can
/// replace the static pile by implementing this.</summary>
public interface IDemoScene
{
    void Build(Scene scene);
}
