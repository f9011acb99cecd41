namespace Engine.Prefs;

/// <summary>A private file (0600 in a 0700 folder) that lines are appended to, which never throws:
/// a write that fails (a full disk, a read-only folder, a missing permission) is dropped and reported
/// once, and the file is opened again on a later write, at most every <see cref="RetryEvery"/>, until
/// writing works again. For the log and the analytics lines, which must never stop the game.</summary>
public sealed class AppendOnlyFile : IDisposable
{
    public static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly Action<string> report;
    private readonly Func<string, FileMode, Stream> open;
    private readonly TimeSpan retryPause;
    private FileMode nextMode;
    private Stream? stream;
    private long retryAt;
    private bool disposed;

    /// <param name="report">Told, once per failing spell, what went wrong, and once when it works again.
    /// Must not write to this file.</param>
    /// <param name="startEmpty">Replace an existing file at the first open instead of appending to it.</param>
    /// <param name="open">Opens the stream (tests pass a failing one); a private file on disk by default.</param>
    /// <param name="retryEvery">The pause after a failure before the file is opened again; <see cref="RetryEvery"/> by default.</param>
    public AppendOnlyFile(string path, Action<string> report, bool startEmpty = false,
        Func<string, FileMode, Stream>? open = null, TimeSpan? retryEvery = null)
    {
        retryPause = retryEvery ?? RetryEvery;
        Path = path ?? throw new ArgumentNullException(nameof(path));
        this.report = report ?? throw new ArgumentNullException(nameof(report));
        this.open = open ?? PrivateFiles.Open;
        nextMode = startEmpty ? FileMode.Create : FileMode.Append;
    }

    public string Path { get; }

    /// <summary>True from a failed write until one succeeds again.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>Appends the bytes in one write; false when they were dropped.</summary>
    public bool Append(ReadOnlySpan<byte> bytes)
    {
        lock (gate)
        {
#pragma warning disable RS0030 // a failed file's retry pause is machine time: the disk does not wait for the game
            if (disposed || (stream is null && IsFailing && Environment.TickCount64 < retryAt))
#pragma warning restore RS0030
                return false;
            long start = -1;
            try
            {
                if (stream is null)
                {
                    stream = open(Path, nextMode);
                    nextMode = FileMode.Append;
                }
                start = stream.CanSeek ? stream.Position : -1;
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception e)
            {
                CutBackTo(start);
                Fail(e);
                return false;
            }
            if (IsFailing)
            {
                IsFailing = false;
                Tell($"{Path} can be written again.");
            }
            return true;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private void Fail(Exception e)
    {
        Close();
#pragma warning disable RS0030 // a failed file's retry pause is machine time: the disk does not wait for the game
        retryAt = Environment.TickCount64 + (long)retryPause.TotalMilliseconds;
#pragma warning restore RS0030
        if (IsFailing)
            return;
        IsFailing = true;
        Tell($"cannot write {Path} ({e.Message}); its lines are dropped until it can be written again.");
    }

    /// <summary>A full disk can take part of a write; the part is cut off so the file holds whole lines only.</summary>
    private void CutBackTo(long length)
    {
        if (length < 0 || stream is null)
            return;
        try
        {
            stream.SetLength(length);
        }
        catch (Exception)
        {
            // The next reader skips one broken line.
        }
    }

    private void Close()
    {
        Stream? old = stream;
        stream = null;
        try
        {
            old?.Dispose();
        }
        catch (Exception)
        {
            // Whatever a failed write left unflushed is lost with it.
        }
    }

    private void Tell(string message)
    {
        try
        {
            report(message);
        }
        catch (Exception)
        {
            // A report that fails in turn has nowhere left to go.
        }
    }
}
