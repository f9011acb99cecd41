using System.Globalization;
using PilePick.Bot;
using PilePick.Monetization;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Home;

/// <summary>A profile whose level to play next is no level at all, played through the real screens
/// by the autoplayer: it plays the nearest real level, and a win never wraps the counter.</summary>
public sealed class UnplayableProgressTests : IDisposable
{
    private readonly TempFolder folder = new();
    private FilePreferenceStore? store;
    private WholeGame? game;
    private LogCapture? log;

    public void Dispose()
    {
        log?.Dispose();
        game?.Dispose();
        store?.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(-7, 1, 2)]
    [InlineData(int.MinValue, 1, 2)]
    [InlineData(int.MaxValue, UserData.LastPlayableLevel, int.MaxValue)]
    [InlineData(UserData.LastPlayableLevel, UserData.LastPlayableLevel, int.MaxValue)]
    public void TheNearestPlayableLevelIsPlayedAndItsWinCounts(int stored, int played, int storedAfterWin)
    {
        string profile = folder.PathOf("profile.json");
        string level = stored.ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(profile, "{\"version\":1,\"entries\":{\"FirstLoginGame\":{\"i\":1},\"recentlevel\":{\"i\":" + level + "}}}");
        store = new FilePreferenceStore(profile);
        game = new WholeGame(store);
        log = new LogCapture();
        _ = GameStartup.Seat(game.Engine.Scene.CreateObject("Autoplayer").AddComponent<Autoplayer>());
        var started = new List<string>();
        StatisticData.instance!.Reported += (name, param, value) => { if (name == "GameLevel") started.Add(param + "=" + value); };

        bool won = game.Engine.StepUntil(() => UIManager.IsShowing(UIID.UI_Win), 60 * 240);

        Assert.True(won, string.Join(", ", started));
        Assert.Equal($"Start=level_{played.ToString(CultureInfo.InvariantCulture)}", started[0]);
        Assert.Equal(storedAfterWin, store.GetInt("recentlevel"));
        Assert.Equal(Math.Min(storedAfterWin, UserData.LastPlayableLevel), UserData.GetRecentLevel());
        // Before the start, or for the last level once its win is stored.
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("\"recentlevel\" holds"));
    }
}
