using PilePick.Bot;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Level;
using static PilePick.Tests.Flow.Places;

namespace PilePick.Tests.Flow;

/// <summary>The window going to the background, as the window reports it each frame: a level in
/// play pauses with its clock and physics held and its sound faded out; back in front the sound
/// returns and the pause waits for the player.</summary>
public sealed class BackgroundFlowTests
{
    [Theory]
    // sound kept in the background by the setting, the effects volume
    [InlineData(false, 100)]
    [InlineData(false, 40)]
    [InlineData(true, 60)]
    public void LeavingMidLevelPausesHoldsTheClockAndFadesTheSound(bool backgroundSound, int volume)
    {
        using var game = Reach(Place.Play, () =>
        {
            UserData.SetBackgroundSound(backgroundSound);
            UserData.SetSoundVolume(volume);
        });
        game.Finger.TapAt(FieldPicker.NextPick() ?? throw new InvalidOperationException("nothing to pick"));
        game.Advance(1f);
        Assert.Equal(volume / 100f, AudioListener.Volume, 3);

        Application.SetFocused(false);
        game.Finger.Frame();
        float levelTime = UI_Play.instance!.levelTime;
        float gameTime = game.Engine.Time.Time;
        game.Advance(5f);

        Assert.Equal(UIID.UI_Pause, game.Facing);
        Assert.Equal(levelTime, UI_Play.instance.levelTime);
        Assert.Equal(gameTime, game.Engine.Time.Time);
        Assert.Equal(backgroundSound ? volume / 100f : 0f, AudioListener.Volume, 3);

        Application.SetFocused(true);
        game.Advance(1f);
        Assert.Equal(volume / 100f, AudioListener.Volume, 3);
        Assert.Equal(UIID.UI_Pause, game.Facing);
        Assert.Equal(levelTime, UI_Play.instance.levelTime);

        game.Tap("Resume");
        game.Advance(2f);
        Assert.True(UI_Play.instance.levelTime < levelTime, "the clock runs again once the pause is closed");
    }

    [Fact]
    public void OnTheHomeScreenNothingOpensAndTheSoundComesBack()
    {
        using var game = Reach(Place.HomeMainPage);

        Application.SetFocused(false);
        game.Advance(1f);
        Assert.Equal(UIID.UI_Main, game.Facing);
        Assert.Equal(0f, AudioListener.Volume);

        Application.SetFocused(true);
        game.Advance(1f);
        Assert.Equal(UIID.UI_Main, game.Facing);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Theory]
    // the stored volume, muted by the sound switch
    [InlineData(40, false)]
    [InlineData(40, true)]
    [InlineData(0, false)]
    public void AStoredVolumeIsHeardFromTheStart(int volume, bool muted)
    {
        using var game = Reach(Place.HomeMainPage, () =>
        {
            UserData.SetSoundVolume(volume);
            if (muted)
                UserData.CloseSound();
        });

        Assert.Equal(muted ? 0f : volume / 100f, AudioListener.Volume, 3);
    }
}
