namespace PilePick.Bot;

/// <summary>A bot that plays through the input a player uses: while enabled the game reads its
/// <see cref="Finger"/> instead of the player's pointer (or keyboard, or gamepad, as
/// <see cref="Using"/> says), and disabling it hands the sources back. Playing with keys or a pad,
/// it also holds the pointer still, so nothing but those events drives the game.</summary>
public abstract class PointerBot : Component
{
    private IPointerInput? savedPointer;
    private IKeyboardInput? savedKeyboard;
    private IGamepadInput? savedGamepad;
    private readonly ManualInput stillPointer = new();

    /// <summary>The scripted input the bot plays with.</summary>
    protected ManualInput Finger { get; } = new();

    /// <summary>What the bot plays with; set before it is enabled.</summary>
    public BotInput Using { get; set; } = BotInput.Pointer;

    /// <summary>Presses and moves on the keyboard or pad through the game's own focus and field cursor.</summary>
    protected BotHands Hands => hands ??= new BotHands(Finger, Using);

    private BotHands? hands;

    protected override void OnEnable()
    {
        savedPointer = Input.Pointer;
        Input.Pointer = Using == BotInput.Pointer ? Finger : stillPointer;
        if (Using == BotInput.Keys)
        {
            savedKeyboard = Input.Keyboard;
            Input.Keyboard = Finger;
        }
        if (Using == BotInput.Pad)
        {
            savedGamepad = Input.Gamepad;
            Finger.Connected = true;
            Input.Gamepad = Finger;
        }
    }

    protected override void OnDisable()
    {
        // Someone who took a source after the bot keeps it.
        if ((Input.Pointer == Finger || Input.Pointer == stillPointer) && savedPointer is not null)
            Input.Pointer = savedPointer;
        if (Input.Keyboard == Finger && savedKeyboard is not null)
            Input.Keyboard = savedKeyboard;
        if (Input.Gamepad == Finger && savedGamepad is not null)
            Input.Gamepad = savedGamepad;
    }
}
