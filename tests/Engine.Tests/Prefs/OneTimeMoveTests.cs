/*
 * Checks OneTimeMove.Files, which moves named files from an old folder to a new one and returns
 * the names it moved. Files that are missing, already present in the new place or impossible to
 * move are left out of that list, and no exception is expected. After the call the tests compare
 * bytes on both sides, so a file lost, duplicated or altered would show.
 */
using PilePick.Testing;

namespace Engine.Tests.Prefs;

public sealed class OneTimeMoveTests
{
    private static readonly byte[] Profile = "{\"Gold\": {\"i\": 4321}, \"recentlevel\": {\"i\": 17}}"u8.ToArray();

    [Fact]
    public void AFileInTheOldPlaceIsMovedWholeAndTheOldOneRemoved()
    {
        using var temp = new TempFolder();
        string old = temp.PathOf("old"), now = temp.PathOf("new", "pilepick");
        Directory.CreateDirectory(old);
        File.WriteAllBytes(Path.Combine(old, "profile.json"), Profile);

        // The new folder does not exist yet, so the move creates it. A name with no file behind it
        // is skipped.
        List<string> moved = OneTimeMove.Files(old, now, ["profile.json", "absent.json"]);

        Assert.Equal(["profile.json"], moved);
        Assert.Equal(Profile, File.ReadAllBytes(Path.Combine(now, "profile.json")));
        Assert.False(File.Exists(Path.Combine(old, "profile.json")));
        // The only file there, so no temporary copy is left behind by the move.
        Assert.Equal(["profile.json"], Directory.GetFiles(now).Select(Path.GetFileName));
        // Once moved, a second start finds nothing left to move.
        Assert.Empty(OneTimeMove.Files(old, now, ["profile.json"]));
        Assert.Equal(Profile, File.ReadAllBytes(Path.Combine(now, "profile.json")));
    }

    [Fact]
    public void AFileAlreadyInTheNewPlaceIsNeverOverwrittenAndTheOldOneStays()
    {
        using var temp = new TempFolder();
        string old = temp.PathOf("old"), now = temp.PathOf("new");
        Directory.CreateDirectory(old);
        Directory.CreateDirectory(now);
        File.WriteAllBytes(Path.Combine(old, "profile.json"), Profile);
        // Different content from the old file, so the checks below can tell which one survived.
        File.WriteAllText(Path.Combine(now, "profile.json"), "{}");

        Assert.Empty(OneTimeMove.Files(old, now, ["profile.json"]));

        Assert.Equal(Profile, File.ReadAllBytes(Path.Combine(old, "profile.json")));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(now, "profile.json")));
    }

    [Fact]
    public void WhenTheNewPlaceCannotBeMadeTheFileStaysWhereItWas()
    {
        using var temp = new TempFolder();
        string old = temp.PathOf("old");
        Directory.CreateDirectory(old);
        File.WriteAllBytes(Path.Combine(old, "profile.json"), Profile);
        // A file stands where the new folder should be.
        File.WriteAllText(temp.PathOf("blocked"), "");

        // The parent is a plain file, so creating the folder fails whatever rights the user has.
        // The failure shows only as an empty list.
        Assert.Empty(OneTimeMove.Files(old, temp.PathOf("blocked", "pilepick"), ["profile.json"]));

        Assert.Equal(Profile, File.ReadAllBytes(Path.Combine(old, "profile.json")));
    }
}
