using PilePick.Foundations;
using PilePick.Profile;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Bot;

/// <summary>When the autoplayer presses a prop: the magnet on the level start screen, undo after
/// the second pick of the level (the tray then holds something to take back), a hint after the
/// fourth; each once a level (counted from its start screen) and only while it is in stock, so no purchase screen opens.</summary>
internal sealed class PropTurns
{
    /// <summary>Picks of the level before undo, and before the hint.</summary>
    public const int UndoAfterPicks = 2, HintAfterPicks = 4;

    private readonly HashSet<string> used = [];
    private int picks;
    private int level;

    /// <summary>Counts a pick on the field.</summary>
    public void Picked() => picks++;

    /// <summary>The prop button of <paramref name="screen"/> to press now, if any.</summary>
    public Button? Next(GameObject screen)
    {
        if (screen.GetComponent<UI_StartGame>() is not null)
        {
            // A new level: its props are still to be pressed.
            if (UserData.GetRecentLevel() != level)
            {
                used.Clear();
                picks = 0;
                level = UserData.GetRecentLevel();
            }
            return Wanted(screen, "Magnet", ItemType.Magnet, StaticData.unlockLevel_Magnet, true);
        }
        if (screen.GetComponent<UI_Play>() is not { isStart: true } || LevelServices.Field is not { gameState: GameState.Playing } field)
            return null;
        if (picks >= UndoAfterPicks && Wanted(screen, "Return", ItemType.Return, StaticData.unlockLevel_Return, field.TrayCount > 0) is { } undo)
            return undo;
        return picks >= HintAfterPicks ? Wanted(screen, "Hint", ItemType.Hint, StaticData.unlockLevel_Hint, field.FieldObjectCount > 0) : null;
    }

    private Button? Wanted(GameObject screen, string name, int propCode, int unlockLevel, bool worthIt)
    {
        if (used.Contains(name) || !worthIt || UserData.GetRecentLevel() < unlockLevel || PropPack.Get(propCode) <= 0)
            return null;
        foreach (Button button in screen.GetComponentsInChildren<Button>())
        {
            if (button.GameObject.Name == name && ScreenProbe.Pressable(button))
            {
                used.Add(name);
                return button;
            }
        }
        return null;
    }
}
