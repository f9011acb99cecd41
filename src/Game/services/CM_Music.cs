/*
 * Plays the game's sound effects by name. Each cue method pairs one clip path with the caller's
 * volume and hands both to Play, which passes them to Sounds together with the object the sound
 * belongs to. Once awake, the component also listens to the shared button event, so button clicks
 * sound without the screens asking for it. GameStartup adds it to the scene, and other code
 * reaches it through the instance that its base class claims in Awake and gives up in OnDestroy.
 */
namespace PilePick.Services;

/// <summary>The sound of each game event. Effects play on <see cref="m_PlaySound_Obj"/>; the game
/// has no music, so <see cref="m_PlayMusic_Obj"/> stays silent.</summary>
internal sealed class CM_Music : GameSingleton<CM_Music>
{
    /// <summary>
    /// Clip paths carry no file extension. Clips below is filled by hand, so a path added here must
    /// be added there too, or the asset checks will not cover it.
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
    public const string Drop = "SFX/game_drop";
    public const string Undo = "SFX/game_undo";
    public const string Hint = "SFX/game_hint";
    public const string TimeCount = "SFX/ui_time_count";
    public const string StarBar = "SFX/ui_star_bar";
    public const string AwardBar = "SFX/ui_award_bar";
    public const string Magnet = "SFX/game_magnet";
    public const string Combo = "SFX/game_combo";
    public const string Confetti = "SFX/ui_confetti";
    public const string RewardFly = "SFX/ui_reward_fly";
    public const string ChestBurst = "SFX/ui_chest_burst";

    /// <summary>Every clip a cue plays, for the asset checks.</summary>
    public static readonly string[] Clips =
        [UiClick, Gold, GetStar, MatchSuccess, MatchFail, LevelClear, LevelFail, Pick, Land, TrayWarn, ClockTick, Count, ChestShake, ChestOpen,
         Drop, Undo, Hint, TimeCount, StarBar, AwardBar, Magnet, Combo, Confetti, RewardFly, ChestBurst];

    public GameObject? m_PlayMusic_Obj;
    /// <summary>
    /// May be null: GameStartup.Build adds this component without assigning it, and Play then uses
    /// the component's own object.
    /// </summary>
    public GameObject? m_PlaySound_Obj;

    protected override void Awake()
    {
        // The base call claims the static instance, so it is set before the first click can
        // arrive.
        base.Awake();
        // The event is static and outlives the scene, so this needs the matching removal in
        // OnDestroy.
        Button.AnyClicked += OnButtonClicked;
    }

    protected override void OnDestroy()
    {
        // Without this the event would keep the destroyed component reachable and calling Play,
        // and with a successor awake each click would sound twice.
        Button.AnyClicked -= OnButtonClicked;
        // Releases the instance only if it still names this component, so a newer one keeps its
        // place.
        base.OnDestroy();
    }

    // Every button clicks, whatever screen it is on.
    private void OnButtonClicked(Button button) => OnPlay_UI_Click(1f);

    /// <summary>
    /// The result can be null, so a caller that wants to adjust the playing source must check it
    /// first.
    /// </summary>
    public AudioSource? OnPlay_UI_Click(float volume) => Play(UiClick, volume);
    public AudioSource? OnPlay_Game_CreateGold(float volume) => Play(Gold, volume);
    /// <summary>
    /// Shares the clip of OnPlay_Game_CreateGold; replacing that file changes both cues.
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
    public AudioSource? OnPlay_Game_Drop(float volume) => Play(Drop, volume);
    public AudioSource? OnPlay_Game_Undo(float volume) => Play(Undo, volume);
    public AudioSource? OnPlay_Game_Hint(float volume) => Play(Hint, volume);
    public AudioSource? OnPlay_TimeCount(float volume) => Play(TimeCount, volume);
    public AudioSource? OnPlay_StarBar(float volume) => Play(StarBar, volume);
    public AudioSource? OnPlay_AwardBar(float volume) => Play(AwardBar, volume);
    public AudioSource? OnPlay_Game_Magnet(float volume) => Play(Magnet, volume);
    public AudioSource? OnPlay_Game_Combo(float volume) => Play(Combo, volume);
    public AudioSource? OnPlay_Confetti(float volume) => Play(Confetti, volume);
    public AudioSource? OnPlay_RewardFly(float volume) => Play(RewardFly, volume);
    public AudioSource? OnPlay_ChestBurst(float volume) => Play(ChestBurst, volume);

    /// <summary>
    /// The one route from the cues to Sounds, so a change to target or volume made here reaches
    /// them all. The volume is passed on as given.
    /// </summary>
    private AudioSource? Play(string path, float volume) => Sounds.PlaySound(path, m_PlaySound_Obj ?? GameObject, volume);
}
