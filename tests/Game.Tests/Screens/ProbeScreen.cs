using PilePick.UI.Framework;

namespace PilePick.Tests.Screens;

/// <summary>A screen that records the hooks the manager calls on it, in order.</summary>
public sealed class ProbeScreen : UIParent
{
    public List<string> Calls { get; } = [];

    public override void OpenPanel() => Calls.Add("open");

    public override void OnBack() => Calls.Add("back");

    /// <summary>False makes it a passing note that lets taps through.</summary>
    public bool Covers { get; set; } = true;

    public override bool CoversBelow => Covers;

    public override void ClosePanel(bool isAnim)
    {
        Calls.Add(isAnim ? "close-anim" : "close");
        base.ClosePanel(isAnim);
    }
}
