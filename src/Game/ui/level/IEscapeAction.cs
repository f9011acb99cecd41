namespace PilePick;

/// <summary>A screen's answer to the back key when it is on top.</summary>
public interface IEscapeAction
{
    void OnEscape();
}
