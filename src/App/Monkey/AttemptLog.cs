namespace PilePick.App;

/// <summary>Follows level attempts through the game's own level reports: an attempt starts with
/// its start report and is decided by a win or fails (a revival may follow a fail, so an attempt
/// may fail more than once but is won at most once, and never fails after it is won).</summary>
public sealed class AttemptLog
{
    private bool open;
    private bool won;
    private int levelAtStart;

    public int Levels { get; private set; }
    public int Wins { get; private set; }
    public int Fails { get; private set; }

    /// <summary>Whether the attempt under way has been won (its payout may be running).</summary>
    public bool Won => open && won;

    /// <summary>Takes one report; returns the fault it shows, or null.</summary>
    public string? Report(string eventName, string name, int recentLevel)
    {
        if (eventName != "GameLevel")
            return null;
        switch (name)
        {
            case "Start":
                open = true;
                won = false;
                levelAtStart = recentLevel;
                Levels++;
                return null;
            case "Win":
                Wins++;
                if (!open)
                    return "a win was reported with no level started";
                if (won)
                    return $"level {levelAtStart} was won twice in one attempt";
                won = true;
                return recentLevel == levelAtStart + 1 ? null
                    : $"winning level {levelAtStart} moved the level to {recentLevel}, not {levelAtStart + 1}";
            case "Fail":
                Fails++;
                if (!open)
                    return "a fail was reported with no level started";
                return won ? $"level {levelAtStart} failed after it was won" : null;
            default:
                return null;
        }
    }
}
