namespace Engine.Tests.Diagnostics;

/// <summary>What a frame's line in the stats file says happened in it.</summary>
public sealed class FrameEventsTests
{
    private static string Written(FrameEventList events, int room = 200)
    {
        var buffer = new char[room];
        Assert.True(events.TryWrite(buffer, out int n));
        return new string(buffer, 0, n);
    }

    public static TheoryData<string[], string> Marks => new()
    {
        { [], "" },
        { ["spawn"], "spawn" },
        { ["open UI_Win", "pick", "match"], "open UI_Win|pick|match" },
        // The same event twice in a frame is one event; another detail is another.
        { ["pick", "pick", "open UI_Win", "open UI_Pause", "open UI_Win"], "pick|open UI_Win|open UI_Pause" },
        // A frame with more than fit keeps the first and counts the rest.
        { [.. Enumerable.Range(0, FrameEventList.Capacity + 3).Select(i => $"e{i}")], string.Join('|', Enumerable.Range(0, FrameEventList.Capacity).Select(i => $"e{i}")) + "|+3" },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void TheFrameListsEachEventOnceInTheOrderTheyCame(string[] marks, string expected)
    {
        var events = new FrameEventList();
        // Names as the game passes them: constant strings, the same instance each time.
        foreach (string mark in marks)
        {
            string[] parts = string.Intern(mark).Split(' ');
            events.Add(string.Intern(parts[0]), parts.Length > 1 ? string.Intern(parts[1]) : null);
        }
        Assert.Equal(expected, Written(events));
    }

    [Fact]
    public void AListTooLongForTheLineIsNotHalfWritten()
    {
        var events = new FrameEventList();
        events.Add("open", "UI_SpecialOffer");
        Assert.False(events.TryWrite(new char[8], out _));
    }

    [Theory]
    [InlineData("a,b", null)]
    [InlineData("open", "UI,Win")]
    public void ANameThatWouldSplitTheCsvLineIsRefused(string what, string? detail) =>
        Assert.Throws<ArgumentException>(() => new FrameEventList().Add(what, detail));

    [Fact]
    public void AFrameCarriesWhatWasMarkedInItAndTheCollectionsThatRanInIt()
    {
        // Other tests allocate on other threads meanwhile, so a frame may see more collections
        // than its own; never fewer, and none older than gen2.
        var clock = new FrameStatsClock();
        FrameEvents.Mark("before");
        clock.BeginFrame();
        FrameEvents.Mark("spawn");
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        clock.EndFrame(0, 0, 0, 0, 0);
        Assert.Equal("spawn|gc gen2", Written(clock.Events));

        clock.BeginFrame();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        clock.EndFrame(0, 0, 0, 0, 0);
        Assert.Matches("^gc gen[012]$", Written(clock.Events));
    }
}
