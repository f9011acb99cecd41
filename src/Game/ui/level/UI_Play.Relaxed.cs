using PilePick.Profile;
using PilePick.Rules;
namespace PilePick.UI.Level;

// The relaxed timer: the level clock at half speed, and a level played any part of that way pays
// no stars for the time left (its matches, gold and progress pay as usual).
public partial class UI_Play
{
    /// <summary>Some of this level's clock ran at the relaxed pace.</summary>
    public bool relaxedLevel;

    /// <summary>How fast the level clock runs now, remembering a relaxed level.</summary>
    private float ClockPace()
    {
        if (!UserData.IsRelaxedTimer())
            return 1f;
        relaxedLevel = true;
        return 0.5f;
    }

    /// <summary>The stars the time left pays at the end of the level.</summary>
    private int TimeStars() => LevelStars.TimeStars(levelTime, relaxedLevel);
}
