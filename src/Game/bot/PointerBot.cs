namespace PilePick.Bot;

/// <summary>A bot that plays through the input a player uses: the start-up seats it
/// (<see cref="Services.GameStartup.Seat"/>), after which the game reads its <see cref="Finger"/>
/// instead of the player's pointer (or keyboard, or gamepad, as <see cref="Using"/> says). Playing
/// with keys or a pad, it also holds the pointer still, so nothing but those events drives the game.</summary>
public abstract class PointerBot : Component
{
    private readonly ManualInput stillPointer = new();

    /// <summary>The scripted input the bot plays with.</summary>
    protected ManualInput Finger { get; } = new();

    /// <summary>What the bot plays with; set before it is seated.</summary>
    public BotInput Using { get; set; } = BotInput.Pointer;

    /// <summary>Presses and moves on the keyboard or pad through the game's own focus and field cursor.</summary>
    protected BotHands Hands => hands ??= new BotHands(Finger, Using);

    private BotHands? hands;

    /// <summary>The pointer the game reads while the bot plays: its finger, or one held still.</summary>
    public IPointerInput Pointer => Using == BotInput.Pointer ? Finger : stillPointer;

    /// <summary>The keyboard the bot presses, when it plays with keys.</summary>
    public IKeyboardInput? Keyboard => Using == BotInput.Keys ? Finger : null;

    /// <summary>The pad the bot presses, when it plays with one.</summary>
    public IGamepadInput? Gamepad
    {
        get
        {
            if (Using != BotInput.Pad)
                return null;
            Finger.Connected = true;
            return Finger;
        }
    }
}
