/*
 * Runs install.sh with sh from a temporary copy of the archive layout, once per folder name, with
 * HOME pointing into the same temporary folder. A good name must leave a desktop entry that quotes
 * the game's path; a bad one must end with exit code 1, the script's message and no entry. The
 * checks do nothing on systems other than Linux.
 */
using System.Diagnostics;

namespace PilePick.App.Tests;

/// <summary>The Linux archive's install.sh, run from unpacked folders with awkward names: each either
/// yields a desktop entry that validates or is refused with the script's own message.</summary>
public sealed class InstallScriptTests : IDisposable
{
    private readonly TempFolder work = new("pilepick-install");

    public void Dispose() => work.Dispose();

    /// <summary>
    /// The tools folder is a sibling of the assets root, hence the step up to the parent directory
    /// first.
    /// </summary>
    private static string Player(string file) => Path.Combine(Path.GetDirectoryName(RepositoryAssets.Root)!, "tools", "player", file);

    /// <summary>
    /// A null refusal means the install must succeed. The trailing line break is a case apart from
    /// the inner one because shell command substitution drops it, and "%f" matters because an Exec
    /// line reads it as a field code.
    /// </summary>
    [Theory]
    [InlineData("PilePick", null)]
    [InlineData("Pile Pick ünë", null)]
    [InlineData("PilePick\n", "without \" ` $ \\ % tabs or line breaks")]
    [InlineData("Pile\nPick", "without \" ` $ \\ % tabs or line breaks")]
    [InlineData("Pile\tPick", "without \" ` $ \\ % tabs or line breaks")]
    [InlineData("Pile$Pick", "without \" ` $ \\ % tabs or line breaks")]
    [InlineData("Pile%fPick", "without \" ` $ \\ % tabs or line breaks")]
    public void AFolderNameEitherMakesAValidEntryOrIsRefusedWithAMessage(string name, string? refused)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string game = Path.Combine(work.Path, name);
        // The archive's layout: the script and the game at the top, what the menu needs under share/.
        string share = Path.Combine(game, "share");
        Directory.CreateDirectory(Path.Combine(share, "icons", "hicolor", "64x64", "apps"));
        Directory.CreateDirectory(Path.Combine(share, "applications"));
        Directory.CreateDirectory(Path.Combine(share, "metainfo"));
        // Two bytes are enough, since the test never opens the icon as an image; the game below is
        // likewise an empty file that is never started.
        File.WriteAllBytes(Path.Combine(share, "icons", "hicolor", "64x64", "apps", "pilepick.png"), [0x89, 0x50]);
        File.Copy(Player("pilepick.desktop"), Path.Combine(share, "applications", "pilepick.desktop"));
        File.Copy(Player("io.itch.pilepick.metainfo.xml"), Path.Combine(share, "metainfo", "io.itch.pilepick.metainfo.xml"));
        File.WriteAllText(Path.Combine(game, "PilePick"), "");
        File.Copy(Player("install.sh"), Path.Combine(game, "install.sh"));
        string home = work.PathOf("home");

        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(game, "install.sh"));
        start.Environment["HOME"] = home;
        // An inherited XDG_DATA_HOME takes precedence over HOME/.local/share by convention, which
        // could send the entry to the user's real menu and away from the path checked below.
        start.Environment.Remove("XDG_DATA_HOME");
        using Process run = Process.Start(start)!;
        // Both streams are joined, so the checks on the message hold whichever one the script
        // prints to.
        string output = run.StandardOutput.ReadToEnd() + run.StandardError.ReadToEnd();
        run.WaitForExit();

        string entry = Path.Combine(home, ".local", "share", "applications", "pilepick.desktop");
        if (refused is not null)
        {
            Assert.Equal(1, run.ExitCode);
            Assert.StartsWith("Move the PilePick folder to a path", output, StringComparison.Ordinal);
            Assert.Contains(refused, output, StringComparison.Ordinal);
            Assert.False(File.Exists(entry));
            return;
        }
        Assert.True(run.ExitCode == 0, output);
        // The quotes keep a path with spaces, such as "Pile Pick ünë", together as one program
        // name.
        Assert.Contains($"Exec=\"{game}/PilePick\"", File.ReadAllText(entry), StringComparison.Ordinal);
        // The validator is optional on a machine; without it the Exec line is the last thing
        // checked.
        if (File.Exists("/usr/bin/desktop-file-validate"))
        {
            using Process validate = Process.Start(new ProcessStartInfo("desktop-file-validate", entry) { RedirectStandardOutput = true })!;
            string problems = validate.StandardOutput.ReadToEnd();
            validate.WaitForExit();
            Assert.True(validate.ExitCode == 0, problems);
        }
    }
}
