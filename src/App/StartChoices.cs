using Engine;

namespace PilePick.App;

/// <summary>A screen the command line asked for, opened once the loading screen has gone.</summary>
public sealed class StartChoices : Component
{
    public UI_Config.UIID? OpenScreen;

    protected override void Update()
    {
        if (!UI_Config.IsLoadedDone())
            return;
        if (OpenScreen is { } screen && UIManager.InstanceOrNull is not null && !UIManager.IsShowing(UI_Config.UIID.UI_Loading))
        {
            // A screen that takes a kind from its opener gets the first one; the prop shop the first prop.
            GameObject? opened = UIManager.OpenUI(screen, UI_Config.UIID.UI_None);
            opened?.GetComponent<IKindScreen>()?.Init(0);
            opened?.GetComponent<UI_BuyProp>()?.Init(ItemType.Hint, null);
            OpenScreen = null;
        }
        if (OpenScreen is null)
            Enabled = false;
    }
}
