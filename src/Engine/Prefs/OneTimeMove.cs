using Engine.Platform;

namespace Engine.Prefs;

/// <summary>Moves files an older version kept elsewhere into their new folder, once: each is copied
/// under a temporary name, read back and compared, renamed into place, and only then removed from
/// the old folder. A file already at the new place is never overwritten; the old one stays.</summary>
public static class OneTimeMove
{
    /// <returns>The names moved.</returns>
    public static List<string> Files(string from, string to, IEnumerable<string> names)
    {
        var moved = new List<string>();
        if (Path.GetFullPath(from) == Path.GetFullPath(to))
            return moved;
        foreach (string name in names)
        {
            string old = Path.Combine(from, name), target = Path.Combine(to, name), temp = target + ".moving";
            if (!File.Exists(old))
                continue;
            if (File.Exists(target))
            {
                Log.Warn($"{old} was not moved: {target} already exists; both are kept.");
                continue;
            }
            try
            {
                PrivateFiles.EnsureFolder(to);
                byte[] content = File.ReadAllBytes(old);
                File.Delete(temp);
                PrivateFiles.WriteNewDurably(temp, content);
                if (!File.ReadAllBytes(temp).AsSpan().SequenceEqual(content))
                    throw new IOException($"the copy at {temp} does not read back the same");
                File.Move(temp, target);
                File.Delete(old);
                moved.Add(name);
                Log.Info($"Moved {old} to {target}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(temp);
                Log.Warn($"{old} stays where it is: it could not be moved to {target} ({e.Message}).");
            }
        }
        return moved;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover copy under the temporary name harms nothing; the original is still whole.
        }
    }
}
