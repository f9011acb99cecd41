using PilePick.Rules;

namespace PilePick.Tests.Rules;

/// <summary>Hands the rules fixed draws in order and keeps the ranges they asked for; a draw
/// outside its range or one more than scripted fails the test.</summary>
public sealed class ScriptedDraws(params int[] values)
{
    private int next;

    public List<(int Min, int Max)> Asked { get; } = [];

    public Draw Draw => (min, max) =>
    {
        Assert.True(next < values.Length, $"an unscripted draw in [{min}, {max})");
        int value = values[next++];
        Assert.True(value >= min && (value < max || value == min), $"draw {value} is outside [{min}, {max})");
        Asked.Add((min, max));
        return value;
    };

    public bool AllUsed => next == values.Length;
}
