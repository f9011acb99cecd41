/*
 * Runs the game on a profile file that is held by another copy, cut short or impossible to save,
 * and checks that the prompt says so exactly once. Most tests prepare the file and call PlayHome,
 * which builds the store and the game, runs the frames and gathers the prompt's texts in a shared
 * list for the test to compare. The language switch test builds its own played game, because it
 * has to tap through the settings while the notice is up.
 */
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Home;

namespace PilePick.Tests.Home;

/// <summary>The whole game on a real profile file in trouble: the player is told once, in their
/// language, on the prompt, and play goes on.</summary>
public sealed class ProfileNoticeTests : IDisposable
{
    /// <summary>
    /// Language 6 is Japanese, which the expected notices rely on. Level 4 is read back later to
    /// show that the profile was really loaded.
    /// </summary>
    private const string JapaneseProfile = """{"version":1,"entries":{"lang":{"i":6},"FirstLoginGame":{"i":1},"recentlevel":{"i":4}}}""";

    private readonly TempFolder folder = new();
    private readonly List<string> shown = [];
    private FilePreferenceStore? store;
    private WholeGame? game;

    /// <summary>
    /// The game uses the store and the store's file lies in the folder, so each goes before what it
    /// depends on. Game and store stay null when a test did not get as far as making them.
    /// </summary>
    public void Dispose()
    {
        game?.Dispose();
        store?.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Reads the expected text straight from the shipped language file, not through the game's own
    /// lookup. The "=" keeps a key from matching a longer one that starts with it, and Single fails
    /// on a missing or repeated key.
    /// </summary>
    private static string Japanese(int prompt)
    {
        string text = File.ReadAllText(RepositoryAssets.PathOf("Language/Japanese.txt"));
        string key = TextKeys.PromptInfo(prompt) + "=";
        return text.Split('\n').Single(l => l.StartsWith(key, StringComparison.Ordinal))[key.Length..].TrimEnd('\r');
    }

    /// <summary>Plays the home screen for a while and collects every text the prompt showed.</summary>
    private void PlayHome(string profile, bool heldElsewhere = false, bool waitForSaver = false)
    {
        store = new FilePreferenceStore(profile, heldElsewhere: heldElsewhere, timings: QuickSaves.Timings);
        game = new WholeGame(store);
        string last = "";
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            game.Engine.Frame();
            string text = UIManager.IsShowing(UIID.UI_Prompt) ? UIManager.GetUi(UIID.UI_Prompt)!.GetComponent<UI_Prompt>()!.Text : "";
            // Only a change of text is recorded, so a notice that stays up counts once. Hiding the
            // prompt resets the last text to empty, so the same notice shown a second time would
            // be added again and fail the tests.
            if (text != last && text.Length > 0)
                shown.Add(text);
            last = text;
            // Keeps the store busy, as the game's clocks do, and gives its saver the real time it waits.
            UserData.SetOnlineTime(frame);
            // One wait of twice the save delay lets a save be tried early in the run, leaving over
            // 1700 frames in which a repeated notice would be caught.
            if (frame == 60 && waitForSaver)
                Thread.Sleep(store.Timings.SaveDelay * 2);
        }
        Assert.True(UIManager.IsShowing(UIID.UI_Main));
    }

    [Fact]
    public void ASecondCopyTellsThePlayerOnceThatNothingIsSaved()
    {
        string profile = folder.PathOf("profile.json");
        File.WriteAllText(profile, JapaneseProfile);

        PlayHome(profile, heldElsewhere: true);

        Assert.Equal([Japanese(UI_Prompt.OtherCopy)], shown);
        Assert.Equal(4, UserData.GetRecentLevel());
        // PlayHome sets the online time on each frame, so an unchanged file shows that none of
        // those changes were written.
        Assert.Equal(JapaneseProfile, File.ReadAllText(profile));
    }

    [Fact]
    public void ANoticeOnShowFollowsALanguageSwitch()
    {
        string profile = folder.PathOf("profile.json");
        File.WriteAllText(profile, JapaneseProfile);
        store = new FilePreferenceStore(profile, heldElsewhere: true);
        using var played = new Flow.PlayedGame(prefs: store);
        played.StartHome();
        UI_Prompt prompt = UIManager.GetUi(UIID.UI_Prompt)!.GetComponent<UI_Prompt>()!;
        Assert.True(played.Until(() => UIManager.IsShowing(UIID.UI_Prompt) && prompt.Text == Japanese(UI_Prompt.OtherCopy), 600));

        // The note lets taps through to the home screen beneath.
        Button settings = UIManager.GetUi(UIID.UI_Main)!.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Setting");
        played.Finger.Click(settings.GameObject);
        played.Advance(0.5f);
        played.Tap("Next");

        Assert.NotEqual((int)Lang.Japanese, UserData.GetLang());
        // Checked first, since the text of a closed prompt would say nothing about a notice on
        // show.
        Assert.True(UIManager.IsShowing(UIID.UI_Prompt), "the note closed before the switch");
        Assert.Equal(Texts.Get(TextKeys.PromptInfo(UI_Prompt.OtherCopy)), prompt.Text);
    }

    [Fact]
    public void ADamagedProfileIsToldOnceWithWhereItsCopyWasKept()
    {
        string profile = folder.PathOf("profile.json");
        // The JSON breaks off in the middle of a key, so it cannot be parsed.
        File.WriteAllText(profile, "{\"version\":1,\"entries\":{\"lang\":{\"i\":6},\"recentlev");

        PlayHome(profile);

        string aside = Assert.Single(Directory.GetFiles(folder.Path, "profile.json.corrupt-*"));
        string notice = Assert.Single(shown);
        Assert.EndsWith(aside, notice);
        // The notice is the translated text with its path mark replaced by the full path of the
        // one copy set aside.
        Assert.Equal(Texts.Get(TextKeys.PromptInfo(UI_Prompt.ProfileReset)).Replace(UI_Prompt.PathMark, aside), notice);
    }

    [Fact]
    public void ProgressThatCannotBeSavedIsToldOnceWhileSavingKeepsFailing()
    {
        // A plain file where the data folder should be: no save can succeed, whoever runs the tests.
        string blocker = folder.PathOf("data");
        File.WriteAllText(blocker, "not a folder");

        PlayHome(Path.Combine(blocker, "profile.json"), waitForSaver: true);

        // Saving is still failing when the run ends, so the single notice below covers repeated
        // failures and not one that passed.
        Assert.True(store!.SaveFailing);
        Assert.Equal([Texts.Get(TextKeys.PromptInfo(UI_Prompt.CannotSave))], shown);
    }
}
