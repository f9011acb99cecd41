
namespace PilePick.Services;

/// <summary>A clock reading as text at one precision (the day, the second). The clocks stamp
/// every frame; formatting again only when the reading changes at that precision keeps that from
/// allocating a new string each frame. Keyed on the exact step, so a clock that is set back or
/// forward gets a fresh text at once.</summary>
internal sealed class ClockText(string pattern, long ticksPerStep)
{
    private long shownStep = long.MinValue;
    private string text = "";

    public string At(DateTime moment)
    {
        long step = moment.Ticks / ticksPerStep;
        if (step != shownStep)
        {
            text = moment.ToString(pattern, GameFormat.Culture);
            shownStep = step;
        }
        return text;
    }
}
