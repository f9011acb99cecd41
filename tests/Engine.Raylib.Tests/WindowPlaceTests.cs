namespace Engine.Raylib.Tests;

public class WindowPlaceTests
{
    private static readonly WindowPlace[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    // saved x, y, width, height; whether it is kept
    [InlineData(100, 100, 540, 960, true)]
    [InlineData(2000, 50, 540, 900, true)] // on the second monitor
    [InlineData(1800, 10, 540, 900, true)] // across both
    [InlineData(3300, 100, 540, 900, false)] // right of every monitor (one unplugged)
    [InlineData(-600, 100, 540, 900, false)]
    [InlineData(100, 1060, 540, 900, false)] // only the title bar's upper half shows
    [InlineData(100, -30, 540, 900, false)] // title bar above the screen
    [InlineData(-480, 100, 540, 900, false)] // 60 px left on screen: too little to grab
    [InlineData(0, 0, 2000, 1000, false)] // larger than any monitor now
    [InlineData(0, 0, 0, 960, false)]
    public void ASavedPlaceIsKeptOnlyWhereThePlayerCanReachIt(int x, int y, int width, int height, bool kept)
    {
        var saved = new WindowPlace(x, y, width, height);
        Assert.Equal(kept ? saved : null, WindowPlace.Restore(saved, TwoMonitors));
    }

    [Fact]
    public void WithNoMonitorReportedNothingIsRestored() =>
        Assert.Null(WindowPlace.Restore(new WindowPlace(0, 0, 540, 960), []));
}
