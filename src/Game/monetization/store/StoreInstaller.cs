using PilePick.UI.Framework;

namespace PilePick.Monetization.Store;

/// <summary>Puts the game's store into a scene: on the desktop, the test store with its confirm
/// dialog drawn above every screen.</summary>
internal static class StoreInstaller
{
    public static GameStore InstallDesktop(Scene scene, Transform uiRoot)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(uiRoot);
        PurchaseConfirmDialog dialog = PurchaseConfirmLayout.Build(new UiBuilder(scene), uiRoot);
        var store = scene.CreateObject("Store").AddComponent<GameStore>();
        store.Attach(new DesktopTestStore(dialog, StoreProducts.All));
        return store;
    }
}
