/*
 * Turns game events into sound effects. Each OnPlay method pairs one clip path with the caller's
 * volume and hands both to Play, which has UI_Config.PlaySound sound it on the effects object.
 * Button clicks need no such call from the screens: between Awake and OnDestroy the component
 * listens to Button.AnyClicked and plays the click itself.
 */
using Engine;

namespace PilePick;

/// <summary>The sound of each game event. Effects play on <see cref="m_PlaySound_Obj"/>; the game
/// has no music, so <see cref="m_PlayMusic_Obj"/> stays silent.</summary>
public sealed class CM_Music : GameSingleton<CM_Music>
{
    /// <summary>
    /// These paths go to UI_Config.PlaySound as they stand. A new one must also be added to Clips
    /// by hand, or checks that walk that list pass over it.
    /// </summary>
    public const string UiClick = "SFX/ui_click";
    public const string Gold = "SFX/ui_gold";
    public const string GetStar = "SFX/game_get_star";
    public const string MatchSuccess = "SFX/game_match_success";
    public const string MatchFail = "SFX/game_match_fail";
    public const string LevelClear = "SFX/ui_level_clear";
    public const string LevelFail = "SFX/ui_level_fail";
    public const string Pick = "SFX/game_pick";
    public const string Land = "SFX/game_land";
    public const string TrayWarn = "SFX/game_tray_warn";
    public const string ClockTick = "SFX/game_clock_tick";
    public const string Count = "SFX/ui_count";
    public const string ChestShake = "SFX/ui_chest_shake";
    public const string ChestOpen = "SFX/ui_chest_open";

    /// <summary>Every clip a cue plays, for the asset checks.</summary>
    public static readonly string[] Clips =
        [UiClick, Gold, GetStar, MatchSuccess, MatchFail, LevelClear, LevelFail, Pick, Land, TrayWarn, ClockTick, Count, ChestShake, ChestOpen];

    public GameObject? m_PlayMusic_Obj;
    /// <summary>
    /// May stay null; Play then uses the component's own GameObject.
    /// </summary>
    public GameObject? m_PlaySound_Obj;

    protected override void Awake()
    {
        base.Awake();
        // The event is reached through the Button type, not one button, so it holds on to this
        // component until OnDestroy removes the handler.
        Button.AnyClicked += OnButtonClicked;
    }

    protected override void OnDestroy()
    {
        // Must name the same method Awake added. Left subscribed, the destroyed component would
        // stay reachable and go on answering clicks.
        Button.AnyClicked -= OnButtonClicked;
        base.OnDestroy();
    }

    // Every button clicks, whatever screen it is on.
    private void OnButtonClicked(Button button) => OnPlay_UI_Click(1f);

    /// <summary>
    /// Calling this from a Button's own click handler sounds the click twice, as OnButtonClicked
    /// already plays it at volume 1.
    /// </summary>
    public AudioSource? OnPlay_UI_Click(float volume) => Play(UiClick, volume);
    public AudioSource? OnPlay_Game_CreateGold(float volume) => Play(Gold, volume);
    /// <summary>
    /// Shares its clip with OnPlay_Game_CreateGold, so changing Gold changes both cues.
    /// </summary>
    public AudioSource? OnPlay_AddSavingPot(float volume) => Play(Gold, volume);
    public AudioSource? OnPlay_Game_CreateStar(float volume) => Play(GetStar, volume);
    public AudioSource? OnPlay_Game_MatchSuccess(float volume) => Play(MatchSuccess, volume);
    public AudioSource? OnPlay_Game_MatchFail(float volume) => Play(MatchFail, volume);
    public AudioSource? OnPlay_Game_Win(float volume) => Play(LevelClear, volume);

    public AudioSource? OnPlay_Game_Fail(float volume) => Play(LevelFail, volume);
    public AudioSource? OnPlay_Game_Pick(float volume) => Play(Pick, volume);
    public AudioSource? OnPlay_Game_Land(float volume) => Play(Land, volume);
    public AudioSource? OnPlay_Game_TrayWarn(float volume) => Play(TrayWarn, volume);
    public AudioSource? OnPlay_Game_ClockTick(float volume) => Play(ClockTick, volume);
    public AudioSource? OnPlay_Count(float volume) => Play(Count, volume);
    public AudioSource? OnPlay_ChestShake(float volume) => Play(ChestShake, volume);
    public AudioSource? OnPlay_ChestOpen(float volume) => Play(ChestOpen, volume);

    /// <summary>
    /// Passes on what PlaySound returns, which may be null, so a caller that wants to adjust the
    /// source has to check it first.
    /// </summary>
    private AudioSource? Play(string path, float volume) => UI_Config.PlaySound(path, m_PlaySound_Obj ?? GameObject, volume);
}
