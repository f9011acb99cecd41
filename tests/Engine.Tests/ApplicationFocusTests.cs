/*
 * Feeds focus states to Application and compares the events raised, joined in order, with an
 * expected string. The constructor subscribes handlers that write to one list; xunit builds a new
 * instance for each case, so that list starts empty.
 */
namespace Engine.Tests;

public class ApplicationFocusTests
{
    private readonly List<string> events = [];

    public ApplicationFocusTests()
    {
        Application.focusChanged += OnFocus;
        Application.Resumed += OnResumed;
    }

    private void OnFocus(bool focused) => events.Add(focused ? "focus" : "blur");

    private void OnResumed() => events.Add("resumed");

    // focus states reported by the host, in order → events raised
    [Theory]
    [InlineData(new[] { false, true }, "blur focus resumed")]
    [InlineData(new[] { true, true }, "")]
    [InlineData(new[] { false, false, false }, "blur")]
    [InlineData(new[] { false, true, false, true }, "blur focus resumed blur focus resumed")]
    public void OnlyChangesAreReportedAndComingBackIsAResume(bool[] states, string expected)
    {
        foreach (bool state in states)
            Application.SetFocused(state);

        Assert.Equal(expected, string.Join(" ", events));
        // The last reported state must stick; states needs at least one entry, or the index
        // throws.
        Assert.Equal(states[^1], Application.IsFocused);
    }
}
