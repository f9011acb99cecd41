using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>The left stick as four direction buttons: pushed past one half a direction goes down,
/// and it comes up only below 0.35, so a stick resting near the line does not flicker.</summary>
public sealed class PadStickTests
{
    [Theory]
    [InlineData(new[] { 0.6f }, true)]
    [InlineData(new[] { 0.45f }, false)]
    [InlineData(new[] { 0.6f, 0.4f }, true)]
    [InlineData(new[] { 0.6f, 0.3f }, false)]
    [InlineData(new[] { 0.6f, 0.3f, 0.45f }, false)]
    [InlineData(new[] { 0.6f, -0.6f }, false)]
    public void TheStickGoesDownPastOneHalfAndUpUnderAThird(float[] pushesRight, bool heldAtEnd)
    {
        var input = new ManualInput();
        foreach (float x in pushesRight)
        {
            input.NextFrame();
            PadStick.Apply(input, new Vector2(x, 0f));
        }

        Assert.Equal(heldAtEnd, input.ButtonHeld(PadButton.StickRight));
    }

    [Theory]
    [InlineData(0f, 0.8f, PadButton.StickUp)]
    [InlineData(0f, -0.8f, PadButton.StickDown)]
    [InlineData(-0.8f, 0f, PadButton.StickLeft)]
    [InlineData(0.8f, 0f, PadButton.StickRight)]
    public void EachWayIsItsOwnButton(float x, float y, PadButton expected)
    {
        var input = new ManualInput();

        PadStick.Apply(input, new Vector2(x, y));

        PadButton[] held = [.. Enum.GetValues<PadButton>().Where(input.ButtonHeld)];
        Assert.Equal([expected], held);
        Assert.True(input.ButtonPressed(expected));
    }
}
