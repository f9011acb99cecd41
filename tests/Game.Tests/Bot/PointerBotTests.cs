/*
 * Seats each kind of bot through GameStartup.Seat and watches Input.Pointer, the shared state that
 * the seat takes over and its disposal gives back.
 */
using PilePick.Bot;
using PilePick.Services;

namespace PilePick.Tests.Bot;

/// <summary>Both bots play through the player's pointer while seated, and leaving the seat hands
/// it back, unless someone took it after them.</summary>
public sealed class PointerBotTests
{
    private readonly ManualInput player = new();
    private readonly HeadlessEngine engine;

    public PointerBotTests()
    {
        engine = new HeadlessEngine();
        // This is the pointer that the seat must replace and later restore.
        Input.Pointer = player;
    }

    public static TheoryData<Type> Bots => new() { typeof(Autoplayer), typeof(LevelBot) };

    private PointerBot Add(Type bot) => (PointerBot)engine.Scene.CreateObject("bot").AddComponent(bot);

    [Theory]
    [MemberData(nameof(Bots))]
    public void ASeatedBotIsReadInsteadOfThePlayerAndHandsThePointerBack(Type kind)
    {
        PointerBot bot = Add(kind);
        IDisposable seat = GameStartup.Seat(bot);
        // Read before the seat is disposed, since by the time of the asserts the player's pointer
        // is back.
        IPointerInput whileSeated = Input.Pointer;
        seat.Dispose();

        Assert.Same(bot.Pointer, whileSeated);
        Assert.NotSame(player, whileSeated);
        Assert.Same(player, Input.Pointer);
    }

    [Theory]
    [MemberData(nameof(Bots))]
    public void APointerTakenAfterTheBotStaysWhenTheBotStops(Type kind)
    {
        PointerBot bot = Add(kind);
        IDisposable seat = GameStartup.Seat(bot);
        var later = new ManualInput();
        // With the bot's pointer no longer current, disposing the seat must leave Input.Pointer
        // alone rather than put the player's back.
        Input.Pointer = later;
        seat.Dispose();

        Assert.Same(later, Input.Pointer);
    }
}
