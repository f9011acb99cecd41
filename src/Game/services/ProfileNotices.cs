using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Services;

/// <summary>Tells the player, once each, in their language, what the profile store reports once
/// the game is on screen: that another copy of the game owns the profile (nothing here is saved),
/// that a damaged profile was set aside and where, and that saving fails (told again only after
/// saving worked in between). The notes use the short prompt, which lets taps through.</summary>
internal sealed class ProfileNotices : Component
{
    private bool toldOtherCopy;
    private bool toldSetAside;
    private bool toldSaveFailing;

    protected override void Update()
    {
        IPreferenceStore store = Platform.Prefs;
        if (!store.SaveFailing)
            toldSaveFailing = false;
        if (!UI_Config.IsLoadedDone() || UIManager.InstanceOrNull is null
            || UIManager.IsShowing(UIID.UI_Loading) || UIManager.IsShowing(UIID.UI_Prompt))
            return;
        if (store.HeldElsewhere && !toldOtherCopy)
        {
            toldOtherCopy = true;
            Show(UI_Prompt.OtherCopy);
        }
        else if (store.SetAsidePath is { } aside && !toldSetAside)
        {
            toldSetAside = true;
            Show(UI_Prompt.ProfileReset, aside);
        }
        else if (store.SaveFailing && !toldSaveFailing)
        {
            toldSaveFailing = true;
            Show(UI_Prompt.CannotSave);
        }
    }

    private static void Show(int kind, string? path = null)
    {
        Log.Info($"notice: {UI_Prompt.NoticeText(kind, path)}");
        UIManager.OpenUI(UIID.UI_Prompt, UIID.UI_None)?.GetComponent<UI_Prompt>()?.ShowNotice(kind, path);
    }
}
