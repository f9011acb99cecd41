using System.Numerics;
using PilePick.Bot;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.Tests.Playfield;

public class LevelBotTests
{
    public static TheoryData<(int, int, int), (int, int, int)> BetterThan => new()
    {
        // (in tray, in reach, free slots): the first is wanted more than the second
        { (2, 1, 1), (1, 2, 5) },   // completing a group beats growing one
        { (1, 2, 5), (0, 3, 5) },   // growing one beats opening one
        { (0, 3, 5), (0, 2, 5) },   // a group that can be finished from what is in reach first
        { (1, 1, 5), (1, 0, 5) },
        { (0, 2, 5), (0, 3, 2) },   // never open a group the free slots cannot hold
        { (1, 1, 2), (0, 3, 2) },
    };

    [Theory]
    [MemberData(nameof(BetterThan))]
    public void ACarefulPickFinishesGroupsBeforeOpeningNewOnes((int InTray, int Reach, int Free) better, (int InTray, int Reach, int Free) worse) =>
        Assert.True(FieldPicker.Score(better.InTray, better.Reach, better.Free) > FieldPicker.Score(worse.InTray, worse.Reach, worse.Free));

    private static LevelBot StartBot(FieldFixture f, float timeLimit)
    {
        f.StartLevel(2);
        LevelBot bot = f.Engine.Scene.CreateObject("bot").AddComponent<LevelBot>();
        _ = GameStartup.Seat(bot);
        bot.Begin(f.Referee, timeLimit);
        return bot;
    }

    [Fact]
    public void TheBotClearsALevelByTappingThroughThePointer()
    {
        using var f = new FieldFixture();
        LevelBot bot = StartBot(f, 90f);
        int objects = f.Models.ChildCount;
        var picked = new List<int>();
        f.Engine.StepUntil(() =>
        {
            // A careful player never holds more than one group in the tray on this small field.
            picked.Add(f.Trash.objList.Count);
            return bot.Outcome is not null;
        }, 60 * 60);

        Assert.Equal(BotOutcome.Win, bot.Outcome);
        Assert.Equal(FieldResult.Won, f.Referee.Result);
        Assert.Equal(objects, bot.Taps);
        Assert.True(picked.Max() <= 3, $"tray reached {picked.Max()}");
        Assert.InRange(bot.SecondsUsed, bot.pickInterval * objects, 60f);
    }

    [Theory]
    [InlineData(BotInput.Keys)]
    [InlineData(BotInput.Pad)]
    public void WithKeysOrAPadAloneTheBotWalksTheCursorAndClearsTheLevel(BotInput input)
    {
        using var f = new FieldFixture();
        f.StartLevel(2);
        GameObject holder = f.Engine.Scene.CreateObject("bot");
        holder.SetActive(false);
        LevelBot bot = holder.AddComponent<LevelBot>();
        bot.Using = input;
        IDisposable seat = GameStartup.Seat(bot);
        holder.SetActive(true);
        bot.Begin(f.Referee, 90f);
        int objects = f.Models.ChildCount;
        // The player's own pointer presses the middle of the field all along: the bot does not read it.
        f.Pointer.Press(new Vector2(270f, 480f));

        f.Engine.StepUntil(() => bot.Outcome is not null, 60 * 60);

        Assert.Equal(BotOutcome.Win, bot.Outcome);
        Assert.Equal(objects, bot.Taps);
        seat.Dispose();
        Assert.Same(f.Pointer, Input.Pointer);
        Assert.Same(f.Pointer, Input.Keyboard);
        Assert.Same(f.Pointer, Input.Gamepad);
    }

    [Fact]
    public void TheBotRunsOutOfTimeWhenOnlyASecondIsLeftAndStopsTapping()
    {
        using var f = new FieldFixture();
        LevelBot bot = StartBot(f, 3f);
        f.Seconds(4f);
        int taps = bot.Taps;
        f.Seconds(1f);

        Assert.Equal(BotOutcome.Timeout, bot.Outcome);
        Assert.InRange(bot.SecondsUsed, 1.98f, 2.02f);
        Assert.Equal(taps, bot.Taps);
        Assert.Null(f.Referee.Result);
    }
}
