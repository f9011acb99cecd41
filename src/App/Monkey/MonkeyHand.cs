using System.Numerics;
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Playfield;

namespace PilePick.App;

/// <summary>Chooses the monkey's next action and writes it as the input of the coming frames:
/// mostly taps on the controls a player can see and press, taps on the field's objects during
/// play, taps anywhere, drags across the field, Esc, the wheel, keys and gamepad buttons (focus,
/// presses, the field cursor, prop keys), short and long waits, and (in a window) a new window
/// size. Double clicks on any control come 30 to 120 ms apart, as a hurried player's do (on the
/// monkey's frames: the next frame, or two or three on), and are checked by
/// <see cref="DoubleClickWatch"/>.</summary>
public sealed class MonkeyHand(Random random, Action<int, int>? resizeWindow, DoubleClickWatch doubles)
{
    private static readonly KeyCode[] Keys =
        [KeyCode.Tab, KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right, KeyCode.Enter, KeyCode.Space, KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3];

    private static readonly PadButton[] PadButtons =
    [
        PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight, PadButton.StickUp, PadButton.A,
        PadButton.B, PadButton.Start, PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.RightTrigger,
    ];

    private (Selectable Control, Vector2 At)? secondTap;
    private bool wasPlaying;
    private bool careless;

    /// <summary>A double click's first tap has been played and its second is next.</summary>
    public bool SecondTapPending => secondTap is not null;

    /// <summary>Set when the action just planned is the second click of a double click; the session clears it.</summary>
    public bool SecondTapPlayed { get; set; }

    /// <summary>The kind of the action planned last, for the report of a fault.</summary>
    public string Last { get; private set; } = "";

    /// <summary>Plans the next action into steps, one per frame, given the controls shown now.</summary>
    public void Plan(IReadOnlyList<Selectable> controls, Queue<MonkeyStep?> steps)
    {
        if (secondTap is var (first, point))
        {
            // The second tap of a double tap lands where the first did, whatever shows there now.
            secondTap = null;
            Last = $"second tap on {first.GameObject.Name}";
            steps.Enqueue(i =>
            {
                doubles.BeforeSecond();
                i.Tap(point);
            });
            // A frame for what the click opened to show.
            steps.Enqueue(null);
            SecondTapPlayed = true;
            return;
        }
        int roll = random.Next(100);
        bool playing = CM_Game.instance is { gameState: GameState.Playing };
        // Each attempt is played carefully (the best pick) or carelessly (any object, which fills
        // the tray), so levels are won and lost and both payouts run.
        if (playing && !wasPlaying)
            careless = random.Next(3) == 0;
        wasPlaying = playing;
        if (playing && random.Next(4) < (careless ? 3 : 2) && (careless ? FieldPicker.AnyPick(random.Next) : FieldPicker.NextPick()) is { } pick)
        {
            Last = careless ? "careless pick" : "pick";
            Tap(steps, pick);
        }
        else if (roll < 50 && PickControl(controls) is { } control)
        {
            Vector2 at = ScreenProbe.Centre(control.GameObject);
            Last = $"tap {control.GameObject.Name}";
            // A second tap 30 to 120 ms later, while whatever the first one opened is still coming.
            if (random.Next(6) == 0)
            {
                steps.Enqueue(i =>
                {
                    doubles.BeforeFirst(at);
                    i.Tap(at);
                });
                int gapFrames = Math.Clamp((int)MathF.Round(random.Next(30, 121) / 1000f / MonkeySession.FrameTime), 1, 3);
                Wait(steps, gapFrames - 1);
                secondTap = (control, at);
                return;
            }
            Tap(steps, at);
        }
        else if (roll < 58)
        {
            // During play mostly on the field, where a stray pick can fill the tray and lose the level.
            bool field = playing && random.Next(3) > 0;
            Last = field ? "tap on the field" : "tap anywhere";
            Tap(steps, field ? OnTheField() : Anywhere());
        }
        else if (roll < 64)
        {
            Last = "drag";
            Drag(steps);
        }
        else if (roll < 70)
        {
            Last = "Esc";
            steps.Enqueue(static i => { i.PressKey(KeyCode.Escape); i.ReleaseKey(KeyCode.Escape); });
        }
        else if (roll < 72)
        {
            Last = "wheel";
            Vector2 at = Anywhere();
            float amount = random.Next(2) == 0 ? -1f : 1f;
            steps.Enqueue(i => { i.Position = at; i.Wheel = amount; });
        }
        else if (roll < 74 && resizeWindow is not null)
        {
            int w = random.Next(360, 1000), h = random.Next(500, 1000);
            Last = $"resize {w}x{h}";
            steps.Enqueue(_ => resizeWindow(w, h));
        }
        else if (roll < 84)
        {
            KeyOrButton(steps);
        }
        else if (roll < 99)
        {
            Last = "short wait";
            Wait(steps, random.Next(1, 4));
        }
        else
        {
            Last = "long wait";
            Wait(steps, random.Next(10, 60));
        }
    }

    public void Describe(string action) => Last = action;

    // One key (Shift+Tab now and then) or pad button, down in one frame and up in the next.
    private void KeyOrButton(Queue<MonkeyStep?> steps)
    {
        if (random.Next(2) == 0)
        {
            KeyCode key = Keys[random.Next(Keys.Length)];
            bool shift = key == KeyCode.Tab && random.Next(3) == 0;
            Last = shift ? "Shift+Tab" : key.ToString();
            steps.Enqueue(i =>
            {
                if (shift)
                    i.PressKey(KeyCode.Shift);
                i.PressKey(key);
            });
            steps.Enqueue(i =>
            {
                i.ReleaseKey(key);
                i.ReleaseKey(KeyCode.Shift);
            });
            return;
        }
        PadButton button = PadButtons[random.Next(PadButtons.Length)];
        Last = "pad " + button;
        steps.Enqueue(i =>
        {
            i.Connected = true;
            i.PressPad(button);
        });
        steps.Enqueue(i => i.ReleasePad(button));
    }

    /// <summary>A tap at a point: mostly in one frame (a quick tap), else pressed in one and released in the next.</summary>
    public void Tap(Queue<MonkeyStep?> steps, Vector2 at)
    {
        if (random.Next(3) > 0)
        {
            steps.Enqueue(i => i.Tap(at));
            return;
        }
        steps.Enqueue(i => i.Press(at));
        steps.Enqueue(static i => i.Release());
    }

    public static void Wait(Queue<MonkeyStep?> steps, int frames)
    {
        for (int f = 0; f < frames; f++)
            steps.Enqueue(null);
    }

    private Selectable? PickControl(IReadOnlyList<Selectable> controls)
    {
        // Reachability costs a ray through the interface: try a few, not all.
        for (int attempt = 0; attempt < 3 && controls.Count > 0; attempt++)
        {
            Selectable c = controls[random.Next(controls.Count)];
            if (ScreenProbe.Reachable(c))
                return c;
        }
        return null;
    }

    private Vector2 Anywhere() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    // The middle band of the view, where the pile lies.
    private Vector2 OnTheField() => new(random.NextSingle() * Screen.Width, Screen.Height * (0.3f + 0.4f * random.NextSingle()));

    private void Drag(Queue<MonkeyStep?> steps)
    {
        Vector2 from = OnTheField();
        Vector2 to = OnTheField();
        int frames = random.Next(2, 6);
        steps.Enqueue(i => i.Press(from));
        for (int f = 1; f <= frames; f++)
        {
            Vector2 at = Vector2.Lerp(from, to, f / (float)frames);
            steps.Enqueue(i => i.Position = at);
        }
        steps.Enqueue(static i => i.Release());
    }
}
