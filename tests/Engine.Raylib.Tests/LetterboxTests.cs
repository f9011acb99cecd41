using System.Numerics;

namespace Engine.Raylib.Tests;

/// <summary>Window arithmetic only; needs no display.</summary>
public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exact portrait
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // full-screen landscape: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // too tall: bars top and bottom
    [InlineData(481, 960, 0, 52, 481, 855)]     // odd width rounds, stays centred
    [InlineData(0, 0, 0, 0, 1, 1)]              // minimised window still gives a 1x1 view
    public void FitsTheLargestPortraitViewCentred(int windowW, int windowH, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH));

    [Theory]
    [InlineData(656, 0, 0, 1080)]     // view top-left corner
    [InlineData(1263, 1079, 607, 1)]  // near its bottom-right
    [InlineData(100, 540, -556, 540)] // in the left bar: outside the view
    public void WindowPointsMapToViewPixelsFromTheBottomLeft(float wx, float wy, float vx, float vy)
    {
        var box = Letterbox.Fit(1920, 1080);
        Assert.Equal(new Vector2(vx, vy), box.WindowToView(new Vector2(wx, wy)));
    }

    [Theory]
    [InlineData(656, 500, true)]
    [InlineData(655, 500, false)]
    [InlineData(1263, 500, true)]
    [InlineData(1264, 500, false)]
    public void ContainsOnlyPointsInsideTheView(float wx, float wy, bool inside) =>
        Assert.Equal(inside, Letterbox.Fit(1920, 1080).ContainsWindowPoint(new Vector2(wx, wy)));

    [Theory]
    [InlineData(540, 960, 1920, 1080, 534, 950)] // 1080p: 960 + title and task bar do not fit
    [InlineData(540, 960, 2560, 1440, 540, 960)] // roomy monitor: as asked
    [InlineData(540, 960, 1366, 768, 380, 675)]  // small laptop
    [InlineData(540, 960, 0, 0, 540, 960)]       // monitor unknown
    public void WindowOpensAtThePreferredSizeOrSmallerToFitTheMonitor(int w, int h, int mw, int mh, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowSize.Fit(w, h, mw, mh));

    [Theory]
    // monitor, display scale, window: a 4K display at 200 % shows it as large as 1080p at 100 %
    [InlineData(1920, 1080, 1f, 534, 950)]
    [InlineData(3840, 2160, 2f, 1069, 1900)]
    [InlineData(2560, 1440, 1.5f, 712, 1267)]
    [InlineData(3840, 2160, 1f, 540, 960)]
    [InlineData(2560, 1440, 0f, 540, 960)] // no scale reported
    [InlineData(2560, 1440, float.NaN, 540, 960)]
    public void TheDefaultWindowKeepsItsSizeOnTheDisplayWhateverItsScale(int mw, int mh, float scale, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowSize.Fit(540, 960, mw, mh, scale));
}
