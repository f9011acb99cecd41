using Engine;

namespace PilePick;

/// <summary>The sound of each game event. Effects play on <see cref="m_PlaySound_Obj"/>; the game
/// has no music, so <see cref="m_PlayMusic_Obj"/> stays silent.</summary>
public sealed class CM_Music : Component
{
    public const string UiClick = "SFX/ui_click";
    public const string Gold = "SFX/ui_gold";
    public const string GetStar = "SFX/game_get_star";
    public const string MatchSuccess = "SFX/game_match_success";
    public const string MatchFail = "SFX/game_match_fail";
    public const string LevelClear = "SFX/ui_level_clear";

    public static CM_Music? instance;

    public GameObject? m_PlayMusic_Obj;
    public GameObject? m_PlaySound_Obj;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public AudioSource? OnPlay_UI_Click(float volume) => Play(UiClick, volume);
    public AudioSource? OnPlay_Game_CreateGold(float volume) => Play(Gold, volume);
    public AudioSource? OnPlay_AddSavingPot(float volume) => Play(Gold, volume);
    public AudioSource? OnPlay_Game_CreateStar(float volume) => Play(GetStar, volume);
    public AudioSource? OnPlay_Game_MatchSuccess(float volume) => Play(MatchSuccess, volume);
    public AudioSource? OnPlay_Game_MatchFail(float volume) => Play(MatchFail, volume);
    public AudioSource? OnPlay_Game_Win(float volume) => Play(LevelClear, volume);

    /// <summary>A lost level has no sound.</summary>
    public AudioSource? OnPlay_Game_Fail(float volume) => null;

    private AudioSource? Play(string path, float volume) => UI_Config.PlaySound(path, m_PlaySound_Obj ?? GameObject, volume);
}
