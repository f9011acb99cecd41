/*
 * Checks the start-up step that waits until the hub is ready, then opens home and puts loading on
 * top. It is driven by engine frames, so the tests set HubReady and run frames instead of calling
 * it.
 */
using PilePick.Services;

namespace PilePick.Tests.Screens;

public class EntrySequenceTests : ScreenFixture
{
    [Fact]
    public void WaitsForTheHubThenShowsHomeWithLoadingAbove()
    {
        ProbeScreen home = AddScreen(UIID.UI_Main);
        ProbeScreen loading = AddScreen(UIID.UI_Loading);

        Engine.RunFrames(10);
        Assert.False(Visible(home));
        Assert.False(Visible(loading));

        HubReady = true;
        Engine.Frame();

        Assert.True(Visible(home));
        Assert.True(Visible(loading));
        Assert.True(loading.Transform.GetSiblingIndex() > home.Transform.GetSiblingIndex());
        // Loading opens last but does not become the current screen.
        Assert.Equal(UIID.UI_Main, Manager.curUIID);
    }

    [Fact]
    public void RunsOnceEvenIfTheHubIsReadyFromTheStart()
    {
        HubReady = true;
        ProbeScreen home = AddScreen(UIID.UI_Main);
        AddScreen(UIID.UI_Loading);

        // The hub stays ready for all five frames, so a step that repeated would log more than one
        // "open".
        Engine.RunFrames(5);

        Assert.Equal(["open"], home.Calls);
    }

    [Fact]
    public void AMissingLoadingScreenIsSkipped()
    {
        HubReady = true;
        ProbeScreen home = AddScreen(UIID.UI_Main);

        Engine.RunFrames(2);

        Assert.True(Visible(home));
        Assert.Contains(LogLines, l => l.Contains("UI_Loading"));
    }
}
