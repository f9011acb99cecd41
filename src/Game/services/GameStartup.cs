using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Monetization;
using PilePick.Monetization.Store;
using PilePick.Playfield;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Services;

/// <summary>Builds the whole game into a scene: analytics first (the hub reports from its start),
/// the field camera, the interface root with the hub and the screen manager, the sound player,
/// the play field with every object kind, the ads layer and the store. The screen manager then runs the
/// entry sequence on its own.</summary>
public sealed class GameStartup
{
    private GameStartup(GameUiRoot ui, FieldObjects field, GameAdvert advert)
    {
        Ui = ui;
        Field = field;
        Advert = advert;
    }

    public GameUiRoot Ui { get; }

    public FieldObjects Field { get; }

    public GameAdvert Advert { get; }

    public static GameStartup Build(Scene scene, string dataFolder, Func<string, string?> env)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (StatisticData.instance is null)
            DesktopMonetization.InstallAnalytics(dataFolder, env, Platform.Clock);
        FieldKinds.RegisterAll(Platform.Prefabs);
        scene.CreateObject("KindWarmUp").AddComponent<KindWarmUp>();
        scene.CreateObject("Music").AddComponent<CM_Music>();
        scene.CreateObject("ProfileNotices").AddComponent<ProfileNotices>();
        FieldHooks.Feedback = new HubFieldFeedback();

        Camera camera = FieldBuilder.CreateCamera(scene);
        GameUiRoot ui = GameUiRoot.Build(scene, camera);
        FieldObjects field = FieldBuilder.Build(scene, ui.Hub);
        ConnectField(ui);
        ui.Root.AddComponent<EscapeKey>();
        ui.Root.AddComponent<PropKeys>();
        ui.Root.AddComponent<BackgroundPause>();
        GameAdvert advert = DesktopMonetization.InstallAds(scene, null, dataFolder, env, Platform.Random);
        advert.isPlaying = static () => CM_Game.instance is { gameState: GameState.Playing };
        LevelServices.Ads = advert;
        StoreInstaller.InstallDesktop(scene, ui.Root.Transform);
        return new GameStartup(ui, field, advert);
    }

    /// <summary>Hands the field the level screen, which decides its outcome (time, revival, the
    /// win card). Tests that build the screens and a field of their own connect them the same way.</summary>
    public static void ConnectField(GameUiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (ui.Root.GetComponentInChildren<UI_Play>(includeInactive: true) is { } play)
            FieldHooks.Outcome = play;
    }

    /// <summary>Starts the field's hooks afresh for a field that runs without the screens (level
    /// runs, the tray showcase, tests): a plain referee decides it and nothing is told of its events.</summary>
    public static FieldReferee RefereeField()
    {
        var referee = new FieldReferee();
        FieldHooks.Outcome = referee;
        FieldHooks.Feedback = null;
        return referee;
    }

    /// <summary>Lets a bot play through the player's input: the game reads the bot's sources until
    /// the result is disposed, which hands the player's back (a source someone took since stays).</summary>
    public static IDisposable Seat(PointerBot bot)
    {
        ArgumentNullException.ThrowIfNull(bot);
        return new BotSeat(bot);
    }

    private sealed class BotSeat : IDisposable
    {
        private readonly PointerBot bot;
        private readonly IPointerInput pointer;
        private readonly IKeyboardInput keyboard;
        private readonly IGamepadInput gamepad;

        public BotSeat(PointerBot bot)
        {
            this.bot = bot;
            pointer = Input.Pointer;
            keyboard = Input.Keyboard;
            gamepad = Input.Gamepad;
            Input.Pointer = bot.Pointer;
            if (bot.Keyboard is { } keys)
                Input.Keyboard = keys;
            if (bot.Gamepad is { } pad)
                Input.Gamepad = pad;
        }

        public void Dispose()
        {
            if (Input.Pointer == bot.Pointer)
                Input.Pointer = pointer;
            if (bot.Keyboard is { } keys && Input.Keyboard == keys)
                Input.Keyboard = keyboard;
            if (bot.Gamepad is { } pad && Input.Gamepad == pad)
                Input.Gamepad = gamepad;
        }
    }
}
