using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads the first plugged-in gamepad once a frame into the input state. Pads are looked
/// for every frame, so one plugged in while the game runs works at once; when the pad in use goes
/// away its held buttons are let go and the next one plugged in takes over.</summary>
internal sealed class RaylibGamepadPoller
{
    private const int MaxPads = 4;

    private static readonly (PadButton Pad, GamepadButton Raylib)[] Buttons =
    [
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
    ];

    private int pad = -1;

    public void Poll(ManualInput state)
    {
        if (pad < 0 || !IsGamepadAvailable(pad))
        {
            if (pad >= 0)
            {
                Log.Info("Input: the gamepad was unplugged.");
                state.ReleaseAllPad();
            }
            pad = FirstPad();
            state.Connected = pad >= 0;
            if (pad >= 0)
                Log.Info($"Input: gamepad {pad} ({Raylib_cs.Raylib.GetGamepadName_(pad)}) in use.");
        }
        if (pad < 0)
            return;
        foreach (var (button, raylibButton) in Buttons)
        {
            if (IsGamepadButtonDown(pad, raylibButton))
                state.PressPad(button);
            else
                state.ReleasePad(button);
        }
        // raylib's stick y grows downwards.
        PadStick.Apply(state, new Vector2(GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
    }

    private static int FirstPad()
    {
        for (int i = 0; i < MaxPads; i++)
        {
            if (IsGamepadAvailable(i))
                return i;
        }
        return -1;
    }
}
