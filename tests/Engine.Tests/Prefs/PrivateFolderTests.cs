/*
 * Checks the Unix side of file privacy: the modes PrivateFiles gives to folders it creates, what
 * it does with an existing data folder, and which paths RegularFile agrees to read.
 * CheckDataFolder returns null when the folder may be used, otherwise a text saying why not, and
 * it reports a mode it tightened through the warning callback. RegularFile throws an IOException
 * instead.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using PilePick.Testing;

namespace Engine.Tests.Prefs;

/// <summary>The data folder and the files read from it: folders the game makes are private whatever
/// the umask, a folder others may write into is tightened or refused, and only a regular file of a
/// sane size is read.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrivateFolderTests : IDisposable
{
    /// <summary>
    /// Mode 700: the owner may list, change and enter the folder, and nobody else may.
    /// </summary>
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private readonly TempFolder folder = new();
    private readonly List<string> warnings = [];

    public void Dispose() => folder.Dispose();

    [UnixFact]
    public void EveryFolderMadeOnTheWayIsPrivate()
    {
        PrivateFiles.EnsureFolder(folder.PathOf("share", "games", "pilepick"));

        // Parents are checked too, since setting the mode on the last folder alone would leave
        // them to the umask.
        foreach (string made in new[] { folder.PathOf("share"), folder.PathOf("share", "games"), folder.PathOf("share", "games", "pilepick") })
            Assert.Equal(Private, File.GetUnixFileMode(made));
    }

    [UnixTheory]
    [InlineData("700", "700", null, false)]
    [InlineData("750", "750", null, false)]
    [InlineData("777", "700", null, true)]
    [InlineData("720", "700", null, true)]
    [InlineData("1777", "1777", "shared with other users (mode 1777)", false)]
    public void AFolderOthersMayWriteIntoIsMadePrivateUnlessItIsShared(string mode, string after, string? refused, bool warned)
    {
        string data = folder.PathOf("data");
        Directory.CreateDirectory(data);
        // Rows are octal text, so "720" becomes 7*64 + 2*8 = 464. That mode lets the group write
        // and is cut to 700, while 750 only lets it read and stays. 1777 has the sticky bit, as
        // shared folders like /tmp do, and is refused unchanged.
        File.SetUnixFileMode(data, (UnixFileMode)Convert.ToInt32(mode, 8));

        string? problem = PrivateFiles.CheckDataFolder(data, warnings.Add);

        if (refused is null)
            Assert.Null(problem);
        else
            Assert.Contains(refused, problem);
        Assert.Equal(after, Convert.ToString((int)File.GetUnixFileMode(data), 8));
        Assert.Equal(warned, warnings.Count == 1);
    }

    [UnixFact]
    public void AFileInTheFoldersPlaceIsRefused()
    {
        File.WriteAllText(folder.PathOf("data"), "");
        Assert.Contains("is not a folder", PrivateFiles.CheckDataFolder(folder.PathOf("data"), warnings.Add));
        // A missing folder is no problem, unlike a file in its place.
        Assert.Null(PrivateFiles.CheckDataFolder(folder.PathOf("missing"), warnings.Add));
    }

    [UnixTheory]
    [InlineData("fifo", "is not a regular file")]
    [InlineData("folder", "is a folder")]
    [InlineData("large", "is larger than 16 bytes")]
    [InlineData("device", "is not a regular file")]
    [InlineData("link", null)]
    [InlineData("small", null)]
    public void OnlyARegularFileOfAtMostTheLimitIsRead(string kind, string? refused)
    {
        string path = folder.PathOf("ads.json");
        switch (kind)
        {
            case "fifo":
                // Opening a pipe that nobody writes to normally blocks, so a reader that did not
                // check the kind of file would hang here.
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "large":
                // One byte over the limit of 16 passed below.
                File.WriteAllText(path, new string('x', 17));
                break;
            case "device":
                // Reads from this device never end, so it must be refused for what it is and not
                // for its size.
                path = "/dev/zero";
                break;
            case "link":
                File.WriteAllText(folder.PathOf("real.json"), "{}");
                // A link to a regular file is followed when reading, although AppendOnlyFile and
                // FolderLock refuse one in their file's place.
                File.CreateSymbolicLink(path, folder.PathOf("real.json"));
                break;
            default:
                File.WriteAllText(path, "{}");
                break;
        }

        if (refused is null)
            Assert.Equal("{}"u8.ToArray(), RegularFile.ReadAllBytes(path, 16));
        else
            Assert.Contains(refused, Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(path, 16)).Message);
    }
}
