using Raylib_cs;
using static Raylib_cs.Raylib;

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
        var r = window.Run(host =>
        {
            var scene = new TinyScene();
            ClearWindowState(ConfigFlags.HiddenWindow);
            try
            {
                Run(host, scene, 5, null);
                var at = GetWindowPosition();
                FakeX.MoveTo((int)at.X + GetScreenWidth() / 2, (int)at.Y + GetScreenHeight() / 2);
                Run(host, scene, 1, null);
                var seen = new Seen(key);
                foreach (string step in steps)
                {
                    FakeX.Key(Keysym(step[1..]), step[0] == '+');
                    Run(host, scene, 3, seen);
                }
                return seen;
            }
            finally
            {
                // Nothing stays down for the next test.
                foreach (nuint k in new[] { ShiftL, ShiftR, Three })
                    FakeX.Key(k, press: false);
                SetWindowState(ConfigFlags.HiddenWindow);
                Run(host, scene, 2, null);
            }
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

    private static void Run(RaylibHost host, TinyScene scene, int frames, Seen? seen)
    {
        for (int i = 0; i < frames; i++)
            host.Frame(_ => seen?.Look(), scene.Source);
    }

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
