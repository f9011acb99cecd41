/*
 * Plays the game with a SoundRecorder as its audio device and checks which clips start, how many
 * times and how loud. The constructor puts the recorder in place before a test body runs, so the
 * sounds a test causes land in recorder.Plays with their clip and volume. Two tests let the
 * autoplayer win the first level and come home. The others start a level themselves, fill the tray
 * and tap buttons, then advance the engine so that a sound has time to start before it is counted.
 */
using Engine;
using PilePick.Playfield;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.Home;

/// <summary>What a player hears: the whole game played through the pointer with every sound
/// recorded as it starts.</summary>
public sealed class GameSoundTests : WholeGameFixture
{
    private readonly SoundRecorder recorder;

    public GameSoundTests()
    {
        // The time is passed as a delegate, so the recorder reads the engine's clock when it asks,
        // not the moment of construction.
        recorder = new SoundRecorder(new SilentAudioDevice(), () => engine.Time.UnscaledTimeAsDouble);
        Devices.Audio = recorder;
    }

    /// <summary>
    /// Rebuilt from the plays on each read, and a set: it tells whether a clip was heard, not how
    /// often. Counts go to recorder.Plays.
    /// </summary>
    private HashSet<string> Heard => recorder.Plays.Select(p => p.Clip.Name).ToHashSet();

    /// <summary>
    /// The home screen showing is not enough, so the play and win screens must be gone too. The
    /// limit is 60 * 240 = 14,400 steps.
    /// </summary>
    private bool PlayFirstLevelAndComeHome() =>
        engine.StepUntil(() => UserData.GetRecentLevel() == 2 && UIManager.IsShowing(UIID.UI_Main)
            && !UIManager.IsShowing(UIID.UI_Play) && !UIManager.IsShowing(UIID.UI_Win), 60 * 240);

    [Fact]
    public void EveryStepOfAWonLevelIsHeardAndNothingIsLouderThanTheMatch()
    {
        Assert.True(PlayFirstLevelAndComeHome());

        // Superset asks only that these six were heard; other clips may play as well.
        Assert.Superset(new HashSet<string> { "ui_click", "game_pick", "game_land", "game_match_success", "game_get_star", "ui_level_clear" }, Heard);
        // Every button press is heard: as many clicks as the autoplayer pressed buttons.
        Assert.Equal(player.Taps.Count(t => t != "pick"), recorder.Plays.Count(p => p.Clip.Name == "ui_click"));
        // Taps named "pick" are left out of the click count above, so two picks and one button
        // need two game_pick and one ui_click.
        Assert.Equal(player.Taps.Count(t => t == "pick"), recorder.Plays.Count(p => p.Clip.Name == "game_pick"));
        AssertNoneLouderThanTheMatch();
    }

    [Fact]
    public void WithTheSoundSwitchedOffNothingIsHeard()
    {
        // Switched off before the first step, so the empty list below covers the whole run,
        // start-up included.
        UserData.CloseSound();

        Assert.True(PlayFirstLevelAndComeHome());

        Assert.Empty(recorder.Plays);
    }

    [Fact]
    public void TheTrayWarnsOnceAtItsLastSlotAndTheClockTicksRedThroughItsLastTenSeconds()
    {
        UI_Play play = StartManyKindLevel();
        CM_Trash tray = CM_Trash.instance!;
        GameObject warning = play.m_TrayWarn_Obj!;
        Color calm = play.m_LevelTime_Text!.color;

        // One slot stays free: the tray is at its warning point but the level goes on.
        FillTrayWithStrays(tray.SlotCount - 1);
        Assert.Equal(tray.SlotCount - 1, tray.objList.Count);
        engine.Frame();
        Assert.True(warning.ActiveInHierarchy);
        // The tray stays at its last slot for this second, so a warning repeated on later frames
        // would push the count past one.
        engine.Advance(1f);
        Assert.Equal(1, recorder.Plays.Count(p => p.Clip.Name == "game_tray_warn"));

        // Undo takes one item back out, which leaves two slots free and must end the warning.
        Tap(play.m_Return_Btn_Obj);
        engine.Advance(1f);
        Assert.False(warning.ActiveInHierarchy);
        Assert.Equal(calm, play.m_LevelTime_Text.color);

        // 12.5 less 2 leaves 10.5 s, still above ten, so the clock must be calm and silent.
        play.levelTime = 12.5f;
        engine.Advance(2f);
        Assert.Equal(calm, play.m_LevelTime_Text.color);
        Assert.DoesNotContain("game_clock_tick", Heard);
        // 10.5 s to 7.7 s left: the 9, 8 and 7 marks tick, the last pulse still swelling down.
        engine.Advance(2.8f);
        Assert.Equal(UI_Play.UrgentColour, play.m_LevelTime_Text.color);
        Assert.Equal(3, recorder.Plays.Count(p => p.Clip.Name == "game_clock_tick"));
        Assert.NotEqual(1f, play.m_LevelTime_Text.Transform.LocalScale.X);
        // With 7.7 s left, 8 more run the clock out, which brings the revival screen and the fail
        // sound.
        engine.Advance(8f);
        Assert.True(UIManager.IsShowing(UIID.UI_Relive));
        Assert.Contains("ui_level_fail", Heard);
    }

    [Fact]
    public void ThePileDroppingInUndoHintAndMagnetAreEachHeard()
    {
        UI_Play play = StartManyKindLevel();
        // Counted before this test advances the engine: the drop has already sounded when
        // StartManyKindLevel returns.
        Assert.Equal(1, recorder.Plays.Count(p => p.Clip.Name == "game_drop"));
        engine.Advance(1f);

        // Undo needs an item in the tray to take back.
        FillTrayWithStrays(1);
        Tap(play.m_Return_Btn_Obj);
        engine.Advance(0.5f);
        Assert.Equal(1, recorder.Plays.Count(p => p.Clip.Name == "game_undo"));

        Tap(play.m_Hint_Btn_Obj);
        engine.Advance(1f);
        Assert.Equal(1, recorder.Plays.Count(p => p.Clip.Name == "game_hint"));

        // The magnet boost brought into the level, as its start screen does.
        LevelServices.Field!.StartMagnet();
        engine.Advance(2f);
        Assert.Equal(1, recorder.Plays.Count(p => p.Clip.Name == "game_magnet"));
        AssertNoneLouderThanTheMatch();
    }

    [Fact]
    public void AHintTheFullTrayRefusesGivesNoHintSound()
    {
        UI_Play play = StartManyKindLevel();
        engine.Advance(1f);
        // One of a kind in the tray and no room for the two a hint would add: it refuses.
        FillTrayWithStrays(CM_Trash.instance!.SlotCount - 2);
        engine.Advance(1f);
        Tap(play.m_Hint_Btn_Obj);
        engine.Advance(0.5f);
        // The unchanged count shows that the hint really was refused.
        Assert.Equal(CM_Trash.instance!.SlotCount - 2, CM_Trash.instance.objList.Count);
        Assert.DoesNotContain("game_hint", Heard);
        // Hearing the drop proves that the recorder was working, so the missing hint sound means
        // something.
        Assert.Contains("game_drop", Heard);
    }

    /// <summary>
    /// Takes the first match as the limit and compares each recorded clip with it, on both loudness
    /// and peak. A match must have been heard already, or First throws.
    /// </summary>
    private void AssertNoneLouderThanTheMatch()
    {
        var match = recorder.Plays.First(p => p.Clip.Name == "game_match_success");
        var (matchLoudest, matchPeak) = recorder.Level(match.Clip, match.Volume)!.Value;
        // A clip is measured once for each volume it was played at, since the volume changes its
        // level.
        foreach (var play in recorder.Plays.DistinctBy(p => (p.Clip.Name, p.Volume)))
        {
            var (loudest, peak) = recorder.Level(play.Clip, play.Volume)!.Value;
            // Levels are in dBFS, so -20 passes against a match at -18. Equal values pass too,
            // which lets the match be compared with itself.
            Assert.True(loudest <= matchLoudest && peak <= matchPeak,
                $"{play.Clip.Name} at {loudest:0.0}/{peak:0.0} dBFS is louder than the match at {matchLoudest:0.0}/{matchPeak:0.0}");
        }
    }
}
