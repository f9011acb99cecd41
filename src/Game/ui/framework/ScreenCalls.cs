using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>Opening other screens from the in-level screens. Everything goes through the screen
/// manager, which logs and returns nothing for a screen that is not built; a screen that is there
/// but cannot take the hand-over is skipped with a log line.</summary>
internal static class ScreenCalls
{
    /// <summary>The prompt telling the player that gold is short.</summary>
    public const int GoldShortPrompt = 0;

    /// <summary>The home gift box's note on how chests are earned, and a locked tab's "coming soon".</summary>
    public const int GiftPrompt = 5, LockedPrompt = 6;

    public static T? Open<T>(UIID id) where T : class
    {
        GameObject? screen = UIManager.OpenUI(id, UIID.UI_None);
        if (screen is null)
            return null;
        T? component = screen.GetComponent<T>();
        if (component is null)
            Log.Info($"{id} is open but has no {typeof(T).Name}; its set-up is skipped.");
        return component;
    }

    /// <summary>Opens a screen and hands it its kind.</summary>
    public static void OpenWithKind(UIID id, int kind) => Open<IKindScreen>(id)?.Init(kind);

    public static void ShowPrompt(int kind) => OpenWithKind(UIID.UI_Prompt, kind);

    public static T? Find<T>(UIID id) where T : class => UIManager.GetUi(id)?.GetComponent<T>();
}
