/*
 * Checks the text field: focus, typing, caret movement, limits, and the ways an edit ends.
 * MakeField builds a field with its label and placeholder and records each callback in a list.
 * Type and Key queue input and run one frame, since the field reacts to input during a frame.
 * Keyboard input counts only while the field has focus, which a test gives it with a tap or
 * ActivateInputField.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// Bundles the field with its two texts and the values its callbacks delivered, in order.
    /// </summary>
    private sealed class Field
    {
        public required InputField Input { get; init; }
        public required Text Label { get; init; }
        public required Text Hint { get; init; }
        public List<string> Changes { get; } = [];
        public List<string> Ends { get; } = [];
        public List<string> Submits { get; } = [];
    }

    /// <summary>
    /// A limit of 0 leaves the length unrestricted. The label and hint take no raycasts, so taps
    /// land on the box that carries the field.
    /// </summary>
    private static Field MakeField(UiFixture ui, int limit = 0)
    {
        Image box = ui.Box("Field", Vector2.Zero, new Vector2(400f, 80f));
        var label = UiFactory.Create<Text>(ui.Scene, "Text", box.Transform);
        label.rectTransform.StretchToParent();
        label.raycastTarget = false;
        var hint = UiFactory.Create<Text>(ui.Scene, "Placeholder", box.Transform);
        hint.text = "Your name";
        hint.raycastTarget = false;
        var input = box.GameObject.AddComponent<InputField>();
        input.textComponent = label;
        input.placeholder = hint;
        input.characterLimit = limit;
        var field = new Field { Input = input, Label = label, Hint = hint };
        input.onValueChanged.AddListener(field.Changes.Add);
        input.onEndEdit.AddListener(field.Ends.Add);
        input.onSubmit.AddListener(field.Submits.Add);
        return field;
    }

    private static void Type(UiFixture ui, string text)
    {
        ui.InputState.Type(text);
        ui.Frame();
    }

    /// <summary>
    /// The key is released only after the frame, so the field sees it held for that frame and a
    /// later call counts as a new press.
    /// </summary>
    private static void Key(UiFixture ui, KeyCode key)
    {
        ui.InputState.PressKey(key);
        ui.Frame();
        ui.InputState.ReleaseKey(key);
    }

    [Fact]
    public void ClickFocusesAndTypedTextGoesIn()
    {
        var ui = new UiFixture();
        Field f = MakeField(ui);
        // The field has no focus yet, so this text must be dropped; the list of changes below
        // starts with "Ann".
        Type(ui, "ignored");
        Assert.False(f.Input.isFocused);

        ui.Tap(ui.At(0f, 0f));
        Type(ui, "Ann");
        Type(ui, "a");

        Assert.True(f.Input.isFocused);
        Assert.Same(f.Input.GameObject, ui.Events.currentSelectedGameObject);
        Assert.Equal("Anna", f.Label.text);
        // Text typed within one frame is reported as one change, not one for each character.
        Assert.Equal(["Ann", "Anna"], f.Changes);
        Assert.False(f.Hint.GameObject.ActiveSelf);
    }

    public enum Edit { Backspace, BackspaceAtStart, Delete, DeleteAtEnd, InsertInMiddle }

    /// <summary>
    /// Caret positions count UTF-16 units, and the emoji takes two. In "a😀" the caret at 3 is
    /// therefore the end, and one Backspace must remove both units and land on 1; half a pair would
    /// be broken text.
    /// </summary>
    [Theory]
    [InlineData("abc", 3, Edit.Backspace, "ab", 2)]
    [InlineData("abc", 0, Edit.BackspaceAtStart, "abc", 0)]
    [InlineData("abc", 1, Edit.Delete, "ac", 1)]
    [InlineData("abc", 3, Edit.DeleteAtEnd, "abc", 3)]
    [InlineData("abc", 1, Edit.InsertInMiddle, "aXYbc", 3)]
    [InlineData("a😀", 3, Edit.Backspace, "a", 1)]
    [InlineData("😀b", 0, Edit.Delete, "b", 0)]
    public void EditingKeysWorkAtTheCaret(string start, int caret, Edit edit, string expected, int expectedCaret)
    {
        var ui = new UiFixture();
        Field f = MakeField(ui);
        f.Input.text = start;
        f.Input.ActivateInputField();
        // Set last, so the key acts at the case's position whatever the two steps before did to
        // the caret.
        f.Input.caretPosition = caret;

        switch (edit)
        {
            case Edit.Backspace or Edit.BackspaceAtStart: Key(ui, KeyCode.Backspace); break;
            case Edit.Delete or Edit.DeleteAtEnd: Key(ui, KeyCode.Delete); break;
            case Edit.InsertInMiddle: Type(ui, "XY"); break;
        }

        Assert.Equal(expected, f.Input.text);
        Assert.Equal(expectedCaret, f.Input.caretPosition);
    }

    [Theory]
    [InlineData(KeyCode.Left, 2)]
    [InlineData(KeyCode.Right, 3)]
    [InlineData(KeyCode.Home, 0)]
    [InlineData(KeyCode.End, 5)]
    public void ArrowAndHomeEndKeysMoveTheCaret(KeyCode key, int expected)
    {
        var ui = new UiFixture();
        Field f = MakeField(ui);
        f.Input.text = "hello";
        f.Input.ActivateInputField();
        // Right starts at 2 and the other keys at 3, so each expected position differs from its
        // start.
        f.Input.caretPosition = key == KeyCode.Right ? 2 : 3;

        Key(ui, key);

        Assert.Equal(expected, f.Input.caretPosition);
    }

    /// <summary>
    /// The limit is 4. Five emoji are cut to four although those fill eight UTF-16 units, so a
    /// surrogate pair counts as one character. Line breaks and tabs are dropped before counting: if
    /// they counted, the c in the last case would not fit.
    /// </summary>
    [Theory]
    [InlineData("", "abcdef", "abcd")]
    [InlineData("ab", "cdef", "abcd")]
    [InlineData("", "语言设置", "语言设置")]
    [InlineData("", "😀😀😀😀😀", "😀😀😀😀")]
    [InlineData("", "a\nb\tc", "abc")]
    public void CharacterLimitAndControlCharactersAreKeptOut(string start, string typed, string expected)
    {
        var ui = new UiFixture();
        Field f = MakeField(ui, limit: 4);
        f.Input.SetTextWithoutNotify(start);
        f.Input.ActivateInputField();

        Type(ui, typed);

        Assert.Equal(expected, f.Input.text);
    }

    [Fact]
    public void TextSetFromCodeIsTrimmedToTheLimit()
    {
        var ui = new UiFixture();
        Field f = MakeField(ui, limit: 3);

        f.Input.text = "abcdef";

        Assert.Equal("abc", f.Input.text);
        // Listeners receive the trimmed text, once, and never see the longer one.
        Assert.Equal(["abc"], f.Changes);
    }

    [Fact]
    public void EnterSubmitsAndEndsTheEdit()
    {
        var ui = new UiFixture();
        Field f = MakeField(ui);
        ui.Tap(ui.At(0f, 0f));
        Type(ui, "Bo");

        // Enter reports the submit and the end of the edit, then clears both the focus and the
        // selection.
        Key(ui, KeyCode.Enter);

        Assert.Equal(["Bo"], f.Submits);
        Assert.Equal(["Bo"], f.Ends);
        Assert.False(f.Input.isFocused);
        Assert.Null(ui.Events.currentSelectedGameObject);
    }

    [Fact]
    public void EscapePutsBackTheTextFromBeforeTheEdit()
    {
        var ui = new UiFixture();
        Field f = MakeField(ui);
        f.Input.SetTextWithoutNotify("Old");
        ui.Tap(ui.At(0f, 0f));
        Type(ui, "er");

        // The end of the edit is still reported, with the restored text, but nothing is submitted.
        Key(ui, KeyCode.Escape);

        Assert.Equal("Old", f.Input.text);
        Assert.Equal(["Old"], f.Ends);
        Assert.Empty(f.Submits);
    }

    [Fact]
    public void ClickingElsewhereEndsTheEditAndStopsTyping()
    {
        var ui = new UiFixture();
        Field f = MakeField(ui);
        ui.Tap(ui.At(0f, 0f));
        Type(ui, "x");

        // The field is only 80 high, so this tap lands outside it and takes the focus away.
        ui.Tap(ui.At(0f, 500f));
        Type(ui, "y");

        Assert.Equal("x", f.Input.text);
        Assert.Equal(["x"], f.Ends);
        // Without focus the label's caret index is -1, so no caret is shown.
        Assert.Equal(-1, f.Label.caretIndex);
    }

    [Fact]
    public void CaretBlinksOnTheGameClockWhileFocused()
    {
        var ui = new UiFixture();
        Field f = MakeField(ui);
        // One blink a second: shown for the first half, hidden for the second. Samples every 0.25
        // s start at 0.25, so 0.5 and 0.75 are hidden and 1.0 is shown again.
        f.Input.caretBlinkRate = 1f;
        f.Input.text = "ab";
        f.Input.ActivateInputField();
        var shown = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            ui.Engine.Advance(0.25f);
            // The caret stands at 2, the end of "ab", whenever it is visible.
            shown.Add(f.Label.caretIndex == 2);
        }

        Assert.Equal([true, false, false, true, true, false, false, true], shown);
    }
}
