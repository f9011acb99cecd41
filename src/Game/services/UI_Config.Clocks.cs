using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Rules;

namespace PilePick.Services;

// The profile's running clocks: infinite power and the special offer run down while the game
// runs and, through their stamps, while it is closed; online time grows while it runs.
public partial class UI_Config
{
    /// <summary>How often the running clocks are written. Subtracting each frame's few
    /// milliseconds from a large float loses most of them to rounding, so frame time is gathered
    /// and written about once a second instead.</summary>
    public const float ClockWriteInterval = 1f;

    // Game seconds gathered since the last write, and real seconds towards the next one: the
    // write (and so the stamp) keeps its pace while time is frozen, so a frozen stretch never
    // counts later as time away.
    private float pendingClockTime;
    private float clockWriteTimer;

    /// <summary>Winds the clocks down by the time since their stamps and, on a new day, resets the
    /// daily counters. Runs before the first frame and whenever the app comes back.</summary>
    public void FreshData()
    {
        // The stamps were written at the last clock write, so the seconds since then already
        // cover the frame time gathered after it.
        pendingClockTime = 0f;
        clockWriteTimer = 0f;
        // The game clock never runs back, so a stamp is never ahead of it; the floor keeps a
        // damaged stamp from handing out time all the same.
        PowerApplier.RunDownUnlimited(Math.Max(0, LocalTime.GetTimeDifference_Seconds(UserData.GetTodayTime("InfinitePower"))));
        UserData.SubSpecialOffer(Math.Max(0, LocalTime.GetTimeDifference_Seconds(UserData.GetTodayTime("SpecialOffer"))));
        if (!UserData.IsPassDay())
            return;
        RevivalApplier.NewDay();
        UserData.AddLoginDays();
        ShopApplier.NewDay();
        UserData.SetFirstGame();
        UserData.SetIsSign(0);
        UserData.AddContinuousLoginDays();
        UserData.SetToday();
    }

    /// <summary>Gathers a frame of game time and writes the clocks once a second of real time.</summary>
    private void OnUpdate_Clocks(float gameDelta, float realDelta)
    {
        pendingClockTime += gameDelta;
        clockWriteTimer += realDelta;
        if (clockWriteTimer < ClockWriteInterval)
            return;
        FlushClocks();
    }

    /// <summary>Writes the gathered game time into both clocks now.</summary>
    public void FlushClocks()
    {
        float elapsed = pendingClockTime;
        pendingClockTime = 0f;
        clockWriteTimer = 0f;
        PowerApplier.RunDownUnlimited(elapsed);
        UserData.SubSpecialOffer(elapsed);
    }

    /// <summary>One physics step: online time is written once a second's worth has gathered.</summary>
    private void OnFixedUpdate_OnlineTime(float step)
    {
        if (time >= 1f)
        {
            UserData.SetOnlineTime(UserData.GetOnlineTime() + time);
            time = 0f;
        }
        else
        {
            time += step;
        }
    }
}
