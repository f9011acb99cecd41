namespace PilePick.UI.Framework;

/// <summary>The button each screen's keyboard and gamepad focus starts on: the one that moves the
/// player on (into a level, through a payout, back into play), by element name, most wanted first.
/// A question that can lose progress starts on its safe answer (No).</summary>
internal static class MainActions
{
    public static readonly string[] Names =
        ["StartGame", "NextLevel", "Claim", "ClaimChest", "Open", "Resume", "Restart", "FreeRelive", "Confirm", "No", "Ok", "Skip"];

    /// <summary>Higher for a more wanted control; 0 for one that is no screen's main action.</summary>
    public static int Rank(Selectable control)
    {
        int i = Array.IndexOf(Names, control.GameObject.Name);
        return i < 0 ? 0 : Names.Length - i;
    }
}
