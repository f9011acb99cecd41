/*
 * Checks Button and Toggle through simulated pointer input and through direct calls. UiFixture
 * supplies the scene, the pointer and the frames, and the controls are centred so that At(0, 0)
 * hits them. Tests press, move and release, then read the selection state, scale, tint and
 * listener counts.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The counter is a one-element array because a lambda cannot capture an out parameter, and the
    /// caller needs to see later increments through the same reference.
    /// </summary>
    private static Button MakeButton(UiFixture ui, out int[] clicks)
    {
        Image image = ui.Box("Button", Vector2.Zero, new Vector2(200f, 100f));
        var button = image.GameObject.AddComponent<Button>();
        int[] count = [0];
        button.onClick.AddListener(() => count[0]++);
        clicks = count;
        return button;
    }

    [Fact]
    public void HeldButtonShrinksAndDarkensThenRecovers()
    {
        var ui = new UiFixture();
        Button button = MakeButton(ui, out int[] clicks);
        var image = (Image)button.targetGraphic!;

        ui.Press(ui.At(0f, 0f));
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        Assert.Equal(0.92f, button.Transform.LocalScale.X, 4);
        Assert.Equal(button.pressedColor, image.stateTint);

        // The pointer still rests on the button, so the test only requires that the pressed tint
        // is gone, not which colour replaces it.
        ui.Release();
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        Assert.NotEqual(button.pressedColor, image.stateTint);
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void DraggingOffTheButtonPopsItBack()
    {
        var ui = new UiFixture();
        Button button = MakeButton(ui, out int[] clicks);

        ui.Press(ui.At(0f, 0f));
        // The button reaches 100 from its centre, so 500 is well outside. It recovers while the
        // pointer is still held, and the later release must not count as a click.
        ui.MoveTo(ui.At(500f, 0f));

        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        ui.Release();
        Assert.Equal(0, clicks[0]);
    }

    /// <summary>
    /// The ways of switching a button off: its own flag, a CanvasGroup on the same object, or the
    /// disabled component.
    /// </summary>
    public enum Off { Interactable, Group, ComponentDisabled }

    [Theory]
    [InlineData(Off.Interactable)]
    [InlineData(Off.Group)]
    [InlineData(Off.ComponentDisabled)]
    public void SwitchedOffButtonIgnoresClicks(Off how)
    {
        var ui = new UiFixture();
        Button button = MakeButton(ui, out int[] clicks);
        switch (how)
        {
            case Off.Interactable: button.interactable = false; break;
            case Off.Group: button.GameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case Off.ComponentDisabled: button.Enabled = false; break;
        }

        ui.Press(ui.At(0f, 0f));
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        ui.Release();
        // Pressing from code must be refused as well, so the zero below covers both routes.
        button.Press();

        Assert.Equal(0, clicks[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisabledTintFollowsTheInteractableState(bool viaGroup)
    {
        var ui = new UiFixture();
        Button button = MakeButton(ui, out _);
        var group = button.GameObject.AddComponent<CanvasGroup>();
        if (viaGroup)
            group.interactable = false;
        else
            button.interactable = false;
        // No pointer event happens here, so the button has to pick up the changed flag within an
        // ordinary frame.
        ui.Frame();
        Assert.Equal(button.disabledColor, button.targetGraphic!.stateTint);
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);

        // Turns both flags on, whichever one the case had switched off.
        group.interactable = true;
        button.interactable = true;
        ui.Frame();
        Assert.Equal(button.normalColor, button.targetGraphic.stateTint);
    }

    [Fact]
    public void RemovedListenerIsNotCalledAndCopiesKeepTheirOwnListeners()
    {
        var ui = new UiFixture();
        Button button = MakeButton(ui, out int[] clicks);
        int other = 0;
        void Other() => other++;
        button.onClick.AddListener(Other);
        // Copied while both listeners are attached. Removing Other from the original leaves the
        // copy's in place, so the two presses add two to clicks but only one to other.
        GameObject copy = ui.Scene.Instantiate(button.GameObject, ui.Root);

        Assert.True(button.onClick.RemoveListener(Other));
        // A second removal finds nothing and reports false.
        Assert.False(button.onClick.RemoveListener(Other));
        button.Press();
        copy.GetComponent<Button>()!.Press();

        Assert.Equal((2, 1), (clicks[0], other));
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsGraphicWhileOn()
    {
        var ui = new UiFixture();
        Image background = ui.Box("Toggle", Vector2.Zero, new Vector2(100f, 60f));
        Image check = ui.Box("Check", Vector2.Zero, new Vector2(40f, 40f), background.Transform);
        // Keeps the check mark from taking the hit, so taps land on the background that carries
        // the toggle.
        check.raycastTarget = false;
        var toggle = background.GameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        // The toggle starts on, so the first tap turns it off and hides the graphic.
        ui.Tap(ui.At(0f, 0f));
        Assert.False(check.GameObject.ActiveSelf);
        ui.Tap(ui.At(0f, 0f));
        // Changes the state and the graphic without calling listeners, so the recorded list stays
        // at the two taps.
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal([false, true], seen);
        Assert.False(toggle.isOn);
        Assert.False(check.GameObject.ActiveSelf);
    }
}
