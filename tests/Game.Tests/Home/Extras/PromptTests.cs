/*
 * Exercises the short message prompt: its text for each kind, how long it stays, and what a second
 * prompt, frozen time or a replaced ads object does to it. Tests raise it directly through
 * ScreenCalls.ShowPrompt, or by asking GameAdvert for a video the fake SDK does not have. They
 * then step the engine's clock and check whether the prompt is still visible.
 */
using PilePick.Monetization;
using PilePick.Services;
using PilePick.Tests.Monetization;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home.Extras;

public class PromptTests : ExtrasFixture
{
    private readonly UI_Prompt prompt;

    public PromptTests()
    {
        prompt = Build<UI_Prompt>(new UI_PromptLayout());
        Texts.Loaded[TextKeys.PromptInfo(UI_Prompt.GoldShort)] = "Not enough coins";
        Texts.Loaded[TextKeys.PromptInfo(UI_Prompt.NoVideo)] = "No video";
    }

    private string Message => prompt.m_Prompt_Info_Text!.text;

    [Theory]
    [InlineData(UI_Prompt.GoldShort, "Not enough coins")]
    [InlineData(UI_Prompt.NoVideo, "No video")]
    public void APromptShowsItsKindsTextForOneAndAHalfSeconds(int kind, string text)
    {
        ScreenCalls.ShowPrompt(kind);

        Assert.Equal(text, Message);
        // The two checks fall 0.1 s before and 0.1 s after the limit: 1.4 s and 1.6 s for a show
        // time of 1.5 s.
        Engine.Advance(UI_Prompt.ShowSeconds - 0.1f);
        Assert.True(Visible(prompt));
        Engine.Advance(0.2f);
        Assert.False(Visible(prompt));
    }

    [Fact]
    public void ASecondPromptRestartsTheTime()
    {
        ScreenCalls.ShowPrompt(UI_Prompt.GoldShort);
        Engine.Advance(1f);

        ScreenCalls.ShowPrompt(UI_Prompt.NoVideo);
        // Now 2.3 s after the first prompt, whose own time is over; being visible proves that the
        // second began a new count. The last 0.3 s bring that count to 1.6 s.
        Engine.Advance(1.3f);

        Assert.True(Visible(prompt));
        Assert.Equal("No video", Message);
        Engine.Advance(0.3f);
        Assert.False(Visible(prompt));
    }

    [Fact]
    public void APromptWaitsWhileGameTimeIsFrozen()
    {
        ScreenCalls.ShowPrompt(UI_Prompt.GoldShort);
        Engine.Time.TimeScale = 0f;

        // More than three times the show time, so a timer running on unscaled time would have
        // hidden the prompt.
        Engine.Advance(5f);

        Assert.True(Visible(prompt));
    }

    [Fact]
    public void AskingForAVideoWhenNoneIsReadyShowsTheNoVideoPrompt()
    {
        GameAdvert advert = Engine.Scene.CreateObject("Ads").AddComponent<GameAdvert>();
        advert.sdk = new FakeAdsSdk();
        Engine.Frame();
        bool paid = false;

        advert.ShowRequestRewardBasedVideo("Test", () => paid = true);

        Assert.False(paid);
        Assert.True(Visible(prompt));
        Assert.Equal("No video", Message);
        Engine.Advance(UI_Prompt.ShowSeconds + 0.1f);
        Assert.False(Visible(prompt));
    }

    [Fact]
    public void APromptFollowsANewAdsObjectAndNoLongerTheOldOne()
    {
        GameAdvert first = Engine.Scene.CreateObject("Ads1").AddComponent<GameAdvert>();
        first.sdk = new FakeAdsSdk();
        Engine.Frame();
        ScreenCalls.ShowPrompt(UI_Prompt.GoldShort);
        Engine.Advance(2f);
        // The first prompt has had 2 s to vanish and its ads object is gone, so what shows below
        // comes from the second object's request.
        EngineObject.DestroyImmediate(first.GameObject);
        GameAdvert second = Engine.Scene.CreateObject("Ads2").AddComponent<GameAdvert>();
        second.sdk = new FakeAdsSdk();
        Engine.Frame();

        second.ShowRequestRewardBasedVideo("Test", () => { });

        Assert.True(Visible(prompt));
        Assert.Equal("No video", Message);
    }

}
