namespace PilePick.UI.Framework;

/// <summary>A screen that its opener sets up with one number right after opening it (the start
/// screen's entry kind, the prompt's message kind).</summary>
public interface IKindScreen
{
    void Init(int _type);
}
