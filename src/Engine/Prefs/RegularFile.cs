namespace Engine.Prefs;

/// <summary>Reads a file only when it is a regular file of at most a given size: a pipe, a device or
/// a folder under the expected name is refused at once instead of blocking or filling memory.</summary>
public static class RegularFile
{
    /// <exception cref="IOException">The file is missing, unreadable, not a regular file or too large.</exception>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        if (!NativeFiles.Available)
        {
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            CheckSize(path, stream.Length, maxBytes);
            return stream;
        }
        var handle = NativeFiles.OpenRead(path);
        try
        {
            NativeFiles.Status status = NativeFiles.Stat(handle);
            if (!status.IsRegular)
                throw new IOException($"{path} is {(status.IsFolder ? "a folder" : "not a regular file")}");
            CheckSize(path, status.Size, maxBytes);
            return new FileStream(handle, FileAccess.Read);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <inheritdoc cref="OpenRead"/>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using FileStream stream = OpenRead(path, maxBytes);
        using var copy = new MemoryStream();
        // The size is checked again as it is read: a file may grow after it was opened.
        byte[] chunk = new byte[81920];
        int n;
        while ((n = stream.Read(chunk)) > 0)
        {
            copy.Write(chunk, 0, n);
            CheckSize(path, copy.Length, maxBytes);
        }
        return copy.ToArray();
    }

    private static void CheckSize(string path, long size, long maxBytes)
    {
        if (size > maxBytes)
            throw new IOException($"{path} is larger than {maxBytes} bytes");
    }
}
