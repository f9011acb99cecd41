using Engine;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Tests.Flow;

/// <summary>The whole game from its first frame: the loading bar counts from the frame the loading
/// screen first shows, and the home screen it makes way for answers at once.</summary>
public sealed class LoadingToHomeFlowTests : IDisposable
{
    private readonly PlayedGame game = new();

    private static UI_Loading Loading => PlayedGame.Screen<UI_Loading>(UIID.UI_Loading);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBarStartsEmptyOnTheFirstFrameAndFillsInTwoSecondsFromThere()
    {
        game.Finger.Frame();
        Assert.Equal(UIID.UI_Loading, game.Facing);
        Assert.Equal(0f, Loading.m_Loading_Slider!.value);

        int frames = 1;
        while (Loading.m_Loading_Slider.value < Loading.maxValue && frames < 600)
        {
            game.Finger.Frame();
            frames++;
        }

        // One frame shows the empty bar, then two seconds of frames fill it.
        float seconds = (frames - 1) * HeadlessEngine.DefaultFrameTime;
        Assert.InRange(seconds, 2f - 1.5f * HeadlessEngine.DefaultFrameTime, 2f + 1.5f * HeadlessEngine.DefaultFrameTime);
    }

    [Fact]
    public void TheHomeScreenTakesATapOnTheFrameTheBarFills()
    {
        game.Finger.Frame();
        for (int i = 0; i < 600 && Loading.m_Loading_Slider!.value < Loading.maxValue; i++)
            game.Finger.Frame();

        Assert.Equal(UIID.UI_Main, game.Facing);
        game.Finger.Click(game.Control("StartGame"));
        Assert.True(game.Until(() => PlayedGame.Showing(UIID.UI_StartGame), 60), $"on {game.Facing}");
    }
}
