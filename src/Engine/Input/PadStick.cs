using System.Numerics;

namespace Engine.Input;

/// <summary>Turns a stick's position into its four direction buttons: a direction goes down once
/// the stick is pushed past <see cref="PressAt"/> that way and up once it falls back under
/// <see cref="ReleaseAt"/>, so a stick resting near the line does not flicker.</summary>
public static class PadStick
{
    public const float PressAt = 0.5f;
    public const float ReleaseAt = 0.35f;

    /// <summary>Sets the stick buttons from the axes (x right, y up, each -1..1).</summary>
    public static void Apply(ManualInput state, Vector2 axes)
    {
        Set(state, PadButton.StickRight, axes.X);
        Set(state, PadButton.StickLeft, -axes.X);
        Set(state, PadButton.StickUp, axes.Y);
        Set(state, PadButton.StickDown, -axes.Y);
    }

    private static void Set(ManualInput state, PadButton button, float push)
    {
        if (push >= PressAt)
            state.PressPad(button);
        else if (push < ReleaseAt)
            state.ReleasePad(button);
    }
}
