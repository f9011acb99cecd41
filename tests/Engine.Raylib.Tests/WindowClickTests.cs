namespace Engine.Raylib.Tests;

using Input = Engine.Input.Input;

[Collection(WindowCollection.Name)]
public sealed class WindowClickTests(WindowFixture window)
{
    public enum Gesture { InstantClick, LongClick, InstantEsc }

    /// <summary>Press and release sent to the window by the X server: together between two frames
    /// (as a touchpad tap can), or with frames between. The game sees each press once, then its release.</summary>
    [DisplayTheory]
    [InlineData(Gesture.InstantClick)]
    [InlineData(Gesture.LongClick)]
    [InlineData(Gesture.InstantEsc)]
    public void EveryPressAndItsReleaseReachTheGame(Gesture gesture)
    {
        bool key = gesture == Gesture.InstantEsc;
        var r = ShownWindow.Run(window, (host, scene) =>
        {
            var seen = new Seen(key);
            if (gesture == Gesture.LongClick)
            {
                FakeX.Button(press: true);
                ShownWindow.Frames(host, scene, 4, seen.Look);
                FakeX.Button(press: false);
            }
            else
            {
                FakeX.Instant(key);
            }
            ShownWindow.Frames(host, scene, 10, seen.Look);
            return seen;
        });

        Assert.Equal((1, 1), (r.Presses, r.Releases));
        Assert.True(r.PressFrame <= r.ReleaseFrame, $"press in frame {r.PressFrame}, release in {r.ReleaseFrame}");
        Assert.False(r.HeldAtEnd);
    }

    /// <summary>Counts the presses and releases of the button (or Esc) the game sees, frame by frame.</summary>
    private sealed class Seen(bool key)
    {
        private int frame;

        public int Presses { get; private set; }
        public int Releases { get; private set; }
        public int PressFrame { get; private set; } = -1;
        public int ReleaseFrame { get; private set; } = -1;
        public bool HeldAtEnd { get; private set; }

        public void Look()
        {
            bool pressed = key ? Input.Keyboard.KeyPressed(KeyCode.Escape) : Input.Pointer.PrimaryPressed;
            bool released = key ? Input.Keyboard.KeyReleased(KeyCode.Escape) : Input.Pointer.PrimaryReleased;
            if (pressed)
            {
                Presses++;
                PressFrame = frame;
            }
            if (released)
            {
                Releases++;
                ReleaseFrame = frame;
            }
            HeldAtEnd = key ? Input.Keyboard.KeyHeld(KeyCode.Escape) : Input.Pointer.PrimaryHeld;
            frame++;
        }
    }
}
