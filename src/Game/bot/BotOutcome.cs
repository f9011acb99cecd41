namespace PilePick.Bot;

/// <summary>How a level played by the <see cref="LevelBot"/> ended.</summary>
public enum BotOutcome
{
    Win,
    Fail,
    Timeout,
}
