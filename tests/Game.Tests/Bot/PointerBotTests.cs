using PilePick.Bot;

namespace PilePick.Tests.Bot;

/// <summary>Both bots take the player's pointer while enabled and hand it back when disabled,
/// unless someone took it after them.</summary>
public sealed class PointerBotTests
{
    private readonly ManualInput player = new();
    private readonly HeadlessEngine engine;

    public PointerBotTests()
    {
        engine = new HeadlessEngine();
        Input.Pointer = player;
    }

    public static TheoryData<Type> Bots => new() { typeof(Autoplayer), typeof(LevelBot) };

    private PointerBot Add(Type bot) => (PointerBot)engine.Scene.CreateObject("bot").AddComponent(bot);

    [Theory]
    [MemberData(nameof(Bots))]
    public void AnEnabledBotReadsItsOwnPointerAndHandsThePlayersBack(Type kind)
    {
        PointerBot bot = Add(kind);
        IPointerInput whileEnabled = Input.Pointer;
        bot.Enabled = false;

        Assert.NotSame(player, whileEnabled);
        Assert.Same(player, Input.Pointer);
    }

    [Theory]
    [MemberData(nameof(Bots))]
    public void APointerTakenAfterTheBotStaysWhenTheBotStops(Type kind)
    {
        PointerBot bot = Add(kind);
        var later = new ManualInput();
        Input.Pointer = later;
        bot.Enabled = false;

        Assert.Same(later, Input.Pointer);
    }
}
