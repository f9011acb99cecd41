namespace Engine.Raylib.Tests;

using Input = Engine.Input.Input;

/// <summary>Keys with two places on the keyboard (both Shifts, the keypad's digits and Enter) read
/// as one key: down with the first of them, up only once both are, through the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowKeyTests(WindowFixture window)
{
    private const nuint ShiftL = 0xffe1, ShiftR = 0xffe2, KeypadOne = 0xffb1, Three = 0x33, KeypadEnter = 0xff8d;

    // keysyms: + down, - up, in order; the key the game should see; presses of it seen; held at the end
    [DisplayTheory]
    [InlineData(new[] { "+ShiftL", "+ShiftR", "-ShiftL" }, KeyCode.Shift, 1, true)]
    [InlineData(new[] { "+ShiftL", "+ShiftR", "-ShiftL", "-ShiftR" }, KeyCode.Shift, 1, false)]
    [InlineData(new[] { "+KeypadOne", "-KeypadOne" }, KeyCode.Digit1, 1, false)]
    [InlineData(new[] { "+Three" }, KeyCode.Digit3, 1, true)]
    [InlineData(new[] { "+KeypadEnter", "-KeypadEnter" }, KeyCode.Enter, 1, false)]
    public void AKeyInTwoPlacesIsOneKey(string[] steps, KeyCode key, int presses, bool heldAtEnd)
    {
        var r = ShownWindow.Run(window, (host, scene) =>
        {
            var seen = new Seen(key);
            foreach (string step in steps)
            {
                FakeX.Key(Keysym(step[1..]), step[0] == '+');
                ShownWindow.Frames(host, scene, 3, seen.Look);
            }
            return seen;
        }, cleanUp: () =>
        {
            // Nothing stays down for the next test.
            foreach (nuint k in new[] { ShiftL, ShiftR, Three })
                FakeX.Key(k, press: false);
        });

        Assert.Equal((presses, heldAtEnd), (r.Presses, r.Held));
    }

    private static nuint Keysym(string name) => name switch
    {
        "ShiftL" => ShiftL,
        "ShiftR" => ShiftR,
        "KeypadOne" => KeypadOne,
        "Three" => Three,
        _ => KeypadEnter,
    };

    private sealed class Seen(KeyCode key)
    {
        public int Presses { get; private set; }
        public bool Held { get; private set; }

        public void Look()
        {
            if (Input.Keyboard.KeyPressed(key))
                Presses++;
            Held = Input.Keyboard.KeyHeld(key);
        }
    }
}
