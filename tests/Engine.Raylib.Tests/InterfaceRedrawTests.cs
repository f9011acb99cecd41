using System.Numerics;

namespace Engine.Raylib.Tests;

using Input = Engine.Input.Input;

/// <summary>The game view and the window are kept while nothing in them changes; any change to the
/// interface shows on the very next frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceRedrawTests(WindowFixture window)
{
    public enum Change { Nothing, Text, SameLengthText, TweenStep, Colour, Hidden, FocusMoves, Disabled }

    /// <summary>The tiny scene under a canvas: a panel, a label and two buttons, with the focus on the first.</summary>
    private sealed class Screen
    {
        public Screen(TinyScene scene)
        {
            Tiny = scene;
            Canvas = UiFactory.CreateCanvas(scene.Scene);
            Panel = Box("Panel", new Vector2(-200f, 500f), new Vector2(400f, 300f), new Color(0.2f, 0.8f, 0.3f));
            var labelRect = Element("Label", new Vector2(0f, -500f), new Vector2(900f, 200f));
            Label = labelRect.GameObject.AddComponent<Text>();
            Label.text = "Go";
            Label.fontSize = 150f;
            Label.color = Color.White;
            First = Box("First", new Vector2(-250f, 0f), new Vector2(400f, 400f), new Color(0.9f, 0.9f, 0.2f)).GameObject.AddComponent<Button>();
            Second = Box("Second", new Vector2(250f, 0f), new Vector2(400f, 400f), new Color(0.3f, 0.4f, 0.9f)).GameObject.AddComponent<Button>();
            var events = scene.Scene.CreateObject("EventSystem");
            events.AddComponent<EventSystem>();
            Focus = events.AddComponent<FocusNavigator>();
            Loop = new GameLoop(scene.Scene, new ManualTimeSource { FrameDelta = 1f / 30f });
        }

        public TinyScene Tiny { get; }
        public Canvas Canvas { get; }
        public Image Panel { get; }
        public Text Label { get; }
        public Button First { get; }
        public Button Second { get; }
        public FocusNavigator Focus { get; }
        public GameLoop Loop { get; }

        private RectTransform Element(string name, Vector2 centre, Vector2 size)
        {
            var rt = (RectTransform)UiFactory.CreateElement(Tiny.Scene, name, Canvas.rectTransform).Transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
            rt.anchoredPosition = centre;
            return rt;
        }

        private Image Box(string name, Vector2 centre, Vector2 size, Color color)
        {
            var image = Element(name, centre, size).GameObject.AddComponent<Image>();
            image.color = color;
            return image;
        }
    }

    private static void Apply(Screen screen, Change change)
    {
        switch (change)
        {
            case Change.Text:
                screen.Label.text = "Gone";
                break;
            case Change.SameLengthText:
                screen.Label.text = "No";
                break;
            case Change.TweenStep:
                screen.Panel.Transform.DOLocalMove(screen.Panel.Transform.LocalPosition + new Vector3(300f, 0f, 0f), 0.5f);
                break;
            case Change.Colour:
                screen.Panel.color = new Color(0.9f, 0.2f, 0.6f);
                break;
            case Change.Hidden:
                screen.Panel.GameObject.SetActive(false);
                break;
            case Change.FocusMoves:
                screen.Focus.Focus(screen.Second);
                break;
            case Change.Disabled:
                screen.First.interactable = false;
                break;
        }
    }

    /// <summary>Runs a job on the tiny scene with the screen over it; the screen's layers go afterwards.</summary>
    private static T WithScreen<T>(RaylibHost host, TinyScene scene, Func<Screen, T> job)
    {
        var screen = new Screen(scene);
        try
        {
            screen.Focus.Focus(screen.First);
            // The window system catches up, then the still scene gets its smooth picture.
            for (int i = 0; i < 3 + SceneRenderer.FramesUntilSmooth; i++)
                host.Frame(screen.Loop, scene.Source);
            return job(screen);
        }
        finally
        {
            UiLayers.Clear();
        }
    }

    [DisplayTheory]
    [InlineData(Change.Nothing)]
    [InlineData(Change.Text)]
    [InlineData(Change.SameLengthText)]
    [InlineData(Change.TweenStep)]
    [InlineData(Change.Colour)]
    [InlineData(Change.Hidden)]
    [InlineData(Change.FocusMoves)]
    [InlineData(Change.Disabled)]
    public void AChangeShowsOnTheNextFrameAndNothingElseIsDrawn(Change change)
    {
        var r = window.Run(host => WithScreen(host, new TinyScene(), screen =>
        {
            var before = Pixels.Take(host.View.ReadImage());
            Apply(screen, change);
            host.Frame(screen.Loop, screen.Tiny.Source);
            var after = Pixels.Take(host.View.ReadImage());
            return (host.ViewRedrawn, host.Presented, host.Renderer.SceneRedrawn, Differs: before.CountDifferent(after));
        }));

        // The 3D scene under the interface did not change, so it is never drawn again.
        Assert.False(r.SceneRedrawn);
        bool changed = change != Change.Nothing;
        Assert.Equal((changed, changed), (r.ViewRedrawn, r.Presented));
        if (changed)
            Assert.True(r.Differs > 30, $"only {r.Differs} pixels changed");
        else
            Assert.Equal(0, r.Differs);
    }

    /// <summary>A change that leaves the rest of the interface as it was redraws only its part,
    /// and the view then holds exactly what redrawing it whole gives; one that adds or removes
    /// drawing (another text length, an element hidden) redraws it whole.</summary>
    [DisplayTheory]
    [InlineData(Change.Text, false)]
    [InlineData(Change.SameLengthText, true)]
    [InlineData(Change.TweenStep, true)]
    [InlineData(Change.Colour, true)]
    [InlineData(Change.Hidden, false)]
    [InlineData(Change.FocusMoves, true)]
    [InlineData(Change.Disabled, true)]
    public void APartRedrawnLooksExactlyAsTheWholeViewRedrawn(Change change, bool partly)
    {
        (Pixels Picture, bool Partly) Run(bool partial) => window.Run(host => WithScreen(host, new TinyScene(), screen =>
        {
            host.PartialRedraws = partial;
            try
            {
                Apply(screen, change);
                host.Frame(screen.Loop, screen.Tiny.Source);
                bool partlyOnChange = host.PartlyRedrawn;
                // Two more frames of a tween under way.
                for (int i = 0; i < 2; i++)
                    host.Frame(screen.Loop, screen.Tiny.Source);
                return (Pixels.Take(host.View.ReadImage()), partlyOnChange);
            }
            finally
            {
                host.PartialRedraws = true;
            }
        }));

        var (inParts, partlyRedrawn) = Run(partial: true);
        var (whole, _) = Run(partial: false);

        Assert.Equal(0, inParts.CountDifferent(whole));
        Assert.Equal(partly, partlyRedrawn);
    }

    [DisplayFact]
    public void AnIdleScreenDrawsNothingAndIsPresentedOnlyToRepeatIt()
    {
        var r = window.Run(host => WithScreen(host, new TinyScene(), screen =>
        {
            var source = screen.Tiny.Source;
            int redrawn = 0, presented = 0, frames = 2 * RaylibHost.FramesBetweenRepeats;
            for (int i = 0; i < frames; i++)
            {
                host.Frame(screen.Loop, source);
                redrawn += host.ViewRedrawn ? 1 : 0;
                presented += host.Presented ? 1 : 0;
            }
            return (redrawn, presented, frames);
        }));

        Assert.Equal(0, r.redrawn);
        // Once a second it is shown again, in case the desktop lost the window's pixels.
        Assert.Equal(r.frames / RaylibHost.FramesBetweenRepeats, r.presented);
    }

    /// <summary>A real click from the X server on an idle screen: the frame that reads it shows the
    /// pressed button.</summary>
    [DisplayFact]
    public void AClickOnAnIdleScreenShowsThePressedButtonInTheFrameThatReadsIt()
    {
        var r = ShownWindow.Run(window, (host, scene) => WithScreen(host, scene, screen =>
        {
            // The pressed look is a darker tint; no shrinking, so the button's middle stays inside it.
            screen.First.pressedScale = 1f;
            ((RectTransform)screen.First.Transform).anchoredPosition = Vector2.Zero;
            screen.Focus.Clear();
            host.Frame(screen.Loop, scene.Source);
            int idlePresents = 0;
            for (int i = 0; i < 10; i++)
            {
                host.Frame(screen.Loop, scene.Source);
                idlePresents += host.Presented ? 1 : 0;
            }
            var middle = new Vector2(host.View.Width / 2f, host.View.Height / 2f);
            int before = Pixels.Brightness(Pixels.Take(host.View.ReadImage()).AtView(middle));
            FakeX.Button(press: true);
            int frames = 0;
            bool seen = false, down = false;
            while (!seen && frames++ < 120)
            {
                host.Frame(screen.Loop, scene.Source);
                seen = screen.First.IsPressed();
                down |= Input.Pointer.PrimaryHeld;
            }
            bool presented = host.Presented;
            int pressed = Pixels.Brightness(Pixels.Take(host.View.ReadImage()).AtView(middle));
            FakeX.Button(press: false);
            host.Frame(screen.Loop, scene.Source);
            return (idlePresents, seen, down, presented, before, pressed, Held: Input.Pointer.PrimaryHeld);
        }));

        Assert.Equal(0, r.idlePresents);
        Assert.True(r.seen, $"the press never reached the button (the window saw it: {r.down})");
        Assert.True(r.presented);
        Assert.True(r.pressed < r.before - 40, $"brightness {r.before} before the press, {r.pressed} pressed");
    }
}
