using Engine;

namespace PilePick;

/// <summary>A bot that plays through the pointer a player uses: while enabled the game reads its
/// <see cref="Finger"/> instead of the player's pointer, and disabling it hands the pointer back.</summary>
public abstract class PointerBot : Component
{
    private IPointerInput? savedPointer;

    /// <summary>The scripted pointer the bot taps with.</summary>
    protected ManualInput Finger { get; } = new();

    protected override void OnEnable()
    {
        savedPointer = Input.Pointer;
        Input.Pointer = Finger;
    }

    protected override void OnDisable()
    {
        // Someone who took the pointer after the bot keeps it.
        if (Input.Pointer == Finger && savedPointer is not null)
            Input.Pointer = savedPointer;
    }
}
