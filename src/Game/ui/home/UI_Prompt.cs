using PilePick.Monetization;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

/// <summary>A short message that closes itself after <see cref="ShowSeconds"/> of game time:
/// kind 0 when gold is short, kind 1 when no rewarded video is ready. The ads announce kind 1
/// through <see cref="GameAdvert.PromptRequested"/> right after opening the prompt. Kinds 2 to 4
/// are notes about the profile (<see cref="ProfileNotices"/>), shown for <see cref="NoticeSeconds"/>.</summary>
internal sealed class UI_Prompt : UIScreen<UI_Prompt>, IKindScreen
{
    protected override ScreenClaim Claims => ScreenClaim.OnAwake | ScreenClaim.OnStart | ScreenClaim.OnOpen;

    public const int GoldShort = 0;
    public const int NoVideo = 1;
    public const int CannotSave = 2;
    public const int OtherCopy = 3;
    /// <summary>Its text holds <see cref="PathMark"/> where the damaged copy was kept.</summary>
    public const int ProfileReset = 4;
    /// <summary>The home gift box's note on how chests are earned, and a locked tab's "coming soon".</summary>
    public const int HowChests = ScreenCalls.GiftPrompt;
    public const int ComingSoon = ScreenCalls.LockedPrompt;
    /// <summary>The home's add-energy button at full energy.</summary>
    public const int PowerFull = 7;
    /// <summary>Stands for a file path in a text.</summary>
    public const string PathMark = "%s";
    public const float ShowSeconds = 1.5f;
    public const float NoticeSeconds = 6f;

    public GameObject? m_Prompt_Obj;
    public Text? m_Prompt_Info_Text;

    private float showTime = ShowSeconds;
    private float time;
    private bool isStart;
    private GameAdvert? listened;

    public bool IsShowing => isStart;

    protected override void Awake()
    {
        base.Awake();
        Listen();
    }

    protected override void OnDestroy()
    {
        if (listened is not null)
            listened.PromptRequested -= Init;
        listened = null;
        base.OnDestroy();
    }

    public override void OpenPanel()
    {
        Listen();
        isStart = false;
        time = 0f;
        ScreenLook.Show(m_Prompt_Obj);
    }

    public void Init(int _type)
    {
        Show(Texts.WithLineBreaks(Texts.Get(TextKeys.PromptInfo(_type))), _type is >= CannotSave and <= ProfileReset ? NoticeSeconds : ShowSeconds);
        shownKind = _type;
        shownNotice = false;
    }

    // The kind on show, so a new language can write it again; -1 for a text made by the caller.
    private int shownKind = -1;

    public override void UpdateUi()
    {
        if (shownKind >= 0 && m_Prompt_Info_Text is not null)
            m_Prompt_Info_Text.text = shownNotice ? NoticeText(shownKind, shownPath) : Texts.WithLineBreaks(Texts.Get(TextKeys.PromptInfo(shownKind)));
    }

    // A note about the profile on show, and the path in it, so a new language can write it again.
    private bool shownNotice;
    private string? shownPath;

    /// <summary>A note about the profile (<see cref="CannotSave"/> to <see cref="ProfileReset"/>), the path
    /// standing for <see cref="PathMark"/>.</summary>
    public static string NoticeText(int kind, string? path) =>
        path is null ? Texts.Get(TextKeys.PromptInfo(kind)) : Texts.Get(TextKeys.PromptInfo(kind)).Replace(PathMark, path, StringComparison.Ordinal);

    /// <summary>Shows a note about the profile for <see cref="NoticeSeconds"/>, in the language of the moment.</summary>
    public void ShowNotice(int kind, string? path = null)
    {
        Show(NoticeText(kind, path), NoticeSeconds);
        shownKind = kind;
        shownNotice = true;
        shownPath = path;
    }

    /// <summary>Shows a text for a while, from now.</summary>
    public void Show(string text, float seconds)
    {
        if (m_Prompt_Info_Text is not null)
            m_Prompt_Info_Text.text = text;
        shownKind = -1;
        showTime = seconds;
        time = 0f;
        isStart = true;
    }

    /// <summary>The text on show.</summary>
    public string Text => m_Prompt_Info_Text?.text ?? "";

    protected override void Update()
    {
        if (!isStart)
            return;
        time += Scene!.Time.DeltaTime;
        if (time >= showTime)
            OnClose();
    }

    /// <summary>The note lets taps through to the screen beneath; it does not cover it.</summary>
    public override bool CoversBelow => false;

    /// <summary>Back dismisses the note early.</summary>
    public override void OnBack() => OnClose();

    public void OnClose()
    {
        isStart = false;
        UIManager.CloseUI(GameObject, false);
    }

    /// <summary>Follows the ads object of the moment; a new one (a restart) replaces the old.</summary>
    private void Listen()
    {
        GameAdvert? advert = GameAdvert.instance;
        if (advert == listened)
            return;
        if (listened is not null)
            listened.PromptRequested -= Init;
        listened = advert;
        if (advert is not null)
            advert.PromptRequested += Init;
    }
}
