namespace Engine.Input;

/// <summary>The first plugged-in gamepad as seen in one frame; every button reads up while none is plugged in.</summary>
public interface IGamepadInput
{
    bool Connected { get; }
    bool ButtonPressed(PadButton button);
    bool ButtonHeld(PadButton button);
    bool ButtonReleased(PadButton button);
}
