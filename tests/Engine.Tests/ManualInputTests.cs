/*
 * Checks the hand-driven input source, both directly and through the static Input class after
 * Install. Pressed and released are edges that last until NextFrame, while held is a state that
 * stays until the release. The tests therefore read the values between an action and the next
 * NextFrame call.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

using Input = Engine.Input.Input;

public class ManualInputTests
{
    [Fact]
    public void PressHoldReleaseEdgesLastOneFrame()
    {
        var input = new ManualInput();
        input.Press(new Vector2(10, 20));
        Assert.Equal((true, true, false), (input.PrimaryPressed, input.PrimaryHeld, input.PrimaryReleased));

        input.NextFrame();
        Assert.Equal((false, true, false), (input.PrimaryPressed, input.PrimaryHeld, input.PrimaryReleased));

        input.Release();
        Assert.Equal((false, false, true), (input.PrimaryPressed, input.PrimaryHeld, input.PrimaryReleased));

        input.NextFrame();
        Assert.Equal((false, false, false), (input.PrimaryPressed, input.PrimaryHeld, input.PrimaryReleased));
        // The pointer keeps its last position after the release.
        Assert.Equal(new Vector2(10, 20), input.Position);
    }

    [Theory]
    [InlineData(KeyCode.Escape, true)]
    [InlineData(KeyCode.Backspace, false)]
    [InlineData(KeyCode.F11, false)]
    public void OnlyEscIsBackAndOnlyOnTheFrameItGoesDown(KeyCode key, bool isBack)
    {
        var input = new ManualInput();
        // Input is static and reads from the installed source, so the test installs its own before
        // asking.
        Input.Install(input);
        input.PressKey(key);
        Assert.Equal(isBack, Input.BackPressed);

        input.NextFrame(); // still held
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void TapInOneFrameIsPressedAndReleasedButNotHeld()
    {
        var input = new ManualInput();
        Input.Install(input);
        // Press and release fall in the same frame, so both edges are visible although the button
        // is already up.
        input.Tap(new Vector2(5, 6));

        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        Assert.False(Input.GetMouseButtonDown(1));
        Assert.Equal(new Vector3(5, 6, 0), Input.MousePosition);
    }

    [Fact]
    public void KeysAndTypedTextClearAtNextFrame()
    {
        var input = new ManualInput();
        input.PressKey(KeyCode.Escape);
        input.Type("Привет");
        // Typed text accumulates within a frame, in call order, from strings and single characters
        // alike.
        input.Type('!');
        Assert.True(input.KeyPressed(KeyCode.Escape));
        Assert.Equal("Привет!", input.TypedText);

        input.NextFrame();
        Assert.False(input.KeyPressed(KeyCode.Escape));
        // NextFrame ends the key's edge, not its hold; that takes ReleaseKey.
        Assert.True(input.KeyHeld(KeyCode.Escape));
        Assert.Equal("", input.TypedText);

        input.ReleaseKey(KeyCode.Escape);
        Assert.True(input.KeyReleased(KeyCode.Escape));
        Assert.False(input.KeyHeld(KeyCode.Escape));
    }
}
