/*
 * Tests how sounds start, overlap, end and fall silent. Sounds adds an AudioSource to the given
 * object for each sound it starts, so the tests count those components to see what is playing.
 * CM_Music sits above it and maps each named cue to a clip. Whether a sound may start depends on
 * the user's sound switch, the hub's pause gate and the clip's existence, so the hub is started
 * first.
 */
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class SoundTests : HubFixture
{
    public SoundTests() => SeedReturningProfile();

    /// <summary>
    /// As a child of UiRoot, the object goes with the hub when the fixture is disposed.
    /// </summary>
    private GameObject SoundObject() => Engine.Scene.CreateObject("Sound", UiRoot.Transform);

    [Fact]
    public void AnEffectPlaysOnceOnItsOwnSourceWhichGoesWhenTheClipHasPlayed()
    {
        StartHub();
        var obj = SoundObject();

        var source = Sounds.PlaySound(CM_Music.UiClick, obj, 0.6f);

        Assert.NotNull(source);
        Assert.Same(obj, source.GameObject);
        Assert.Equal(0.6f, source.Volume);
        Assert.False(source.Loop);
        Assert.Equal("ui_click", source.Clip!.Name);
        float length = source.Clip.Length;
        Assert.True(length > 0f);

        // The source must still be there halfway through the clip and gone shortly after its end.
        // The extra 0.05 seconds leaves room for the length of a frame.
        Engine.Advance(length * 0.5f);
        Assert.Single(obj.GetComponents<AudioSource>());
        Engine.Advance(length * 0.5f + 0.05f);
        Assert.Empty(obj.GetComponents<AudioSource>());
    }

    [Fact]
    public void EffectsOverlapOnSeparateSources()
    {
        StartHub();
        var obj = SoundObject();

        Sounds.PlaySound(CM_Music.Gold, obj, 1f);
        // The same clip on the same object still gets a second source, so a quick repeat does not
        // cut off the first.
        Sounds.PlaySound(CM_Music.Gold, obj, 1f);

        Assert.Equal(2, obj.GetComponents<AudioSource>().Count);
    }

    [Fact]
    public void LoopingSoundsStay()
    {
        StartHub();
        var obj = SoundObject();

        var loop = Sounds.PlaySound_1(CM_Music.MatchSuccess, obj, 1f);
        // Started with looping off, yet its source stays on the object like the looping one,
        // unlike those of PlaySound.
        var music = Sounds.PlayMusic(CM_Music.LevelClear, obj, false, 1f);
        Engine.Advance(5f);

        Assert.True(loop!.Loop);
        Assert.False(music!.Loop);
        Assert.Equal(2, obj.GetComponents<AudioSource>().Count);
    }

    // sound switched off, the layout's pause gate, a clip that does not exist
    [Theory]
    [InlineData(false, false, "SFX/ui_click")]
    [InlineData(true, true, "SFX/ui_click")]
    [InlineData(true, false, "SFX/no_such_clip")]
    public void NothingPlaysOrIsAddedWhenSoundMayNotStart(bool soundOn, bool pauseGate, string path)
    {
        if (!soundOn)
            UserData.CloseSound();
        // The gate is set through configure, so it is in place before the hub's start-up runs.
        StartHub(h => h.isPauseSound = pauseGate);
        var obj = SoundObject();

        Assert.Null(Sounds.PlaySound(path, obj, 1f));
        Assert.Null(Sounds.PlaySound_1(path, obj, 1f));
        Assert.Null(Sounds.PlayMusic(path, obj, true, 1f));
        // Returning null is not enough: a refused call must not leave a source behind on the
        // object either.
        Assert.Empty(obj.GetComponents<AudioSource>());
    }

    [Fact]
    public void AnAdPauseSilencesAndFreezesGameTime()
    {
        StartHub();

        Sounds.IsPauseSound_True();

        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0f, Engine.Time.TimeScale);
        float before = Engine.Time.Time;
        // The engine goes on running frames for a second, but with a time scale of 0 the game time
        // does not move.
        Engine.Advance(1f);
        Assert.Equal(before, Engine.Time.Time);
    }

    // sound switch when the ad closes → listener volume afterwards
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void TheEndOfAnAdPauseRestoresTimeAndSoundOnlyIfSwitchedOn(bool soundOn, float expectedVolume)
    {
        StartHub();
        Sounds.IsPauseSound_True();
        // The switch changes during the pause, so the volume afterwards must follow the setting at
        // that moment and not the volume from before the pause.
        if (!soundOn)
            UserData.CloseSound();

        Sounds.IsPauseSound_False();

        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(expectedVolume, AudioListener.Volume);
    }

    /// <summary>
    /// Pairs each cue method with the clip it should play. A null clip would stand for a cue that
    /// stays silent.
    /// </summary>
    public static TheoryData<string, string?> Cues() => new()
    {
        { nameof(CM_Music.OnPlay_UI_Click), "ui_click" },
        { nameof(CM_Music.OnPlay_Game_CreateGold), "ui_gold" },
        { nameof(CM_Music.OnPlay_AddSavingPot), "ui_gold" },
        { nameof(CM_Music.OnPlay_Game_CreateStar), "game_get_star" },
        { nameof(CM_Music.OnPlay_Game_MatchSuccess), "game_match_success" },
        { nameof(CM_Music.OnPlay_Game_MatchFail), "game_match_fail" },
        { nameof(CM_Music.OnPlay_Game_Win), "ui_level_clear" },
        { nameof(CM_Music.OnPlay_Game_Fail), "ui_level_fail" },
        { nameof(CM_Music.OnPlay_Game_Pick), "game_pick" },
        { nameof(CM_Music.OnPlay_Game_Land), "game_land" },
        { nameof(CM_Music.OnPlay_Game_TrayWarn), "game_tray_warn" },
        { nameof(CM_Music.OnPlay_Game_ClockTick), "game_clock_tick" },
        { nameof(CM_Music.OnPlay_Count), "ui_count" },
        { nameof(CM_Music.OnPlay_ChestShake), "ui_chest_shake" },
        { nameof(CM_Music.OnPlay_ChestOpen), "ui_chest_open" },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void EachCuePlaysItsClipOnTheSoundObject(string cue, string? clip)
    {
        StartHub();
        var music = Engine.Scene.CreateObject("Music").AddComponent<CM_Music>();
        // Cues play on this object, so it must be set before one is called.
        music.m_PlaySound_Obj = SoundObject();

        // The lookup by name needs a public method without overloads that takes just the volume. A
        // cue with a second parameter, even an optional one, would make this call throw.
        var source = (AudioSource?)typeof(CM_Music).GetMethod(cue)!.Invoke(music, [1f]);

        Assert.Same(music, CM_Music.instance);
        Assert.Equal(clip, source?.Clip?.Name);
        Assert.Equal(clip is null ? 0 : 1, music.m_PlaySound_Obj.GetComponents<AudioSource>().Count);
    }
}
