using System.Diagnostics;
using Xunit;

namespace PilePick.Testing;

/// <summary>A small tmpfs mounted on a fresh temp folder, so a test can fill a real disk and watch
/// writers hit "no space left". Mounting needs root; <see cref="TinyDiskFactAttribute"/> skips
/// the test where it is not allowed.</summary>
public sealed class TinyDisk : IDisposable
{
    private const string FillerName = "filler";

    private TinyDisk(string path) => Path = path;

    public string Path { get; }

    public string PathOf(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>Why no tiny disk can be mounted here, or null when it can.</summary>
    public static string? WhyUnavailable => Probe.Value;

    private static readonly Lazy<string?> Probe = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return "tmpfs needs Linux";
        try
        {
            using var disk = Mount(64);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    });

    /// <summary>Mounts a tmpfs of the given size in KiB, private to the owner.</summary>
    public static TinyDisk Mount(int kibibytes)
    {
        string folder = Directory.CreateTempSubdirectory("tinydisk-").FullName;
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k,mode=0700", "tmpfs", folder);
        if (code != 0)
        {
            Directory.Delete(folder);
            throw new InvalidOperationException($"cannot mount a tmpfs ({output.Trim()})");
        }
        return new TinyDisk(folder);
    }

    /// <summary>Takes every free block, so the next write that needs one fails.</summary>
    public void Fill()
    {
        using var filler = new FileStream(PathOf(FillerName), FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full. Top up the last partial block byte by byte.
        }
        try
        {
            while (true)
                filler.Write(block, 0, 1);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Gives the space taken by <see cref="Fill"/> back.</summary>
    public void Free() => File.Delete(PathOf(FillerName));

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static (int Code, string Output) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args)
            start.ArgumentList.Add(a);
        try
        {
            using Process p = Process.Start(start)!;
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}

/// <summary>A fact that needs a <see cref="TinyDisk"/>; skipped where none can be mounted (not root).</summary>
public sealed class TinyDiskFactAttribute : FactAttribute
{
    public TinyDiskFactAttribute()
    {
        if (TinyDisk.WhyUnavailable is { } why)
            Skip = why;
    }
}
