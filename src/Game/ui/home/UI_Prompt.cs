using Engine;
using static PilePick.UI_Config;

namespace PilePick;

/// <summary>A short message that closes itself after <see cref="ShowSeconds"/> of game time:
/// kind 0 when gold is short, kind 1 when no rewarded video is ready. The ads announce kind 1
/// through <see cref="GameAdvert.PromptRequested"/> right after opening the prompt.</summary>
public sealed class UI_Prompt : UIParent, IKindScreen
{
    public const int GoldShort = 0;
    public const int NoVideo = 1;
    public const float ShowSeconds = 1.5f;

    public static UI_Prompt? instance;

    public GameObject? m_Prompt_Obj;
    public Text? m_Prompt_Info_Text;

    private float showTime = ShowSeconds;
    private float time;
    private bool isStart;
    private GameAdvert? listened;

    public bool IsShowing => isStart;

    protected override void Awake()
    {
        instance = this;
        Listen();
    }

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (listened is not null)
            listened.PromptRequested -= Init;
        listened = null;
        if (instance == this)
            instance = null;
    }

    public override void OpenPanel()
    {
        instance = this;
        Listen();
        isStart = false;
        time = 0f;
        ScreenLook.Show(m_Prompt_Obj);
    }

    public void Init(int _type)
    {
        if (m_Prompt_Info_Text is not null)
            m_Prompt_Info_Text.text = WithLineBreaks(GetTxt(TextKeys.PromptInfo(_type)));
        isStart = true;
    }

    protected override void Update()
    {
        if (!isStart)
            return;
        time += Scene!.Time.DeltaTime;
        if (time >= showTime)
            OnClose();
    }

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
