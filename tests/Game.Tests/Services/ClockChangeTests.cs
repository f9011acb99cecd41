using System.Globalization;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Services;

/// <summary>The device clock moved by hand or by time zone flips while the game plays, waits in
/// the background or is closed. Clock time set back counts for nothing, forward counts as time
/// passed, a return to the true time is no jump, and a day counts once.</summary>
public sealed class ClockChangeTests : HubFixture
{
    private const float Plenty = 10 * 86400f;
    private const float PlaySeconds = 5f;
    private const int LoginDaysBefore = 3;

    private readonly TempFolder profileFolder = new("pilepick-clock");
    private FilePreferenceStore profile;

    public ClockChangeTests()
    {
        profile = new FilePreferenceStore(profileFolder.PathOf("profile.json"), Clock);
        Platform.Prefs = profile;
        SeedReturningProfile();
        UserData.SetLoginDays(LoginDaysBefore);
        UserData.SetFreeRelive(0);
        UserData.SetInfinitePower(Plenty);
        UserData.SetSpecialOffer(Plenty);
        UserData.SetTodayTime("power");
    }

    // Each step moves the device clock: "+h" or "-h" hours, or "=yyyy-MM-ddTHH:mm:ss" to a moment;
    // the game then plays a few seconds. Hours that count as time passed, new days counted.
    private static readonly (string Name, string Steps, double CountedHours, int NewDays)[] Scripts =
    [
        ("forward 3 days and back", "+72 -72", 72, 1),
        ("back 3 days", "-72", 0, 0),
        ("a year back", "-8760", 0, 0),
        ("far back to 1971", "=1971-01-01T08:00:00", 0, 0),
        ("a year back, then put right", "-8760 +8760", 0, 0),
        ("UTC+14 to UTC-3:30 and back, 7 times", string.Join(' ', Enumerable.Repeat("-17.5 +17.5", 7)), 0, 0),
        ("UTC-3:30 to UTC+14 and back, 7 times", string.Join(' ', Enumerable.Repeat("+17.5 -17.5", 7)), 17.5, 1),
        ("a day crossed twice", "=2024-05-10T23:59:57 =2024-05-10T23:59:57", 12, 1),
    ];

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var script in Scripts)
        {
            foreach (string where in new[] { "playing", "away", "closed" })
                data.Add(script.Name, where);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ClockTimeSetBackNeitherGivesNorTakes(string script, string where)
    {
        var (_, steps, countedHours, newDays) = Scripts.Single(s => s.Name == script);
        DateTime trueStart = Clock.Now;
        StartHub();

        string[] moves = steps.Split(' ');
        foreach (string move in moves)
        {
            switch (where)
            {
                case "playing":
                    Move(move);
                    RunFor(PlaySeconds);
                    AwayFor(TimeSpan.Zero);
                    break;
                case "away":
                    Application.SetFocused(false);
                    Move(move);
                    Application.SetFocused(true);
                    RunFor(PlaySeconds);
                    break;
                default:
                    Restart(() => Move(move));
                    RunFor(PlaySeconds);
                    break;
            }
        }

        double played = PlaySeconds * moves.Length;
        // Each refresh measures whole seconds, and each close loses the tenths since the last write.
        double slack = 1.5 + moves.Length;
        // The day-crossing script's first move is a forward jump to just before midnight.
        double counted = script == "a day crossed twice"
            ? (DateTime.Parse("2024-05-10T23:59:57", CultureInfo.InvariantCulture) - trueStart).TotalSeconds + played
            : countedHours * 3600 + played;
        // While frames run these two clocks go by game time alone, so a jump then is not time passed.
        double run = where == "playing" ? played : counted;
        Assert.InRange(UserData.GetInfinitePower(), Plenty - run - slack, Plenty - run + slack);
        Assert.InRange(UserData.GetSpecialOffer(), Plenty - run - slack, Plenty - run + slack);
        // The home screen's power recovery counts from this stamp.
        Assert.InRange(LocalTime.GetTimeDifference(UserData.GetTodayTime("power")), counted - slack, counted + slack);
        Assert.InRange(UserData.GetOnlineTime(), played - slack, played + slack);
        Assert.Equal(LoginDaysBefore + newDays, UserData.GetLoginDays());
        Assert.Equal(newDays > 0 ? StaticData.freeReliveNum : 0, UserData.GetFreeRelive());
    }

    [Fact]
    public void AClockSetBackIsLoggedOnceAndItsCatchingUpToo()
    {
        StartHub();
        Clock.AdvanceSeconds(-3600);
        RunFor(2f);
        Clock.AdvanceSeconds(3600);
        RunFor(1f);

        Assert.Single(LogLines, l => l.level == LogLevel.Warning && l.line.Contains("the device clock reads", StringComparison.Ordinal));
        Assert.Single(LogLines, l => l.line.Contains("has caught up", StringComparison.Ordinal));
    }

    private void Move(string move)
    {
        if (move[0] == '=')
            Clock.Now = DateTime.Parse(move[1..], CultureInfo.InvariantCulture);
        else
            Clock.AdvanceSeconds(double.Parse(move, CultureInfo.InvariantCulture) * 3600);
    }

    // The game quits (its profile saved), something happens, and it starts again from the file.
    private void Restart(Action whileClosed)
    {
        UiRoot.SetActive(false);
        EngineObject.DestroyImmediate(Hub!);
        profile.Dispose();
        whileClosed();
        profile = new FilePreferenceStore(profileFolder.PathOf("profile.json"), Clock);
        Platform.Prefs = profile;
        StartHub();
    }

    protected override void Cleanup()
    {
        profile.Dispose();
        profileFolder.Dispose();
    }
}
