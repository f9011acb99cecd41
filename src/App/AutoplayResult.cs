using System.Globalization;
using PilePick.Bot;

namespace PilePick.App;

/// <summary>How one autoplayed level went: the outcome, the game seconds used against the clock's
/// time, the taps, and a fingerprint of the physics at the end (equal for equal runs).</summary>
public sealed record AutoplayResult(int Level, int Seed, BotOutcome Outcome, float Seconds, int Taps, float TimeLimit, ulong Hash)
{
    public string OutcomeName => Outcome switch
    {
        BotOutcome.Win => "win",
        BotOutcome.Fail => "fail",
        _ => "timeout",
    };

    /// <summary>The result as one line of JSON; the first five fields keep their order.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"level\":{Level},\"seed\":{Seed},\"outcome\":\"{OutcomeName}\",\"seconds\":{Seconds:0.###},\"taps\":{Taps},\"time\":{TimeLimit:0.###},\"hash\":\"{Hash:x16}\"}}");
}
