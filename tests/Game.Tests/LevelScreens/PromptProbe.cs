using PilePick.UI.Framework;

namespace PilePick.Tests.LevelScreens;

/// <summary>Stands in for a screen another area builds; records the kinds it was opened with.</summary>
public sealed class PromptProbe : UIParent, IKindScreen
{
    public List<int> Kinds { get; } = [];

    public void Init(int _type) => Kinds.Add(_type);

    /// <summary>False for a stand-in of a screen with no way back (the home screen).</summary>
    public bool ClosesOnBack { get; set; } = true;

    /// <summary>False for a stand-in of a passing note, which lets taps through to the screen below as the prompt does.</summary>
    public bool Covers { get; set; } = true;

    public override bool CoversBelow => Covers;

    public override void OnBack()
    {
        if (ClosesOnBack)
            UIManager.CloseUI(GameObject, true);
    }
}
