/*
 * Buys a gold bundle and resets the profile while its coins are still in flight, with the game
 * running on a real profile file. The live gold is then compared with the backup file that the
 * reset leaves in the same folder.
 */
using PilePick.Bot;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.UI.Home;

namespace PilePick.Tests.Flow;

public class ResetFlowTests
{
    /// <summary>A bundle's coins are still flying home when the player resets: they are paid into the
    /// profile kept as the backup, and the fresh profile starts with the start gold alone.</summary>
    [Fact]
    public void CoinsInFlightAtAResetGoToTheBackupNotTheFreshProfile()
    {
        // Disposal runs in reverse order: the game, then its store, then the folder that holds the
        // file.
        using var folder = new TempFolder();
        using var store = new FilePreferenceStore(folder.PathOf("profile.json"));
        using var game = new PlayedGame(prefs: store);
        game.StartHome();
        game.Tap("Shop");
        game.Advance(0.6f);
        UI_Shop_Item_2? Bundle(Button b) => b.GetComponentInParent<UI_Shop_Item_2>() is { btnType: ShopBtnType.Buy_Btn, goldNum: > 0 } item ? item : null;
        // Looked up afresh after each scroll, since a price counts only once it can be pressed.
        Button? Price() => ScreenProbe.TopScreen()!.GetComponentsInChildren<Button>()
            .FirstOrDefault(b => b.GameObject.Name == "Buy" && ScreenProbe.Pressable(b) && Bundle(b) is not null);
        ScrollRect list = ScreenProbe.TopScreen()!.GetComponentsInChildren<ScrollRect>().First(s => s.IsActiveAndEnabled);
        Assert.True(game.Finger.ScrollUntil(list.GameObject, -1f, () => Price() is not null), "no gold bundle to buy");
        game.Advance(0.5f);
        Button price = Price()!;
        UI_Shop_Item_2 bundle = Bundle(price)!;
        int before = UserData.GetGold();

        game.Finger.Click(price.GameObject);
        game.Advance(0.3f);
        game.TapOverlay("Confirm");
        game.Tap("Setting");
        game.Advance(0.4f);
        game.TapInList("Reset");
        game.Advance(0.3f);
        // With no coin left in flight, the checks below could pass without testing the case.
        Assert.True(bundle.UnpaidGold > 0, "every coin had landed before the reset");
        game.Tap("Yes");
        game.Advance(2f);

        Assert.Equal(StaticData.startGold, UserData.GetGold());
        string[] backups = Directory.GetFiles(folder.Path, "profile.json.backup-*");
        Assert.Single(backups);
        Assert.True(FilePreferenceStore.TryReadFile(backups[0], out var kept, out _));
        // The backup holds the full bundle however many coins had landed: 100 before and a bundle
        // of 500 must give 600.
        Assert.Equal(before + bundle.goldNum, kept["Gold"].Int);
    }
}
